/*
 * Checks one-off rewards, gift packs, the general search and pinyin name order against a freshly
 * opened campaign. The reward and gift classes act through a CampaignAccess built on the stored
 * campaign and, where given, the open map. Results are then read back from the store, so a payout
 * that was never saved would fail.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Tests.Campaign.Map;

namespace Shanhe.Core.Tests.Campaign.Commands;

public sealed class RewardTests
{
    readonly LiveCampaign campaign = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_reward_is_paid_once_however_often_it_is_granted(bool onTheMap)
    {
        var stored = campaign.Stored;
        var rewards = new CampaignRewards(new CampaignAccess(stored, onTheMap ? campaign.Map : null));
        // Baselines are taken before any grant, as the final check compares differences: one
        // general and 60 gems more.
        var (generals, gems) = (stored.GetSelfAllJiangLingList().Count, stored.GetCurrentRecord().baoshi);

        Assert.EndsWith($"在{stored.HomeCity().mingcheng}中驻扎!", rewards.GetShenJiang());
        Assert.Null(rewards.GetShenJiang());
        rewards.GetBaoShi();
        rewards.GetBaoShi();
        // The month moves on between gem grants, which shows that the reward does not come back
        // with a new month.
        stored.RecordToNextYue();
        rewards.GetBaoShi();

        Assert.Equal((generals + 1, gems + 60), (stored.GetSelfAllJiangLingList().Count, stored.GetCurrentRecord().baoshi));
        Assert.True(stored.HasAchieved("6"));
    }

    /// <summary>
    /// Rolls 0 to 30 pass, which is 31 values, so 30 and 31 sit on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void A_repeated_video_request_passes_31_times_in_100(int roll, bool passes)
    {
        campaign.Chance.Then(roll);
        Assert.Equal(passes, new CampaignRewards(new CampaignAccess(campaign.Stored, campaign.Map)).AllowsRepeatedRequest(out _));
    }

    [Fact]
    public void Gift_packs_give_their_contents_while_they_last_and_the_general_only_once()
    {
        var stored = campaign.Stored;
        var gifts = new GiftPackUse(new CampaignAccess(stored, campaign.Map));
        Assert.Equal(Notice.Bad("装备包次卡礼包数量不足!"), gifts.Use(GiftPack.Equipment));
        var packs = stored.GetCurrentLiBao();
        packs.ForEach(pack => pack.shuliang = 2);
        stored.SaveLiBaoList(packs);
        var itemsBefore = stored.GetAllDaoJuList();

        gifts.Use(GiftPack.Equipment);
        gifts.Use(GiftPack.Items);
        gifts.Use(GiftPack.DivineGeneral);

        Assert.Equal("本次存档已经使用过单神将次卡!", gifts.Use(GiftPack.DivineGeneral).Text);
        // Each pack began with two. The refused second use of the general's pack took nothing, so
        // one is left there as well.
        Assert.Equal([1, 1, 1], gifts.Packs().Select(pack => pack.shuliang));
        Assert.Equal(
            [("星王剑", 10, 1), ("重盾", 0, 9)],
            stored.GetAllWuQi()[^2..].Select(piece => (piece.mingcheng, piece.addwuli, piece.addfangyu)));
        Assert.Equal(15, stored.GetAllDaoJuList().Sum(item => item.shuliang) - itemsBefore.Sum(item => item.shuliang));
        Assert.Single(stored.GetSelfAllJiangLingList(), general => general.iska == "LiBao");
    }

    [Fact]
    public void Each_sort_key_alternates_on_its_own_and_queries_narrow_one_another()
    {
        var generals = campaign.Garrison(1, GameConfig.green, 3);
        generals[1].wuli = 60;
        var search = new GeneralSearch(campaign.Stored, () => generals, general => general.level);

        Assert.Equal([1, 0, 2], Sorted("wuli"));
        // No tili is set, so the tie falls back to the order of the source list, not to the [1, 0,
        // 2] of the sort before.
        Assert.Equal([0, 1, 2], Sorted("tili"));
        // The second wuli sort turns ascending although tili was sorted in between, so the
        // direction is kept per key.
        Assert.Equal([0, 2, 1], Sorted("wuli"));
        search.Query(generals[0].name, "没有的城");
        Assert.Equal(3, search.List.Count);
        search.Query(generals[0].name, "");
        // This runs on the result of the query before, which holds only the first general, so
        // nothing is left.
        search.Query(generals[1].name, "");
        Assert.Empty(search.List);

        IEnumerable<int> Sorted(string order)
        {
            search.Sort(order);
            return search.List.Select(general => generals.IndexOf(general));
        }
    }

    [Fact]
    public void Names_sort_by_pinyin() =>
        Assert.Equal(["曹操", "关平", "关羽", "刘备", "张飞"], new[] { "张飞", "关羽", "刘备", "曹操", "关平" }.Order(PinyinOrder.Instance));
}
