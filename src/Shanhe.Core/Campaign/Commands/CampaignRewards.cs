namespace Shanhe.Core.Campaign.Commands;

/// <summary>The two rewards of the top bar: a divine general once a campaign, and gems once a month.</summary>
public sealed class CampaignRewards(CampaignAccess campaign)
{
    /// <summary>A second request, made while an earlier video went unfinished, passes on a roll of 0 to this out of 100.</summary>
    const int RepeatRoll = 30;

    DLLController Stored => campaign.Stored;

    public static bool OffersDivineGeneral(TRecordModel record) => record.adshenjiang == "";

    public static bool OffersGems(TRecordModel record) => record.adbaoshi != record.youxishijian;

    /// <summary>Whether a repeated request for the video goes on. When it does not, the refusal may be silent.</summary>
    public bool AllowsRepeatedRequest(out Notice? refusal)
    {
        var roll = Stored.Chance.Next(0, 100);
        var isLastHope = Stored.GetCurrentRecord() is { citylistname: "CLCityList29", selfyanse: GameConfig.green, nandu: Difficulty.Hell };
        refusal = isLastHope ? Notice.Refusal("<最后的希望>成就地图不能连续看广告!") : null;
        return !isLastHope && roll <= RepeatRoll;
    }

    /// <summary>Grants the divine general (shenjiang) and says so; null when this campaign has had him.</summary>
    public string? GetShenJiang()
    {
        var record = Stored.GetCurrentRecord();
        if (!OffersDivineGeneral(record))
            return null;
        record.adshenjiang = "1";
        Stored.SaveCurrentRecord(record);
        Stored.SaveWanChengChengJiuByCode("6");
        var map = record.citylistname;
        return campaign.EnlistDivine(Scenarios.IsEpic(map) ? Stored.GetShenJiangByShiShi(map) : Stored.GetShenJiang(map));
    }

    /// <summary>Grants this month's gems (baoshi), if they are still to be had.</summary>
    public void GetBaoShi()
    {
        var record = Stored.GetCurrentRecord();
        if (!OffersGems(record))
            return;
        record.baoshi += GameConfig.AdBaoShi;
        record.adbaoshi = record.youxishijian;
        Stored.SaveCurrentRecord(record);
        campaign.Map?.SaveCurrentState();
    }
}
