namespace Shanhe.Core.Campaign.Domestic;

/// <summary>The month's affairs: once a month, each of the player's generals who is in a city develops it or searches.</summary>
public sealed class CityAffairs(DLLController stored)
{
    readonly List<CityModel> selfCitylist = stored.GetMyAllCityList();
    readonly List<TJiangLingModel> jllist = stored.GetSelfAllJiangLingList().FindAll(general => general.suozaicity != 0);

    /// <summary>Whether this month's affairs had been carried out before.</summary>
    public bool WasDone { get; } = stored.GetCurrentRecord() is var record && record.neizhengshijian == record.youxishijian;

    /// <summary>How many generals act.</summary>
    public int Count => jllist.Count;

    /// <summary>How many have acted.</summary>
    public int Acted { get; private set; }

    /// <summary>The month counts as done from here on.</summary>
    public void Begin() => stored.EditRecord(record => record.neizhengshijian = record.youxishijian);

    /// <summary>Lets the next general act under a strategy (<paramref name="moshi"/>), and returns his line of the report.</summary>
    public string ActNext(string moshi) =>
        stored.KaiShiNeiZhengByJiangLing(jllist[Acted++], selfCitylist, moshi, stored.GetCurrentRecord());
}
