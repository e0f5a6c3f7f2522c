using System.Collections.Frozen;
using Shanhe.Core.Campaign;
using Shanhe.Core.Cloud;

namespace Shanhe.Core.FrontEnd;

/// <summary>The player's achievements, and the rewards that he can claim for them.</summary>
public sealed class AchievementBook(DLLController dll, YunDataController yun)
{
    /// <summary>An achievement's reward is a gift pack, or so many cloud items and perhaps a second helping of them.</summary>
    sealed record Reward(string Pack = "", int Item = 0, int Count = 1, int Bonus = 0);

    static readonly FrozenDictionary<string, Reward> Rewards = new (Reward Reward, int[] Codes)[]
    {
        (new(Item: CloudItem.SmallDrawCard, Count: 5), [14, 24, 32, 51, 73]),
        (new(Item: CloudItem.SmallDrawCard), [60]),
        (new(Item: CloudItem.MediumDrawCard), [15, 31, 34, 53, 54, 56, 61, 63, 64, 65, 69, 70, 74]),
        (new(Item: CloudItem.MediumDrawCard, Count: 3), [50, 72]),
        (new(Item: CloudItem.LargeDrawCard), [52, 57, 66, 68, 71, 75, 77, 78, 80]),
        (new(Item: CloudItem.LargeDrawCard, Bonus: 2), [58]),
        (new(Item: CloudItem.ExperienceBook, Count: 2), [21, 30, 35]),
        (new(Item: CloudItem.ExplorationCard, Count: 2), [39, 40, 41]),
        (new(GiftPack.AdFreeDay), [20]),
        (new(GiftPack.Equipment), [17, 22, 38, 42, 49, 55, 67]),
        (new(GiftPack.Items), [44, 46]),
        (new(GiftPack.DivineGeneral), [11, 12, 13, 16, 23, 33, 36, 37, 43, 59, 76, 79]),
    }.SelectMany(row => row.Codes, (row, code) => (Code: $"{code}", row.Reward))
        .ToFrozenDictionary(entry => entry.Code, entry => entry.Reward);

    public static bool CanClaim(TChengJiuModel achievement) => achievement.cishu > 0 && Rewards.ContainsKey(achievement.bianma);

    /// <summary>Every achievement in order of code, once the stored ones have taken on the catalogue's present texts.</summary>
    public List<TChengJiuModel> Open()
    {
        dll.SaveChengJiuList(dll.GetChengJiuList().MergedWith(GameConfig.GameChengjiuList, row => row.bianma, (stored, row) =>
            (stored.mingcheng, stored.shuoming, stored.isyoujiang) = (row.mingcheng, row.shuoming, row.isyoujiang)));
        return [.. dll.GetChengJiuList().OrderBy(row => int.TryParse(row.bianma, out var code) ? code : int.MaxValue)];
    }

    /// <summary>Claims one reward. Returns the messages to show, the last on top.</summary>
    public List<Notice> LingQuJiangLi(string bianma)
    {
        if (dll.GetChengJiuByCode(bianma) is not { } achievement || !CanClaim(achievement))
            return [];
        var reward = Rewards[bianma];
        if (reward.Pack == "" && !yun.HasProfile)
            return [Notice.Bad("您尚未开启云界!")];

        achievement.cishu--;
        dll.SaveChengJiuByModel(achievement);
        if (reward.Pack != "")
            return [Notice.Good($"恭喜你获得{new GiftPackShelf(dll).HuanLiBao(reward.Pack)}!")];
        yun.AddDaoJu(reward.Item, reward.Count + reward.Bonus);
        return [.. Enumerable.Repeat(Notice.Good("领取成功!"), reward.Bonus > 0 ? 2 : 1), Notice.Good("恭喜你获得云界礼包!")];
    }
}
