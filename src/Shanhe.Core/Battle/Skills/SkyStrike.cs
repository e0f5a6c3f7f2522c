namespace Shanhe.Core.Battle;

/// <summary>A meteor or a rock of ice: it drops straight down on the point where it was put, and strikes there.</summary>
class SkyStrike : AreaStrike
{
    (float Height, EffectKind Blast, string Sound) fall;

    private protected override void Start()
    {
        fall = Kind == EffectKind.Skill014 ? (3, EffectKind.Skill014Blast, "skill014-1") : (6, EffectKind.Skill016Blast, "skill016");
        var ground = Position;
        Position += new Vector2(0, fall.Height);
        AimAt(ground);
        LayerOrder = InFront;
    }

    private protected override void Update(float dt)
    {
        if (Kind == fall.Blast)
            return;
        MoveTo(lastPosition, dt);
        if (!HasArrived)
            return;
        Become(fall.Blast);
        LayerOrder = CommMethond.GetLayerOrder(Position.Y);
    }

    private protected sealed override void AttackForAnimator()
    {
        Field.Play(fall.Sound);
        base.AttackForAnimator();
    }
}
