namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The generals whom the staff office offers this month. They are drawn when first asked for.</summary>
    public TMuFuJiangLingModel GetYueDuMuFuJiangLing()
    {
        var record = GetCurrentRecord();
        if (GetMuFuJiangLingModelCurrentYue() is { } stored && stored.shijian == record.youxishijian)
            return stored;
        var offers = InitYueDuMuFuJiangLing(record);
        SaveMuFuJiangLingModel(offers);
        return offers;
    }

    /// <summary>The stored offers, of whichever month; null when there are none.</summary>
    public TMuFuJiangLingModel? GetMuFuJiangLingModelCurrentYue() => store.ReadOrNull<TMuFuJiangLingModel>(Key(StoreKeys.Offers));

    /// <summary>Stores the offers.</summary>
    public void SaveMuFuJiangLingModel(TMuFuJiangLingModel m) => store.Write(Key(StoreKeys.Offers), m);

    TMuFuJiangLingModel InitYueDuMuFuJiangLing(TRecordModel record)
    {
        var count = record.nandu switch
        {
            Difficulty.Easy => chance.Next(2, 4),
            Difficulty.Medium => chance.Next(1, 4),
            _ => chance.Next(1, 3),
        };
        var level = chance.Next(1, Math.Min(GetAvgJiangLingLevel() + 1, GameConfig.MaxJiangLingLevel));
        var offers = new List<TJiangLingModel>();
        while (offers.Count < count && Offer(maxStat: chance.Next(80, 100)) is { } offer)
            offers.Add(offer);
        return new TMuFuJiangLingModel { shijian = record.youxishijian, jllist = offers };

        // In the melee the offers differ from each other too, though a name is used up only by hiring.
        TJiangLingModel? Offer(int maxStat) => record.citylistname == Scenarios.Melee
            ? GetJiangLingByMinMaxAndLeiXingForLuanDou(
                40, maxStat, "", [.. GetLuanDouName(), .. offers.Select(other => other.name)], level, [.. GetAllJiangLingList(), .. offers])
            : GetJiangLingByMinMaxAndLeiXing(40, maxStat, "", record.citylistname, level, record.selfyanse);
    }
}
