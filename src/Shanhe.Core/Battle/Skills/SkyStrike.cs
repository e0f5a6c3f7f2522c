namespace Shanhe.Core.Battle;

/// <summary>A meteor or a rock of ice: it drops straight down on the point where it was put, turns into its blast and strikes there.</summary>
class SkyStrike : AreaStrike
{
    private protected override void Start()
    {
        var ground = Position;
        Position += new Vector2(0, Profile.Drop);
        AimAt(ground);
        LayerOrder = InFront;
    }

    private protected override void Update(float dt)
    {
        if (Profile.Blast is null)
            return;
        MoveTo(lastPosition, dt);
        if (!HasArrived)
            return;
        TurnIntoBlast();
        LayerOrder = CommMethond.GetLayerOrder(Position.Y);
    }

    private protected sealed override void AttackForAnimator()
    {
        SoundStrike();
        base.AttackForAnimator();
    }
}
