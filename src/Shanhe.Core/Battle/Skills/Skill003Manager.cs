namespace Shanhe.Core.Battle;

/// <summary>A dash of lightning from its caster.</summary>
sealed class Skill003Manager : PiercingStrike
{
    private protected override bool IsSpent => HasArrived;

    private protected override Vector2 Sweep => new(Profile.Reach);

    private protected override Vector2 BurstPoint(SoldierManager victim) => victim.Position;
}
