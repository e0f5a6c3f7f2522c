namespace Shanhe.Core.Battle;

/// <summary>All that differs between a campaign battle and a cloud battle.</summary>
public sealed record BattleRules
{
    /// <summary>Both sides charge from the start and fight by themselves, on nearly equal terms.</summary>
    public static readonly BattleRules Cloud = new()
    {
        Left = new SideRules(FireArrowChance: 31, BoltStunChance: 16, SkillRelease.Automatic) { HealsOneUnitSilently = true },
        Right = new SideRules(FireArrowChance: 30, BoltStunChance: 16, SkillRelease.Automatic),
        HeavyInfantryInterval = 1.8f,
        BlinkLimit = 15,
        CriticalStunsVictim = true,
        LeadershipSetsCooldown = true,
        RootStopsCooldown = true,
    };

    static readonly UnitValues SkinBonus = new(Attack: 1, 0, 0);

    public required SideRules Left { get; init; }

    public required SideRules Right { get; init; }

    /// <summary>Units start on hold and follow orders: the player's on the left, <see cref="RightAI"/>'s on the right.</summary>
    public bool HasOrders { get; init; }

    /// <summary>The right side's generals choose their rows anew by their skills, rather than mirror the left.</summary>
    public bool RedrawsRightRows { get; init; }

    public required float HeavyInfantryInterval { get; init; }

    /// <summary>Heavy infantry stands still behind a raised shield; otherwise the shield is only a picture.</summary>
    public bool ShieldHalts { get; init; }

    /// <summary>How many assassins of a side blink behind the enemy.</summary>
    public required int BlinkLimit { get; init; }

    /// <summary>A critical strike stuns its victim as well as his neighbours.</summary>
    public bool CriticalStunsVictim { get; init; }

    public bool LeadershipSetsCooldown { get; init; }

    public bool RootStopsCooldown { get; init; }

    /// <summary>The player's attack and defence technology helps both sides; difficulty helps only the computer.</summary>
    public static BattleRules Campaign(TRecordModel record, TKeJiModel keji, bool autoRelease)
    {
        var (fireArrowChance, boltStunChance) = record.nandu switch
        {
            Difficulty.Hell => (35, 16),
            Difficulty.Hard => (20, 11),
            _ => (0, 1),
        };
        var technology = new UnitValues(keji.gongji, keji.fangyu, 0);
        var release = autoRelease ? SkillRelease.Automatic : SkillRelease.ByHand;
        return new BattleRules
        {
            Left = new SideRules(10 * keji.gongjianbing + 11, 5 * keji.mofabing + 1, release)
            {
                Bonus = record.sbpifu == "" ? technology : technology + SkinBonus,
                BlinksByHand = true,
            },
            Right = new SideRules(fireArrowChance, boltStunChance, SkillRelease.AtOnce) { Bonus = technology },
            HasOrders = true,
            RedrawsRightRows = true,
            HeavyInfantryInterval = 2.1f,
            ShieldHalts = true,
            BlinkLimit = 10,
        };
    }
}
