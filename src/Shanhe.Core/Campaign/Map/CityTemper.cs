namespace Shanhe.Core.Campaign.Map;

/// <summary>How keenly the computer runs its cities. The last three values are thresholds for a draw of 0 to 99.</summary>
/// <param name="MinPeriod">The least time between two turns of a city, in tenths of a second.</param>
/// <param name="MaxPeriod">The bound of that time.</param>
/// <param name="Replenish">A general gets soldiers on a higher draw.</param>
/// <param name="Sortie">A sortie is considered on a higher draw.</param>
/// <param name="Attack">The player is attacked on a higher draw, another computer faction on any other.</param>
sealed record CityTemper(int MinPeriod, int MaxPeriod, int Replenish, int Sortie, int Attack)
{
    public static CityTemper Of(string nandu) => nandu switch
    {
        Difficulty.Easy => new(120, 300, 75, 77, 70),
        Difficulty.Medium => new(100, 240, 63, 63, 55),
        Difficulty.Hard => new(80, 170, 50, 37, 28),
        Difficulty.Hell => new(70, 150, 50, 33, 8),
        _ => new(70, 150, 50, 33, 100),
    };
}
