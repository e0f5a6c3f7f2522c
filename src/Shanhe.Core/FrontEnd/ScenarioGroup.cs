namespace Shanhe.Core.FrontEnd;

/// <summary>The groups into which the scenarios fall by their theme.</summary>
public static class ScenarioGroup
{
    public const string All = "";

    /// <summary>Epic history, with its real generals.</summary>
    public const string ShiShi = "ShiShi";

    /// <summary>Invented history.</summary>
    public const string JiaKong = "JiaKong";

    /// <summary>Fantasy.</summary>
    public const string HuanXiang = "HuanXiang";

    public static List<MapModel> MapsOf(string group) => [.. GameConfig.MapList.Where(map => group == All || group == GroupOf(map))];

    static string GroupOf(MapModel map) => map.ticai switch
    {
        Scenarios.EpicTheme => ShiShi,
        Scenarios.FantasyTheme => HuanXiang,
        _ => JiaKong,
    };
}
