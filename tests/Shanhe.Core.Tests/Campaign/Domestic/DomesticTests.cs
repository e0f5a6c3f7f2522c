/*
 * Exercises the monthly affairs of a faction: settlement, granary, technology, training, prison,
 * hiring, items and forging. Tests set the stored record to amounts at the edge of a rule, run one
 * service built on the shared Dll, and read the stored campaign again. Where chance decides, the
 * draws are queued just before the call that uses them. The Add and Captive helpers at the end
 * supply generals in a known state.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Core.Tests.Support;

namespace Shanhe.Core.Tests.Campaign.Domestic;

public sealed class DomesticTests
{
    /// <summary>
    /// Not readonly, because the beheading test swaps in another scenario. Dll reads through this
    /// field, so it follows the swap.
    /// </summary>
    StartedCampaign campaign = new();

    DLLController Dll => campaign.Dll;

    [Fact]
    public void The_month_is_settled_once_and_buries_those_dead_for_over_three_months()
    {
        Dll.EditRecord(record => record.youxishijian = "-453-6");
        // In month 6, 甲 has been dead for three months and is still reported, while 乙 at four
        // months is buried and missing from the report.
        Add("甲", general => (general.zhuangtai, general.siwangshijian) = (GeneralState.Dead, "-453-3"));
        Add("乙", general => (general.zhuangtai, general.siwangshijian) = (GeneralState.Dead, "-453-2"));
        var money = campaign.Record.money;

        var report = MonthlyReport.Settle(Dll)!;
        Assert.Equal(("-453年 6月", "甲 ", "暂无"), (report.Date, report.Dead, report.Escapes));
        Assert.StartsWith($"钱币收益：{campaign.Record.money - money}<br>", report.Income);
        // A second settlement in the same month gives null, so the income cannot be collected
        // twice.
        Assert.Null(MonthlyReport.Settle(Dll));
    }

    [Fact]
    public void The_granary_rounds_down_and_appeases_for_a_quarter()
    {
        // Seven coins buy 3 food and one coin buys none, so 399 becomes 402 and selling 403 is
        // refused by one. Appeasing then takes a quarter, rounded down: 402 - 100 = 302.
        Dll.EditRecord(record => (record.money, record.food) = (1011, 399));
        var granary = new Granary(Dll);
        Assert.Equal(["", "", "粮食不足"], [granary.BuyFood(7).TextOf(), granary.BuyFood(1).TextOf(), granary.SellFood(403).TextOf()]);
        // The market shows a refusal in the plain colour, with the alert.
        Assert.Equal(Notice.Plain("粮食不足").Alerting(), granary.SellFood(403));
        granary.Appease();
        Assert.Equal((753, 302, true), (campaign.Record.money, campaign.Record.food, granary.HasAppeased));
    }

    [Fact]
    public void Technology_takes_both_prices_or_neither_and_its_cap_is_an_achievement()
    {
        var archers = Technology.All.Single(track => track.LeiXing == TechnologyTrack.GongJian);
        // Two upgrades use 2000 money and leave food one short of the third price. The money must
        // then stay at 1000, since a refusal may not take half of the cost.
        Dll.EditRecord(record => (record.money, record.food) = (3000, 2999));
        Assert.Equal([null, null, "粮食不足"], Enumerable.Range(0, 3).Select(_ => archers.Upgrade(Dll)?.Text));
        Assert.Equal((1000, false), (campaign.Record.money, Dll.HasAchieved("10")));

        // The one missing unit of food lets the third upgrade through. That reaches the top level,
        // 3, and only then is achievement 10 granted.
        Dll.LiangShiChange(1);
        Assert.Equal([null, "已经达到最高级别"], Enumerable.Range(0, 2).Select(_ => archers.Upgrade(Dll)?.Text));
        Assert.Equal((3, true), (Dll.GetCurrentKeJi().gongjianbing, Dll.HasAchieved("10")));
    }

    [Fact]
    public void Training_is_paid_in_the_chosen_resource_and_ends_at_level_five()
    {
        var general = Add("甲", general => general.level = 4);
        // Money is one short of the price and food matches it exactly, so the same training fails
        // in one resource and empties the other.
        Dll.EditRecord(record => (record.money, record.food) = (1999, 2000));
        var ground = new TrainingGround(Dll);
        Assert.Equal("钱币不足", ground.Train(general, payWithMoney: true)?.Text);
        Assert.Null(ground.Train(general, payWithMoney: false));
        Assert.Equal(0, campaign.Record.food);
        // Training took him from level 4 to 5, which removes him from the list of trainees.
        Assert.DoesNotContain(ground.Trainees(), trainee => trainee.id == general.id);
    }

    [Fact]
    public void A_captive_yields_on_a_roll_of_his_loyalty_and_is_tried_once_a_month()
    {
        var prison = new Prison(Dll);
        var (proud, weary) = (Captive("甲", GameConfig.blue), Captive("乙", GameConfig.blue));
        // Both captives have a loyalty of 40: the roll of 39 leaves 甲 in prison, and 40 is enough
        // to turn 乙. The draws are queued after the captives are made and are used up in order, so
        // an extra draw in Prison would shift the outcome.
        campaign.Chance.Then(39, 0, 40);
        prison.Persuade(proud);
        Assert.Contains("乙 <br>", prison.PersuadeAll().Text);

        // 甲 is the one still held, and his failed attempt bars another this month.
        Assert.False(prison.CanPersuade(Assert.Single(prison.Captives())));
        var turned = Dll.GetJiangLingByJiangLingId(weary.id)!;
        Assert.Equal((GameConfig.green, 90, Dll.HomeCity().id), (turned.yanse, turned.zhongcheng, turned.suozaicity));
    }

    /// <summary>
    /// In scenario 10 the story moves on Hell but not on Medium, even for a made-up captive. In
    /// scenario 17 it moves for 华雄 on Hard but not on Hell.
    /// </summary>
    [Theory]
    [InlineData(10, Difficulty.Hell, "甲", "1")]
    [InlineData(10, Difficulty.Medium, "甲", "")]
    [InlineData(17, Difficulty.Hard, "华雄", "OVER")]
    [InlineData(17, Difficulty.Hell, "华雄", "")]
    public void A_beheading_moves_two_stories_on_and_undoes_nothing_else(int scenario, string difficulty, string name, string juqing)
    {
        campaign = new StartedCampaign(scenario, GameConfig.red, difficulty);
        var (prison, captive) = (new Prison(Dll), Captive(name, GameConfig.qingse));
        // Changed after the prison is built, so saving a record read earlier would bring back the
        // old money and fail the test.
        Dll.EditRecord(record => record.money = 7);
        prison.Behead(captive);
        Assert.Equal((juqing, 7, 0), (campaign.Record.juqing, campaign.Record.money, prison.Captives().Count));
    }

    [Theory]
    [InlineData("buried")]
    [InlineData("beheaded")]
    public void Who_leaves_for_good_leaves_his_equipment_idle_and_the_rest_keep_theirs(string fate)
    {
        // Month 6 against a death in month 2 makes four months, enough for the settlement to bury
        // him.
        Dll.EditRecord(record => record.youxishijian = "-453-6");
        var gone = fate == "buried"
            ? Add("甲", general => (general.zhuangtai, general.siwangshijian) = (GeneralState.Dead, "-453-2"))
            : Captive("甲", GameConfig.blue);
        var stays = Add("乙", _ => { });
        Dll.SaveWuQi(
        [
            new TWuQiModel { id = "sword", leixing = EquipmentKind.Weapon, jianglingid = gone.id },
            new TWuQiModel { id = "shield", leixing = EquipmentKind.Shield, jianglingid = stays.id },
        ]);

        if (fate == "buried")
            MonthlyReport.Settle(Dll);
        else
            new Prison(Dll).Behead(gone);

        Assert.Equal([("sword", ""), ("shield", stays.id)], Dll.GetAllWuQi().Select(piece => (piece.id, piece.jianglingid)));
    }

    [Fact]
    public void A_hired_general_costs_his_price_and_leaves_the_offers()
    {
        var office = new StaffOffice(Dll);
        var (guest, offered) = (office.Guests[0], office.Guests.Count);
        // One coin below the price must be refused. The coin added afterwards makes the purchase
        // exact and leaves 0.
        Dll.EditRecord(record => record.money = DLLController.GetJiaGeByJiangLing(guest.jiangling) - 1);
        Assert.False(office.TryHire(guest, out _));
        Dll.QianChange(1);
        Assert.True(office.TryHire(guest, out _));

        // A new StaffOffice reads the offers from the store, so this proves that the removal was
        // saved.
        Assert.Equal((0, offered - 1), (campaign.Record.money, new StaffOffice(Dll).Guests.Count));
        Assert.Contains(Dll.GetSelfAllJiangLingList(), general => general.id == guest.jiangling.id && general.suozaicity != 0);
    }

    /// <summary>
    /// Each cheap month takes 30 percent off one item only: 50 becomes 35 in month 7, and 30
    /// becomes 21 in month 3. The third price stays at 10.
    /// </summary>
    [Theory]
    [InlineData(7, 35, 30)]
    [InlineData(3, 50, 21)]
    public void Two_items_have_their_cheap_month(int month, int revive, int book)
    {
        Dll.EditRecord(record => record.youxishijian = $"-1-{month}");
        Assert.Equal([revive, book, 10], new ItemStore(Dll).Offers().Select(offer => offer.Price));
    }

    [Theory]
    [InlineData(ItemKind.ReviveWater, GeneralState.Dead, 1, null)]
    [InlineData(ItemKind.ReviveWater, GeneralState.Normal, 1, "将领甲正常状态，无须复活！")]
    [InlineData(ItemKind.ExperienceBook, GeneralState.Dead, 1, "将领甲为死亡状态，只能使用复活水！")]
    [InlineData(ItemKind.ExperienceBook, GeneralState.Normal, 9, null)]
    [InlineData(ItemKind.ExperienceBook, GeneralState.Normal, 10, "将领甲已经达到最大级别，无须使用经验书！")]
    [InlineData(ItemKind.MoraleWater, GeneralState.Normal, 1, "士气水在这里不能使用！<Br>请在战场设置界面使用！")]
    [InlineData(ItemKind.LastToken, GeneralState.Normal, 1, null)]
    public void An_item_is_spent_and_changes_the_general_unless_it_is_refused(int kind, string state, int level, string? refusal)
    {
        var general = Add("甲", general => (general.zhuangtai, general.level) = (state, level));
        Dll.AddDaoJu(kind);
        var item = Dll.GetDaoJuByLeiXing(kind)!;
        // The count and the stored text of all generals are noted before use. Comparing the raw
        // text catches a change to any saved field, so a refusal must leave it identical and a
        // success must alter it.
        var (count, roster) = (item.shuliang, campaign.Store.GetString(StoreKeys.Generals + Dll.CurrentGuid));

        Assert.Equal(refusal, new ItemStore(Dll).Use(item, general)?.Text);
        Assert.Equal(refusal is null ? count - 1 : count, Dll.GetDaoJuByLeiXing(kind)!.shuliang);
        Assert.Equal(refusal is not null, roster == campaign.Store.GetString(StoreKeys.Generals + Dll.CurrentGuid));
    }

    [Fact]
    public void Tokens_are_handed_out_as_long_as_they_last()
    {
        // Generals already stored are cut to one entry, so that two entries at the end mark a
        // gain. 甲 and 乙 join after this reset.
        campaign.EditGenerals(generals => generals.ForEach(general => general.allbingzhong = [1]));
        Add("甲", _ => { });
        Add("乙", _ => { });
        var items = Dll.GetAllDaoJuList();
        // Two tokens for the whole roster make the supply the limit: two generals gain an entry
        // and the stock ends at 0.
        items[^1].shuliang = 2;
        Dll.SaveDaoJu(items);
        Assert.Equal("总计自动分配兵符2枚！", new ItemStore(Dll).HandOut(items[^1]).Text);
        Assert.Equal(
            (0, 2),
            (Dll.GetAllDaoJuList()[^1].shuliang, Dll.GetAllJiangLingList().Count(general => general.allbingzhong.Count == 2)));
    }

    /// <summary>
    /// With 5 gems on a strength of 39, a roll of 45 succeeds and 46 destroys the piece, and both
    /// cost the gems. At 40 the piece is full, so it is turned away and all 100 gems remain.
    /// </summary>
    [Theory]
    [InlineData(39, 45, "恭喜", 95, 1)]
    [InlineData(39, 46, "很可惜", 95, 0)]
    [InlineData(40, 1, "该装备已经满级", 100, 1)]
    public void Forging_takes_its_gems_whether_the_piece_lasts_or_not(int strength, int roll, string outcome, int gems, int pieces)
    {
        var sword = new TWuQiModel { id = "sword", leixing = EquipmentKind.Weapon, addwuli = strength };
        Dll.SaveWuQi([sword]);
        Dll.EditRecord(record => record.baoshi = 100);
        campaign.Chance.Then(roll);
        Assert.StartsWith(outcome, new Armoury(Dll).Forge(sword, gems: 5).Text);
        Assert.Equal((gems, pieces), (campaign.Record.baoshi, Dll.GetAllWuQi().Count));
    }

    /// <summary>
    /// A captive belongs to no city, hence 0, and keeps his old colour until he is persuaded.
    /// </summary>
    TJiangLingModel Captive(string name, string yanse) =>
        Add(name, general =>
            (general.yanse, general.zhuangtai, general.suozaicity, general.zhongcheng) = (yanse, GeneralState.Captive, 0, 40));

    /// <summary>
    /// Defaults make a level 1 general of the player's home city. The change is applied before the
    /// general is added, so what is stored already includes it.
    /// </summary>
    TJiangLingModel Add(string name, Action<TJiangLingModel> change)
    {
        var city = Dll.HomeCity();
        var general = new TJiangLingModel
        {
            id = campaign.Chance.NewId(),
            name = name,
            yanse = city.yanse,
            suozaicity = city.id,
            level = 1,
            zhuangtai = GeneralState.Normal,
        };
        change(general);
        Dll.AddJiangLing(general);
        return general;
    }
}
