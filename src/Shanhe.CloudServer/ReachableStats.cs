namespace Shanhe.CloudServer;

/// <summary>
/// The highest stats that a general of the realm can have as he is uploaded: as he was drawn, raised to the highest level by
/// experience, and wearing the best weapon and armour, forged to the highest level with every roll at its best.
/// Leadership and stamina take no weapons; defence comes from the weapons alone.
/// </summary>
static class ReachableStats
{
    public const int MaxLevel = GameConfig.MaxJiangLingLevel;

    /// <summary>A divine general's leadership is drawn below 99, an ordinary one's below his card's cap, which is below 100.</summary>
    public const int MaxLeadership = 98;

    /// <summary>What a drawn general can bring of strength and intelligence: the divine ones' ranges end below 100.</summary>
    const int MaxBornTalent = 99;

    /// <summary>A drawn general's stamina is five times a number drawn below 100.</summary>
    const int MaxBornStamina = 5 * 99;

    /// <summary>Each level beyond the first adds 2 strength and 2 intelligence at most, and 20 stamina.</summary>
    const int Levels = MaxLevel - 1;

    /// <summary>Each forging adds 2 at most to each bonus that a weapon has.</summary>
    const int Forgings = YunConfig.MaxWeaponLevel - 1;

    const int ArmourKind = 4;

    public static readonly int MaxStrength = MaxBornTalent + 2 * Levels + Best(weapon => weapon.addwuli);

    public static readonly int MaxIntelligence = MaxBornTalent + 2 * Levels + Best(weapon => weapon.addzhili);

    public static readonly int MaxStamina = MaxBornStamina + 20 * Levels;

    public static readonly int MaxDefence = Best(weapon => weapon.addfangyu);

    /// <summary>The most that a weapon and a piece of armour, each the best of the catalogue for this bonus, give when forged to the top.</summary>
    static int Best(Func<TWuQiModel, int> bonus)
    {
        int Forged(int start) => start > 0 ? start + 2 * Forgings : 0;
        var weapons = GameConfig.GameWuQiList.Where(weapon => weapon.leixing != ArmourKind).Max(weapon => Forged(bonus(weapon)));
        var armour = GameConfig.GameWuQiList.Where(weapon => weapon.leixing == ArmourKind).Max(weapon => Forged(bonus(weapon)));
        return weapons + armour;
    }
}
