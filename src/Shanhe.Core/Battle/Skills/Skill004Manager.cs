namespace Shanhe.Core.Battle;

/// <summary>Golden armour: its general is invulnerable while it lasts, and carries an aura.</summary>
sealed class Skill004Manager : BattleEffect
{
    private protected override void Start()
    {
        targetEnemy?.isWuDi = true;
        Field.Effects.Add<Skill004FuJiaManager>(EffectKind.Skill004FuJia, Army, Position, target: targetEnemy);
    }

    private protected override void Update(float dt)
    {
        if (!RideTarget())
            DestroySelf();
        if (IsOver)
            targetEnemy?.isWuDi = false;
    }
}

/// <summary>The aura that goes with golden armour. It does nothing itself: those who are hit look for it.</summary>
sealed class Skill004FuJiaManager : BattleEffect
{
    private protected override void Start()
    {
        TintOnTheRight(GameConfig.Cskillred);
        LayerOrder = OnTheGround;
    }

    private protected override void Update(float dt)
    {
        if (targetEnemy is { } general)
            Position = general.Position;
        else
            DestroySelf();
    }
}
