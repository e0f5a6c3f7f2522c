namespace Shanhe.Core.Catalog;

public static partial class GameConfig
{
    /// <summary>A map's cities as a game begins, by its city-list name.</summary>
    public static IReadOnlyList<CityModel> GetCityListByName(string listname) => CityConfig.Cities(listname);

    /// <summary>A map's roads, by its city-list name followed by "Road".</summary>
    public static IReadOnlyList<RoadPathModel> GetCityListRoadByName(string listname) => CityConfig.Roads(listname);

    /// <summary>A map's boat routes, by its city-list name followed by "Boat".</summary>
    public static IReadOnlyList<IReadOnlyList<Vector2>> GetCityBoatListByName(string listname) => CityConfig.Boats(listname);

    /// <summary>A map's teleport gates, by its city-list name followed by "ChuanSongMen".</summary>
    public static IReadOnlyList<Vector2> GetCityChuanSongMenListByName(string listname) => CityConfig.Gates(listname);
}
