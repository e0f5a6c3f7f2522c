/*
 * Follows its target even after his death; on arrival it damages him, then freezes him, with the
 * burst where the arrow is rather than on him.
 */
namespace Shanhe.Core.Battle;

/// <summary>An ice arrow, which freezes.</summary>
sealed class Skill011Manager : Missile
{
    private protected override bool IsHoming => true;

    private protected override void Start()
    {
        LayerOrder = InFront;
        base.Start();
    }

    private protected override void Arrive()
    {
        if (targetEnemy is not { } target)
            return;
        target.BeAttack(Amount);
        target.BeBingDong();
        SoundStrike();
        Burst(EffectKind.IceBoom, Position);
    }
}
