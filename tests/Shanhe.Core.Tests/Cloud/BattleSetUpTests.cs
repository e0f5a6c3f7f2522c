/*
 * Covers the way from a saved formation or an uploaded line-up to a stored battle, with its costs
 * and rewards. CloudStages handles sorties and sweeps against the fixed stages, CloudMatches
 * ranked and friendly matches, and both leave the battle where GetTYBattleInfo reads it. The tests
 * compare that battle and the profile's coins and actions, from a start of 1000 coins and 20
 * actions. Refusals must leave these untouched.
 */
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Tests.Support;
using static Shanhe.Core.Cloud.YunDataController;

namespace Shanhe.Core.Tests.Cloud;

public class BattleSetUpTests : CloudFixture
{
    /// <summary>
    /// Ordered by wave from 1 to 98, so the stage of wave n is at index n - 1.
    /// </summary>
    static readonly IReadOnlyList<TQuanQiaModel> Stages = YunCommMethod.GameGuanQiaList;

    /// <summary>
    /// Each entry breaks a usable opponent in one way, several by a single step past the limit:
    /// skill 19 where 18 is the last, or portrait jl46 after jl45.
    /// </summary>
    public static TheoryData<Action<HRecordModel, List<HJLModel>>> Spoilers =>
    [
        (owner, _) => owner.pifu = "/../x",
        (_, side) => side.Clear(),
        (_, side) => side[0] = null!,
        (_, side) => side[0].weizhi = "13",
        (_, side) => side[0].bingzhong = 0,
        (_, side) => side[0].jineng = 19,
        (_, side) => side[0].leixing = "",
        (_, side) => side[0].touxiang = "jl46",
    ];

    /// <summary>
    /// Attack fits a twentieth of the stat: 0.5, 1.5, 2.5 and 4.5 give 0, 2, 2 and 4. Stamina fits
    /// 0.35 of it: 10.5 gives 10 and 17.5 gives 18, but 90 × 0.35 lies just under 31.5 as a double
    /// and gives 31. Decimal arithmetic would give 32.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 4)]
    [InlineData(30, 2, 1, 10)]
    [InlineData(50, 2, 1, 18)]
    [InlineData(90, 4, 2, 31)]
    public void Bonuses_round_half_to_even_in_double_precision(int stat, int attack, int defence, int stamina) => Assert.Equal(
        (attack, defence, stamina),
        (GetTongShuaiGongJiJiaCheng(stat), GetTongShuaiFangYuiJiaCheng(stat), GetCanMouTiLiJiaCheng(stat)));

    [Fact]
    public void A_sortie_fields_the_formation_as_it_is_now_and_spends_an_action()
    {
        var stages = new CloudStages(Yun, Chance);
        // With no formation saved the sortie is refused, and the 19 actions at the end show that
        // this attempt cost nothing.
        Assert.False(stages.ChuZhan(Stages[0], "1"));
        // The slots are saved before the generals exist, so the values in battle can only come
        // from the roster at the moment of the sortie. "gone" is never enlisted and is dropped.
        SaveFormation(
            new() { id = "a", zhenxingzhiwu = "ZhuJiang" },
            new() { id = "gone" },
            new() { id = "b", zhenxingzhiwu = "CanMou" },
            new() { id = "c" });
        Enlist("a", g => (g.tongshuai, g.wuli, g.tili, g.level, g.wujiangji) = (90, 85, 500, 5, 7));
        Enlist("b", g => (g.tongshuai, g.zhili, g.level, g.wujiangji) = (70, 95, 3, 15));
        Enlist("c", g => (g.tongshuai, g.wuli, g.tili) = (40, 70, 402));
        Yun.AddWuQi(new() { id = "shield", leixing = 4, addfangyu = 16, jianglingid = "a" });

        Assert.True(stages.ChuZhan(Stages[0], "1"));

        var battle = Yun.GetTYBattleInfo();
        Assert.Equal((2798, 1413), (battle.leftzhanli, battle.rightzhanli));
        // The leader's 90 leadership gives 4 attack and 2 defence, the adviser's 95 wits 33
        // stamina, and all who take the field share them. So "a" has 85 + 4 strength, 16 + 2
        // defence with his shield, and 500 + 33 stamina. His 9 troops are his level plus 4.
        Assert.Equal((4, 2, 33), (battle.leftaddwuli, battle.leftaddfangyu, battle.leftaddtili));
        Assert.Equal(
            [(89, 18, 533, 9), (54, 2, 333, 7), (74, 2, 435, 5)],
            battle.leftjianglinglist.Select(g => (g.wuli, g.fangyu, g.tili, g.bingli)));
        Assert.Equal(19, Profile.dangrixingdong);
    }

    /// <summary>
    /// A first draw of 94 opens the lucky find and 93 does not. The second draw then decides what
    /// it is, and 95 finds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 93 }, "")]
    [InlineData(new[] { 94, 59, 1 }, "幸运获得：获得1张兵符")]
    [InlineData(new[] { 94, 94 }, "幸运获得：1张中抽将卡")]
    [InlineData(new[] { 94, 95 }, "")]
    public void A_sweep_pays_a_fifth(int[] draws, string luck)
    {
        SaveFormation(new() { id = Enlist("a").id }, new() { id = Enlist("b").id });
        Chance.Then(draws);

        Assert.Equal("获得总计经验：56<br>获得总计钱币：300<br>" + luck, new CloudStages(Yun, Chance).SaoDang(Stages[72], "1"));
        // The 56 experience is split between the two generals, 28 each, while the coins go whole
        // to the profile.
        Assert.Equal((1300, 19, 28), (Profile.qian, Profile.dangrixingdong, Yun.GetAllJiangLing()[1].jingyan));
        Assert.Equal(luck == "" ? 35 : 36, Yun.GetAllDaoJuCount());
    }

    [Theory]
    [InlineData(1, 1, "", "")]
    [InlineData(1, 0, "今日行动次数不足!", "今日行动次数不足!")]
    [InlineData(2, 1, "", "未完成挑战的，无法扫荡!")]
    [InlineData(3, 0, "请先完成前面的关卡!", "请先完成前面的关卡!")]
    public void Stages_open_in_order(int wave, int actions, string sortie, string sweep)
    {
        // With guanqia at 2, wave 1 is beaten, wave 2 may be fought but not swept, and wave 3 is
        // closed. Wave 3 is tried without actions to show that the order of stages is checked
        // first.
        Yun.UpdateRecord(record => (record.guanqia, record.dangrixingdong) = (2, actions));
        var stages = new CloudStages(Yun, Chance);
        Assert.Equal((sortie, sweep), (stages.SortieRefusal(Stages[wave - 1]).TextOf(), stages.SweepRefusal(Stages[wave - 1]).TextOf()));
        // The stages show their refusals in red, without a sound.
        Assert.All(new[] { stages.SortieRefusal(Stages[wave - 1]), stages.SweepRefusal(Stages[wave - 1]) }.OfType<Notice>(),
            refusal => Assert.Equal((Notice.Red, false), (refusal.Color, refusal.Alerts)));
    }

    [Fact]
    public void Every_stage_can_be_fielded_and_paid_and_the_first_seventy_three_grow_harder()
    {
        Assert.Equal(Enumerable.Range(1, 98), Stages.Select(stage => stage.wave));
        Assert.All(Stages, stage =>
        {
            Assert.True(LineUpCheck.IsUsable(new(), GetHJLModelByTYJLModel(stage.jllsit)));
            // Counts distinct positions, so two enemies sharing a slot cannot hide behind a full
            // list.
            Assert.Equal(7, stage.jllsit.DistinctBy(enemy => enemy.zhenxingweizhi).Count());
            // The caption must end in 将领 exactly when a reward general carries this wave in
            // intbeizhu, and must not otherwise.
            var awardsGeneral = YunCommMethod.WaveJiangLiJiangLing.Any(general => general.intbeizhu == stage.wave);
            Assert.Equal(awardsGeneral, StageReward.Of(stage).Caption.EndsWith("将领"));
        });
        var powers = Stages.Select(stage => GetZhanDouLiByJiangLingListForWave(stage.jllsit)).ToList();
        // Equality with its own distinct, sorted copy means that power strictly rises from wave 1
        // to 73; later waves are not held to this.
        Assert.Equal(powers[..73].Distinct().Order(), powers[..73]);
        Assert.Equal(16000, powers[^1]);
    }

    /// <summary>
    /// Skills 14 and 15 may stand together, but adding 16, or fielding 17 twice, is refused. Only
    /// the first two characters of the refusal are compared.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 14, 15 }, "")]
    [InlineData(new[] { 3, 3, 14, 14 }, "雷光")]
    [InlineData(new[] { 14, 15, 16 }, "群攻")]
    [InlineData(new[] { 17, 17 }, "群攻")]
    public void Uploads_limit_the_strongest_skills(int[] skills, string refusal) =>
        Assert.Equal(refusal, string.Concat(IsZhenXingJiNengFuHe([.. skills.Select(skill => new HJLModel { jineng = skill })]).Take(2)));

    [Fact]
    public void A_ranked_match_is_named_from_the_list_and_costs_an_action_and_a_friendly_one_neither()
    {
        var matches = new CloudMatches(Yun);
        // The list's name and skin must win over those in the downloaded sides, whose left user is
        // called 回复. The friendly match has only the sides to go by, and the count stays at 19
        // after it.
        Assert.True(matches.StartRanked(new() { username = "列表" }, new() { pifu = "-2" }, Sides()));
        var ranked = Yun.GetTYBattleInfo();
        Assert.Equal(("PaiWei", "列表", "-2"), (ranked.leixing, ranked.leftname, ranked.rightpifu));
        Assert.True(matches.StartFriendly(Sides()));
        Assert.Equal(("YouYi", "回复", 19), (Yun.GetTYBattleInfo().leixing, Yun.GetTYBattleInfo().leftname, Profile.dangrixingdong));
    }

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void An_unusable_opponent_stores_and_spends_nothing(Action<HRecordModel, List<HJLModel>> spoil)
    {
        // The fingerprint is taken before the call and compared after it, so any write to the
        // store would show, not only a battle or a spent action.
        var (sides, before) = (Sides(), Store.Fingerprint());
        spoil(sides.rightuser!, sides.rightjianglinglist);
        Assert.False(new CloudMatches(Yun).StartRanked(sides.leftuser!, sides.rightuser!, sides));
        Assert.Equal(before, Store.Fingerprint());
    }

    /// <summary>
    /// The amounts fit 2200 less ten for each place, with 100 as the least: place 209 gives 2200 -
    /// 2090 = 110.
    /// </summary>
    [Theory]
    [InlineData(0, 2200)]
    [InlineData(209, 110)]
    [InlineData(500, 100)]
    public void The_ranking_reward_is_paid_once_a_day(int place, int coins)
    {
        var matches = new CloudMatches(Yun);
        matches.RememberStanding(new() { paiming = place });
        // The second claim comes five hours later, at 14:05 on the same day, and must pay 0.
        Assert.Equal((coins, 0), (matches.ClaimDailyReward(Today), matches.ClaimDailyReward(Today.AddHours(5))));
        Assert.Equal(1000 + coins, Profile.qian);
    }

    /// <summary>
    /// Builds new users and line-ups at each call, so a spoiler can alter its own.
    /// </summary>
    static HJLModelList Sides() => new()
    {
        leftuser = new() { username = "回复" },
        rightuser = new(),
        leftjianglinglist = GetHJLModelByTYJLModel(Stages[0].jllsit),
        rightjianglinglist = GetHJLModelByTYJLModel(Stages[1].jllsit),
    };
}
