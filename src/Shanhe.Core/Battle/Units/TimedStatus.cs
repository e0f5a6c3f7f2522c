namespace Shanhe.Core.Battle;

/// <summary>A status that lasts so many seconds from the last time it was set.</summary>
struct TimedStatus(float duration)
{
    float elapsed;

    public bool IsOn { get; private set; }

    public void Set() => (IsOn, elapsed) = (true, 0);

    public void Step(float dt)
    {
        if (IsOn)
            IsOn = (elapsed += dt) < duration;
    }
}
