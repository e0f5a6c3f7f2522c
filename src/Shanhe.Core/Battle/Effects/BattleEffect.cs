namespace Shanhe.Core.Battle;

/// <summary>
/// Something short-lived on the field. As it stands it only shows until its life is over; projectiles and skills derive from it.
/// Objects are used again, so a subclass sets all its own state in <see cref="Start"/>.
/// </summary>
public class BattleEffect
{
    public const int InFront = 9999, OnTheGround = -9999;

    public EffectKind Kind { get; private set; }

    public EffectProfile Profile { get; private set; }

    /// <summary>The side that caused it; for a mark, the side of the unit that bears it.</summary>
    public Side zhenying => Army.zhenying;

    public Vector2 Position { get; internal set; }

    /// <summary>Where a missile is bound.</summary>
    public Vector2 lastPosition { get; private protected set; }

    /// <summary>Its heading, in degrees counter-clockwise from east.</summary>
    public float Rotation { get; private set; }

    public bool IsFlipped { get; internal set; }

    public Rgba? Tint { get; internal set; }

    public int LayerOrder { get; internal set; }

    /// <summary>Seconds since it became this kind.</summary>
    public float Age { get; private set; }

    /// <summary>How much of its life is over, from 0 to 1; 0 for what is in flight.</summary>
    public float Progress => Profile.Life > 0 ? Math.Min(Age / Profile.Life, 1) : 0;

    /// <summary>A number of its own, to vary its looks by.</summary>
    public int Serial { get; private set; }

    /// <summary>The unit it is aimed at or lies on, for as long as that is on the field.</summary>
    public SoldierManager? targetEnemy
    {
        get => field is { IsGone: false, HasRetreated: false } ? field : null;
        private protected set;
    }

    internal bool IsOver { get; private set; }

    private protected Army Army { get; private set; } = null!;

    private protected Battlefield Field => Army.Field;

    private protected List<SoldierManager> Enemies => Army.Enemy.Units;

    /// <summary>The damage or healing it carries.</summary>
    private protected int Amount { get; private set; }

    /// <summary>Who shot it; null for a skill.</summary>
    private protected SoldierManager? fromSolider { get; private set; }

    private protected bool HasArrived => Position == lastPosition;

    internal void Begin(
        EffectKind kind, Army army, Vector2 position, int amount, SoldierManager? target, SoldierManager? shooter, int serial)
    {
        Become(kind);
        (Army, Amount, targetEnemy, fromSolider, Serial) = (army, amount, target, shooter, serial);
        (Position, lastPosition, Rotation, IsFlipped, Tint, IsOver) = (position, position, 0, false, null, false);
        LayerOrder = ((shooter ?? target)?.LayerOrder ?? CommMethond.GetLayerOrder(position.Y)) + 1;
        Start();
    }

    internal void Step(float dt)
    {
        var before = Age;
        Age += dt;
        if (before < Profile.HitTime && Age >= Profile.HitTime)
            AttackForAnimator();
        if (Profile.Life > 0 && Age >= Profile.Life)
            DestroySelf();
        Update(dt);
    }

    private protected virtual void Start() { }

    private protected virtual void Update(float dt) { }

    /// <summary>Its hit time has come.</summary>
    private protected virtual void AttackForAnimator() { }

    private protected void DestroySelf() => IsOver = true;

    private protected void Become(EffectKind kind) => (Kind, Profile, Age) = (kind, EffectProfile.Of(kind), 0);

    /// <summary>Turns into its blast, where it has landed.</summary>
    private protected void TurnIntoBlast() => Become(Profile.Blast ?? throw new InvalidOperationException($"{Kind} has no blast to turn into."));

    /// <summary>Plays its kind's sound of striking, if it has one.</summary>
    private protected void SoundStrike()
    {
        if (Profile.Sound is { } sound)
            Field.Play(sound);
    }

    private protected void AimAt(Vector2 point)
    {
        lastPosition = point;
        Face(point);
    }

    private protected void Face(Vector2 point) => Rotation = CommMethond.GetRoationByTwoPosition(Position, point);

    private protected void MoveTo(Vector2 point, float dt) => Position = CommMethond.MoveTowards(Position, point, Profile.Speed * dt);

    /// <summary>Moves onto its unit, just in front of it. False when the unit is gone.</summary>
    private protected bool RideTarget()
    {
        if (targetEnemy is not { } unit)
            return false;
        (Position, LayerOrder) = (unit.Position, unit.LayerOrder + 1);
        return true;
    }

    private protected bool Reaches(SoldierManager enemy) => !enemy.isDead && enemy.IsWithin(Profile.Reach, Position);

    private protected BattleEffect Burst(EffectKind kind, Vector2 position, Rgba? tint = null) =>
        Field.Effects.Burst(kind, Army, position, tint);

    private protected void TintOnTheRight(Rgba tint) => Tint = zhenying == Side.Right ? tint : null;
}
