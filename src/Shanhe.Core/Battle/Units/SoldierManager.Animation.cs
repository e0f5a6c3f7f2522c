namespace Shanhe.Core.Battle;

// The clip being played. Its events drive the rules, so it runs here and the view only shows its frame.
public sealed partial class SoldierManager
{
    /// <summary>A runner keeps his stride through a halt this short, such as the step he takes to pick a new target.</summary>
    const float StrideGrace = 0.1f;

    float clipTime;
    float sinceMoved;

    public UnitClip Clip { get; private set; }

    /// <summary>How far the clip has run, from 0 to 1.</summary>
    public float ClipProgress => Math.Min(clipTime / ClipTiming.Length(Clip), 1);

    /// <summary>A general is casting, and does nothing else.</summary>
    public bool isMagicing => Clip == UnitClip.Magic;

    internal void Magic() => Play(UnitClip.Magic);

    internal void Animate(float dt)
    {
        var before = clipTime;
        clipTime += dt;
        sinceMoved += dt;
        var isOver = clipTime >= ClipTiming.Length(Clip);
        switch (Clip)
        {
            case UnitClip.Attack1 or UnitClip.Attack2 when before < ClipTiming.Blow && clipTime >= ClipTiming.Blow:
                AttackForAnimation();
                break;
            case UnitClip.Attack1 or UnitClip.Attack2 or UnitClip.Magic when isOver:
            case UnitClip.Move or UnitClip.Run when sinceMoved > StrideGrace:
                Play(UnitClip.Idle);
                break;
            case UnitClip.Dead:
                IsGone = isOver;
                break;
            default:
                clipTime %= ClipTiming.Length(Clip);
                break;
        }
    }

    /// <summary>The clip that is playing carries on; any other takes over, and a blow not yet dealt is lost.</summary>
    void Play(UnitClip clip)
    {
        if (Clip != clip)
            (Clip, clipTime) = (clip, 0);
    }
}
