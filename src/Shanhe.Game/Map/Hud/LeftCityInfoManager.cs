/*
 * Fills the left info panel for a city, taking its record from the stored campaign and its
 * generals from the live one.
 */
using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Map.Panels;

namespace Shanhe.Game.Map.Hud;

/// <summary>The selected city.</summary>
sealed class LeftCityInfoManager : LeftInfoPanel
{
    readonly CityModel cityModel;

    public LeftCityInfoManager(MainGameSceneManager map, int cityid) : base(map)
    {
        cityModel = map.Stored.GetCityByCityId(cityid)!;
        var isOwn = map.IsPlayer(cityModel.yanse);
        var generals = map.Live.GetJiangLingListByCityId(cityid);
        var cap = GameConfig.GetJiangLingShangXianByCity(cityModel);
        string Told(int figure) => isOwn ? $"{figure}" : Unknown;

        // Soldiers are the city's own plus those its generals lead: 2000 with generals of 500 and
        // 700 shows 3200. The count of generals turns red only in the player's own city and only
        // above the cap, so 5 / 5 stays plain and 6 / 5 is red.
        Show($"City{cityModel.dengji}", cityModel.mingcheng, cityModel.yanse, Button("征兵出征", BtnZhengBing),
            Fact("commerce", "商业", Label(Told(cityModel.shangye))),
            Fact("farming", "农业", Label(Told(cityModel.nongye))),
            Fact("soldiers", "兵力", Label(Told(cityModel.bingli + generals.Sum(general => general.bingli)))),
            Fact("general", "将领", Label($"{Told(generals.Count)} / {Told(cap)}")
                .Colored(isOwn && generals.Count > cap ? SKColors.Red : Palette.Text)));
    }

    protected override Node Details() => new ZhenChaPanelManager(Map, cityModel.id);

    /// <summary>Conscription, and from there the sortie.</summary>
    void BtnZhengBing() => HandOver(new ZhengBingPanelManager(Map, cityModel.id));
}
