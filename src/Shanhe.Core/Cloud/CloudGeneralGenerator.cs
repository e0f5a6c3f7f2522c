using System.Collections.Immutable;
using Shanhe.Core.Campaign;

namespace Shanhe.Core.Cloud;

/// <summary>Makes the cloud realm's generals. Every range here leaves out its upper bound.</summary>
public sealed class CloudGeneralGenerator(IChance chance)
{
    /// <summary>An all-rounder. It only shapes the stats: he serves as a warrior.</summary>
    const string Balanced = "综合";

    const int StaminaScale = 5;
    const int DrawnLevel = 1;
    const int GreatDivineSkill = 16;

    static readonly ImmutableArray<int> LesserDivineSkills = [1, 2, 4, 5, 6, 7, 8, 9];
    static readonly ImmutableArray<int> SageSkills = GeneralDraws.MiddlingSageSkills;

    static readonly Range DivineLeadership = 90..99;
    static readonly Talents DivineWarrior = new(Strength: 90..100, Intelligence: 60..90, Stamina: 90..100);
    static readonly Talents DivineSage = new(Strength: 60..85, Intelligence: 80..100, Stamina: 50..70);
    static readonly Talents DivineArcher = new(Strength: 90..100, Intelligence: 80..91, Stamina: 50..70);
    static readonly Talents GreatDivineSage = DivineSage with { Intelligence = 95..98 };

    /// <summary>The highest cap that a draw card gives an ordinary general's main stats.</summary>
    public const int HighestCap = 99;

    /// <summary>
    /// The most that each kind of general that the realm makes is born with, a row for each kind: the divine ones, the ordinary
    /// ones at the highest cap (each of whose stats only grows with the cap), and the generals that stages award, who join at
    /// level 0 where a drawn one starts at level 1.
    /// </summary>
    public static ImmutableArray<BornStats> Ceilings { get; } =
    [
        Ceiling(GeneralClass.Warrior, DivineLeadership, DivineWarrior),
        Ceiling(GeneralClass.Archer, DivineLeadership, DivineArcher),
        Ceiling(GeneralClass.Sage, DivineLeadership, DivineSage),
        Ceiling(GeneralClass.Sage, DivineLeadership, GreatDivineSage),
        .. new[] { GeneralClass.Warrior, GeneralClass.Archer, GeneralClass.Sage, Balanced }.Select(kind => Ceiling(kind, 0..HighestCap, Ordinary(kind, 0, HighestCap), isOrdinary: true)),
        .. YunCommMethod.WaveJiangLiJiangLing.Select(general => new BornStats(general.leixing, general.level, general.tongshuai, general.wuli, general.zhili, general.tili)),
    ];

    /// <summary>An ordinary general whose main stats lie from the floor up to the cap; of a random class unless one is given.</summary>
    public TJiangLingModel GetJiangLingByMinMaxAndLeiXing(int minv, int maxv, string jianglingleixing = "")
    {
        var kind = jianglingleixing == "" ? RollClass(1..42) : jianglingleixing;
        var leadership = Roll(minv..maxv);
        var talents = Ordinary(kind, minv, maxv);
        if (kind == GeneralClass.Sage)
        {
            var intelligence = Roll(talents.Intelligence);
            var strength = chance.Next(SageStrengthFloor(intelligence), talents.Strength.End.Value);
            return Build(kind, leadership, strength, intelligence, Roll(talents.Stamina));
        }
        return Build(kind, leadership, talents);
    }

    /// <summary>A divine general of any class.</summary>
    public TJiangLingModel GetShenJiang()
    {
        var kind = RollClass(1..41);
        return Build(kind, Roll(DivineLeadership), kind switch
        {
            GeneralClass.Warrior => DivineWarrior,
            GeneralClass.Archer => DivineArcher,
            _ => DivineSage,
        });
    }

    /// <summary>A lesser divine general: a warrior who is sure to have a skill.</summary>
    public TJiangLingModel GetXiaoShenJiang() =>
        Build(GeneralClass.Warrior, Roll(DivineLeadership), DivineWarrior, chance.Pick(LesserDivineSkills));

    /// <summary>A great divine general: a sage who calls down ice.</summary>
    public TJiangLingModel GetDaShenJiang() => Build(GeneralClass.Sage, Roll(DivineLeadership), GreatDivineSage, GreatDivineSkill);

    /// <summary>A random name for a general.</summary>
    public string GetJiangLingNameByRandom() => YunCommMethod.GetRandomName(chance);

    /// <summary>The skill that such a general is born with; 0 for none.</summary>
    public int GetWuJiangJiByLeiXingAndValue(string leixing, int wuli, int zhili) => leixing switch
    {
        GeneralClass.Sage when zhili >= 95 => Roll(13..19),
        GeneralClass.Sage when zhili >= 90 => chance.Pick(SageSkills),
        GeneralClass.Sage when zhili >= 80 => SageSkills[Roll(0..3)],
        GeneralClass.Warrior when wuli >= 92 => 1 + Roll(0..9),
        GeneralClass.Archer when wuli >= 92 => Roll(7..13),
        _ => 0,
    };

    /// <summary>
    /// The ranges of an ordinary general's strength, intelligence and stamina. A sage draws his intelligence first, and his
    /// strength begins at seven tenths of it rather than of the floor.
    /// </summary>
    static Talents Ordinary(string kind, int minv, int maxv)
    {
        var full = minv..maxv;
        Range Tenths(int tenths) => (minv * tenths / 10)..(maxv * tenths / 10);
        return kind switch
        {
            GeneralClass.Sage => new(Tenths(7), full, Tenths(6)),
            GeneralClass.Warrior => new(full, Tenths(8), full),
            GeneralClass.Archer => new(full, Tenths(8), Tenths(7)),
            _ => new(full, full, full),
        };
    }

    static int SageStrengthFloor(int intelligence) => intelligence * 7 / 10;

    static BornStats Ceiling(string kind, Range leadership, Talents talents, bool isOrdinary = false)
    {
        var strength = isOrdinary && kind == GeneralClass.Sage
            ? Enumerable.Range(talents.Intelligence.Start.Value, talents.Intelligence.End.Value - talents.Intelligence.Start.Value)
                .Max(intelligence => Highest(SageStrengthFloor(intelligence)..talents.Strength.End))
            : Highest(talents.Strength);
        return new(kind == Balanced ? GeneralClass.Warrior : kind, DrawnLevel, Highest(leadership), strength, Highest(talents.Intelligence),
            StaminaScale * Highest(talents.Stamina));
    }

    /// <summary>The most that a roll over the range gives: its upper bound is left out, unless the range is empty.</summary>
    static int Highest(Range range) => Math.Max(range.Start.Value, range.End.Value - 1);

    TJiangLingModel Build(string kind, int leadership, Talents talents, int? skill = null) =>
        Build(kind, leadership, Roll(talents.Strength), Roll(talents.Intelligence), Roll(talents.Stamina), skill);

    TJiangLingModel Build(string kind, int leadership, int strength, int intelligence, int stamina, int? skill = null)
    {
        var general = new TJiangLingModel
        {
            id = chance.NewId(),
            leixing = kind == Balanced ? GeneralClass.Warrior : kind,
            touxiang = $"jl{RollPortrait(kind)}",
            name = GetJiangLingNameByRandom(),
            level = DrawnLevel,
            tongshuai = leadership,
            wuli = strength,
            zhili = intelligence,
            tili = StaminaScale * stamina,
            zhongcheng = 99,
            bingzhong = Roll(1..7),
        };
        general.allbingzhong = [general.bingzhong];
        general.wujiangji = skill ?? GetWuJiangJiByLeiXingAndValue(general.leixing, strength, intelligence);
        return general;
    }

    string RollClass(Range range) => Roll(range) switch
    {
        <= 30 => GeneralClass.Warrior,
        <= 35 => GeneralClass.Archer,
        <= 40 => GeneralClass.Sage,
        _ => Balanced,
    };

    int RollPortrait(string kind) => Roll(kind switch
    {
        GeneralClass.Warrior => Roll(1..31) > 25 ? 36..41 : 1..26,
        GeneralClass.Archer => 26..31,
        GeneralClass.Sage => 31..36,
        _ => 1..26,
    });

    int Roll(Range range) => chance.Next(range.Start.Value, range.End.Value);

    readonly record struct Talents(Range Strength, Range Intelligence, Range Stamina);
}
