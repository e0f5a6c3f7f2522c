namespace Shanhe.Core.Battle;

/// <summary>An arrow of light from its caster's edge of the field.</summary>
sealed class Skill012Manager : PiercingStrike
{
    static readonly Vector2 FieldCenter = new(0, -1.5f);

    private protected override bool IsSpent => (Position.X - lastPosition.X) * Army.Forward >= 0;

    private protected override Vector2 Sweep => new(Profile.Reach, Profile.Reach / 2);

    private protected override Vector2? EndWithoutEnemies => 2 * FieldCenter - Position;

    private protected override Vector2 BurstPoint(SoldierManager victim) => Position;
}
