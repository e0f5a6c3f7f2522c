namespace Shanhe.Core.Catalog;

/// <summary>The city-list names by which saves and tables know a scenario, and the scenarios that have rules of their own.</summary>
public static class Scenarios
{
    public const string EpicTheme = "史诗";

    public const string FantasyTheme = "幻想";

    /// <summary>The melee, whose generals bear nicknames and share no skill.</summary>
    public const string Melee = Prefix + "27";

    /// <summary>The war without gods, whose generals have no skills.</summary>
    public const string NoSkills = Prefix + "28";

    internal const string Prefix = "CLCityList";

    public static string CityList(int id) => Prefix + id;

    /// <summary>Whether the scenario starts with a historical roster.</summary>
    public static bool IsEpic(string citylistname) => GameConfig.GetMapModelByName(citylistname)?.ticai == EpicTheme;
}
