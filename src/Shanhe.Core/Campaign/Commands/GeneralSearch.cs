using System.Collections.Immutable;

namespace Shanhe.Core.Campaign.Commands;

/// <summary>
/// A list of generals that is sorted by its columns and narrowed by queries, as the roster and the training ground show it.
/// </summary>
/// <param name="load">Reads the whole list anew.</param>
/// <param name="overall">What the key "zonghe" sorts by.</param>
public sealed class GeneralSearch(DLLController stored, Func<List<TJiangLingModel>> load, Func<TJiangLingModel, int> overall)
{
    /// <summary>The three states, as their names go in pinyin.</summary>
    static readonly ImmutableArray<string> States = [GeneralState.Captive, GeneralState.Dead, GeneralState.Normal];

    readonly HashSet<string> lastSortedDescending = [];

    public List<TJiangLingModel> List { get; private set; } = [];

    /// <summary>
    /// Lists everybody again. Each key goes down first and then by turns; cities always go up; no key keeps stored order.
    /// </summary>
    public void Sort(string order)
    {
        List = load();
        if (KeyOf(order) is not { } key)
            return;
        var descending = order != "suozaicity" && !lastSortedDescending.Remove(order) && lastSortedDescending.Add(order);
        List = [.. descending ? List.OrderByDescending(key) : List.OrderBy(key)];
    }

    /// <summary>Narrows the present list to an exact name, a city or both. A city that does not exist narrows nothing.</summary>
    public void Query(string name, string cityName)
    {
        var city = stored.GetAllCityList().Find(city => city.mingcheng == cityName);
        if (cityName == "" || city is not null)
            List = List.FindAll(general => (name == "" || general.name == name) && (city is null || general.suozaicity == city.id));
    }

    Func<TJiangLingModel, int>? KeyOf(string order) => order switch
    {
        "zonghe" => overall,
        "tongshuai" => general => general.tongshuai,
        "wuli" => general => general.wuli,
        "zhili" => general => general.zhili,
        "tili" => general => general.tili,
        "suozaicity" => general => general.suozaicity,
        "zhuangtai" => general => States.IndexOf(general.zhuangtai),
        "jineng" => general => general.wujiangji,
        _ => null,
    };
}
