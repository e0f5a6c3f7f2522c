namespace Shanhe.Core.Campaign.Commands;

/// <summary>The player's generals as the roster lists them: sorted, narrowed by queries, and dismissed.</summary>
public sealed class RosterBrowser(CampaignAccess campaign)
{
    /// <summary>The three states, as their names go in pinyin.</summary>
    static readonly string[] States = ["俘虏", "死亡", "正常"];

    static readonly Dictionary<string, Func<TJiangLingModel, int>> SortKeys = new()
    {
        ["zonghe"] = general => general.tongshuai + general.wuli + general.zhili,
        ["tongshuai"] = general => general.tongshuai,
        ["wuli"] = general => general.wuli,
        ["zhili"] = general => general.zhili,
        ["tili"] = general => general.tili,
        ["suozaicity"] = general => general.suozaicity,
        ["zhuangtai"] = general => Array.IndexOf(States, general.zhuangtai),
        ["jineng"] = general => general.wujiangji,
    };

    readonly HashSet<string> lastSortedDescending = [];

    public List<TJiangLingModel> List { get; private set; } = campaign.PlayersGenerals();

    /// <summary>Lists the whole roster again. Each key goes down first and then by turns; cities always go up; no key keeps roster order.</summary>
    public void Sort(string order)
    {
        List = campaign.PlayersGenerals();
        if (!SortKeys.TryGetValue(order, out var key))
            return;
        var descending = order != "suozaicity" && !lastSortedDescending.Remove(order) && lastSortedDescending.Add(order);
        List = [.. descending ? List.OrderByDescending(key) : List.OrderBy(key)];
    }

    /// <summary>Narrows the present list to an exact name, a city or both. A city that does not exist narrows nothing.</summary>
    public void Query(string name, string cityName)
    {
        var city = campaign.Stored.GetAllCityList().Find(city => city.mingcheng == cityName);
        if (cityName == "" || city is not null)
            List = List.FindAll(general => (name == "" || general.name == name) && (city is null || general.suozaicity == city.id));
    }

    /// <summary>Dismisses them all and returns true, or none when one of them is on the march.</summary>
    public bool TryDismiss(List<TJiangLingModel> generals)
    {
        if (generals.Exists(general => general.suozaicity == 0))
            return false;
        campaign.Dismiss(generals);
        return true;
    }
}
