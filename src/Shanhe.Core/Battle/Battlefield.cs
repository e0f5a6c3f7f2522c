namespace Shanhe.Core.Battle;

/// <summary>One battle, from the line-up to the end. It begins paused.</summary>
public sealed class Battlefield
{
    /// <summary>A retreating unit has left the field at this distance from the middle.</summary>
    public const float RetreatLine = 15.3f;

    /// <summary>The least and the greatest y that a unit can be pushed to. Blinking assassins may land beyond.</summary>
    public const float NearEdge = -6.5f, FarEdge = 3.5f;

    static readonly Vector2 FieldLow = new(-RetreatLine, NearEdge), FieldHigh = new(RetreatLine, FarEdge);

    public Battlefield(BattleSetup setup, IChance chance, IBattleListener listener)
    {
        (Rules, Chance, Listener) = (setup.Rules, chance, listener);
        Left = new Army(this, Side.Left, setup.Left, Rules.Left);
        Right = new Army(this, Side.Right, setup.Right, Rules.Right);
        Deployment.AddSolider(Left);
        Deployment.AddSolider(Right);
    }

    public BattleRules Rules { get; }

    public Army Left { get; }

    public Army Right { get; }

    /// <summary>Projectiles, skills under way, bursts and marks.</summary>
    public EffectList Effects { get; } = new();

    public bool isPause { get; private set; } = true;

    public bool isEnd { get; private set; }

    /// <summary>The battle clock, in seconds.</summary>
    public float jishi { get; private set; }

    internal IChance Chance { get; }

    internal IBattleListener Listener { get; }

    internal Crowd Crowd { get; } = new();

    public void SetPause() => isPause = true;

    /// <summary>Starts or resumes the fight, unless it is over.</summary>
    public void HuiFuPause() => isPause = isEnd;

    /// <summary>Ends the battle as a defeat, however it stands.</summary>
    public void GiveUp() => End(isVictory: false);

    /// <summary>After the end nobody acts or is hurt, but what is in the air comes down and the dying finish their fall.</summary>
    public void Step(float dt)
    {
        if (isPause && !isEnd)
            return;

        if (!isEnd)
        {
            jishi += dt;
            AssassinBlink.CiKeShanHouForZiDong(this);
            Crowd.Survey(Left.Units, Right.Units);
            Left.Act(dt);
            Right.Act(dt);
            Crowd.Separate();
        }
        Left.Animate(dt);
        Right.Animate(dt);
        Effects.Step(dt);
        GameEnd();
    }

    /// <summary>The nearest place where a unit can stand.</summary>
    internal static Vector2 Confine(Vector2 point) => Vector2.Clamp(point, FieldLow, FieldHigh);

    /// <summary>Where a unit can be pushed to from where he stands: no farther off the field than he already is.</summary>
    internal static Vector2 Confine(Vector2 point, Vector2 from) =>
        Vector2.Clamp(point, Vector2.Min(FieldLow, from), Vector2.Max(FieldHigh, from));

    /// <summary>True so many times in a hundred.</summary>
    internal bool Roll(int chance) => Chance.Next(0, 100) < chance;

    internal void Play(string sound, float volume = 1) => Listener.PlayYinXiaoByPathAndYinLiang(sound, volume);

    internal void PlayWeapon(string sound, float volume) => Listener.PlayWeaponSound(sound, volume);

    void GameEnd()
    {
        if (Right.Units.Count == 0)
            End(isVictory: true);
        else if (Left.Units.Count == 0)
            End(isVictory: false);
    }

    void End(bool isVictory)
    {
        if (isEnd)
            return;
        isPause = isEnd = true;
        Listener.BattleEnded(new BattleOutcome(isVictory, Left.Outcome(), Right.Outcome()));
    }
}
