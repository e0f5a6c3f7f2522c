namespace Shanhe.Core.Campaign;

/// <summary>How the computer recruits. On the hard difficulties it tries harder the more of the map the player holds.</summary>
readonly record struct RecruitingPolicy(string Nandu, int PlayerCities, int AllCities)
{
    /// <summary>A city recruits when a draw below 100 exceeds this.</summary>
    public int Threshold => (Nandu, Share) switch
    {
        (Difficulty.Easy, _) => 85,
        (Difficulty.Medium, _) => 70,
        (Difficulty.Hard, <= 0.5m) => 55,
        (Difficulty.Hard, <= 0.7m) => 50,
        (Difficulty.Hard, _) => 35,
        (_, <= 0.6m) => 50,
        (_, <= 0.75m) => 30,
        (_, <= 0.9m) => 20,
        _ => 10,
    };

    // Decimal, so that 27 of 30 is exactly 0.9.
    decimal Share => (decimal)PlayerCities / AllCities;

    /// <summary>The least stats of a city's recruits, and how many it takes on.</summary>
    public (int MinStat, int Count) Intake(int freePlaces)
    {
        var (minStat, count) = (Nandu, Share, AllCities - PlayerCities) switch
        {
            (Difficulty.Easy, _, _) => (30, 1),
            (Difficulty.Medium, _, _) => (50, 1),
            (Difficulty.Hard, <= 0.7m, _) => (60, 1),
            (Difficulty.Hard, <= 0.8m, _) => (70, 1),
            (Difficulty.Hard, < 0.9m, _) => (80, 1),
            (Difficulty.Hard, _, 1) => (93, freePlaces / 2),
            (Difficulty.Hard, _, 2) => (90, freePlaces / 3),
            (Difficulty.Hard, _, _) => (83, 1),
            (_, <= 0.5m, _) => (70, 1),
            (_, <= 0.7m, _) => (80, 1),
            (_, < 0.9m, _) => (85, 1),
            (_, _, 1) => (95, freePlaces - 2),
            (_, _, 2) => (93, freePlaces / 2),
            (_, _, 3) => (90, freePlaces / 3),
            _ => (90, 1),
        };
        return (minStat, Math.Max(count, 1));
    }
}
