/*
 * Shows a city's figures as its panel is built, the city from the stored data and the generals
 * from the live map.
 */
using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Panels;

/// <summary>Scouting (zhencha) a city.</summary>
sealed class ZhenChaPanelManager : ScoutingPanel
{
    public ZhenChaPanelManager(MainGameSceneManager map, int cityId) : base(map, "城池详情")
    {
        // The id has to be that of a stored city.
        var city = map.Stored.GetCityByCityId(cityId)!;
        var generals = map.Live.GetJiangLingListByCityId(cityId);
        // Soldiers led by generals count with the garrison: 300 + 200 + 500 gives 1000.
        Show(
            generals,
            Heading(city.mingcheng),
            Faction(city.yanse),
            Stat("commerce", "商业", Label($"{city.shangye}")),
            Stat("farming", "农业", Label($"{city.nongye}")),
            Stat("general", "将领", Label($"{generals.Count}")),
            Stat("soldiers", "兵力", Label($"{generals.Sum(general => general.bingli) + city.bingli}")));
    }
}
