namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The points from one city to another; null when no road joins them.</summary>
    public List<Vector2>? GetCityRoadPathByTwoCity(CityModel fromcity, CityModel tocity) =>
        GetCityRoadPathByTwoCity(fromcity.id, tocity.id);

    /// <summary>The points from one city to another; null when no road joins them.</summary>
    public List<Vector2>? GetCityRoadPathByTwoCity(int fromcityid, int tocityid) =>
        Roads.Between(GetCurrentRecord().citylistname, fromcityid, tocityid);

    /// <summary>The roads that a troop stands on.</summary>
    public List<RoadPathModel> GetCanToRoadByCurrerBuDui(TBuDuiModel budui) =>
        Roads.Under(GetCurrentRecord().citylistname, budui.currentposition);

    /// <summary>The cities that a troop may turn towards: the ends of the roads it stands on.</summary>
    public List<CityModel> GetCanToCityByCurrerBuDui(TBuDuiModel budui) =>
        GetAllCityListByIds([.. GetCanToRoadByCurrerBuDui(budui).SelectMany(road => new[] { road.startcityid, road.endcityid })]);
}
