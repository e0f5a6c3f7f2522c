using System.Collections.Frozen;
using System.Collections.Immutable;
using Shanhe.Core.Campaign;
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Core.Cloud;

/// <summary>
/// The stats that a general of the realm can have together: what one kind of general of his class is born with, grown by the
/// levels that experience gives him, and the bonuses of one weapon that his class wears and one piece of armour, each forged to
/// the highest level with every roll at its best. Anything lower is reachable too, by a lower roll, level or piece.
/// </summary>
public static class ReachableStats
{
    public const int MaxLevel = GameConfig.MaxJiangLingLevel;

    /// <summary>Each forging adds 1 or 2 to each bonus that a piece has, and nothing to a bonus that it lacks.</summary>
    const int MostPerForging = 2;

    static readonly ImmutableArray<string> Classes = [GeneralClass.Warrior, GeneralClass.Archer, GeneralClass.Sage];

    /// <summary>
    /// For each class and level, the most that each kind of general of that class has at that level, without equipment. Level 0,
    /// where only the generals that stages award start, takes any general as he was born.
    /// </summary>
    static readonly FrozenDictionary<string, ImmutableArray<ImmutableArray<BornStats>>> Grown = Classes.ToFrozenDictionary(
        kind => kind,
        kind => Enumerable.Range(0, MaxLevel + 1)
            .Select(level => CloudGeneralGenerator.Ceilings.Where(born => born.Class == kind)
                .Select(born => Grow(born, level)).ToImmutableArray())
            .ToImmutableArray());

    /// <summary>For each class, the most that each pair of pieces that he can wear together adds: an attack piece or none, and armour or none.</summary>
    static readonly FrozenDictionary<string, ImmutableArray<Bonus>> Worn = Classes.ToFrozenDictionary(kind => kind, kind =>
    {
        var wearer = new TJiangLingModel { leixing = kind };
        var fitting = GameConfig.GameWuQiList.Where(piece => Armoury.Fits(piece, wearer)).Select(piece => Forged(piece, YunConfig.MaxWeaponLevel)).ToList();
        Bonus[] attack = [default, .. fitting.Where(piece => !piece.IsArmour)];
        Bonus[] armour = [default, .. fitting.Where(piece => piece.IsArmour)];
        return attack.SelectMany(_ => armour, (first, second) => first + second).Distinct().ToImmutableArray();
    });

    static readonly ImmutableArray<Bonus> Bare = [default];

    /// <summary>The highest leadership of any general.</summary>
    public static readonly int MaxLeadership = Highest((born, _) => born.Leadership);

    /// <summary>The highest strength of any general, with what he wears.</summary>
    public static readonly int MaxStrength = Highest((born, worn) => born.Strength + worn.Strength);

    /// <summary>The highest intelligence of any general, with what he wears.</summary>
    public static readonly int MaxIntelligence = Highest((born, worn) => born.Intelligence + worn.Intelligence);

    /// <summary>The highest stamina of any general.</summary>
    public static readonly int MaxStamina = Highest((born, _) => born.Stamina);

    /// <summary>The highest defence of any general: all of it comes from what he wears.</summary>
    public static readonly int MaxDefence = Highest((_, worn) => worn.Defence);

    /// <summary>
    /// Whether a general of this class and level can have all these stats at once, with what he wears counted in them, as he
    /// is uploaded and as he fights.
    /// </summary>
    public static bool IsReachable(string leixing, int level, int tongshuai, int wuli, int zhili, int tili, int fangyu) =>
        Classes.Contains(leixing) && IsReachable(leixing, level, tongshuai, wuli, zhili, tili, fangyu, Worn[leixing]);

    /// <summary>Whether a general as another game uploaded him, with what he wears counted in his stats, can be had.</summary>
    public static bool IsReachable(HJLModel general) =>
        IsReachable(general.leixing, general.dengji, general.tongshuai, general.wuli, general.zhili, general.tili, general.fangyu);

    /// <summary>
    /// Whether a general as the roster keeps him, without his pieces and with no defence of his own, can be had, and so can
    /// each piece that he wears of the weapons given: a piece that his class may wear, no stronger than forging makes it.
    /// </summary>
    public static bool IsReachable(TJiangLingModel general, List<TWuQiModel> weapons) =>
        IsReachable(general.leixing, general.level, general.tongshuai, general.wuli, general.zhili, general.tili, general.fangyu, Bare)
        && new[] { weapons.WornIn(EquipmentSlot.Gong, general), weapons.WornIn(EquipmentSlot.Fang, general) }
            .All(piece => piece is null || (Armoury.Fits(piece, general) && IsReachable(piece)));

    /// <summary>Whether a piece can be had: one of the catalogue's, at a level that forging reaches, each bonus no higher than forging makes it.</summary>
    public static bool IsReachable(TWuQiModel piece) =>
        piece.level is >= 1 and <= YunConfig.MaxWeaponLevel
        && GameConfig.GameWuQiList.Any(kind => kind.mingcheng == piece.mingcheng && kind.leixing == piece.leixing
            && Forged(kind, piece.level) is var top
            && piece.addwuli <= top.Strength && piece.addzhili <= top.Intelligence && piece.addfangyu <= top.Defence);

    static bool IsReachable(string leixing, int level, int tongshuai, int wuli, int zhili, int tili, int fangyu, ImmutableArray<Bonus> worn) =>
        level is >= 0 and <= MaxLevel && Math.Min(Math.Min(tongshuai, wuli), Math.Min(Math.Min(zhili, tili), fangyu)) >= 0
        && Grown.TryGetValue(leixing, out var levels)
        && levels[level].Any(born => tongshuai <= born.Leadership && tili <= born.Stamina
            && worn.Any(pieces => wuli <= born.Strength + pieces.Strength && zhili <= born.Intelligence + pieces.Intelligence
                && fangyu <= pieces.Defence));

    /// <summary>A general born with these stats after experience has raised him from the level that he joined at to this one.</summary>
    static BornStats Grow(BornStats born, int level)
    {
        var general = new TJiangLingModel { level = born.Level, wuli = born.Strength, zhili = born.Intelligence, tili = born.Stamina };
        while (general.level < level)
            DLLController.GainLevel(general);
        return born with { Level = level, Strength = general.wuli, Intelligence = general.zhili, Stamina = general.tili };
    }

    /// <summary>The most that a piece of this kind gives once forged up to this level.</summary>
    static Bonus Forged(TWuQiModel kind, int level)
    {
        int Top(int start) => start > 0 ? start + MostPerForging * (level - 1) : start;
        return new(Top(kind.addwuli), Top(kind.addzhili), Top(kind.addfangyu), kind.leixing == EquipmentKind.Shield);
    }

    static int Highest(Func<BornStats, Bonus, int> stat) =>
        Classes.Max(kind => Grown[kind][MaxLevel].Max(born => Worn[kind].Max(worn => stat(born, worn))));

    readonly record struct Bonus(int Strength, int Intelligence, int Defence, bool IsArmour = false)
    {
        public static Bonus operator +(Bonus first, Bonus second) =>
            new(first.Strength + second.Strength, first.Intelligence + second.Intelligence, first.Defence + second.Defence);
    }
}
