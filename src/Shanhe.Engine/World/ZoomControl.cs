namespace Shanhe.Engine.World;

/// <summary>
/// The zoom that the wheel and a pinch change: whole levels from the nearest to the farthest, the steps of a zoom panel.
/// A notch of the wheel is a level; a pinch changes the level in proportion, and takes effect at each whole level.
/// </summary>
/// <param name="level">The level shown now, which a zoom panel may also change.</param>
/// <param name="keep">Shows and keeps a new level.</param>
public sealed class ZoomControl(int nearest, int farthest, Func<int> level, Action<int> keep)
{
    /// <summary>The level that the turns and pinches so far ask for, which may lie between two whole levels.</summary>
    float wanted = level();

    /// <summary>The camera's size at a level.</summary>
    public Func<int, float> SizeOf { get; init; } = level => level;

    public int Level => level();

    /// <summary>A notch away from the player goes a level nearer. Answers whether the level changed.</summary>
    public bool Turn(float notches) => MoveTo(Wanted - notches);

    /// <summary>Fingers that move apart come nearer, by the same proportion. Answers whether the level changed.</summary>
    public bool Spread(float scale) => scale > 0 && MoveTo(Wanted / scale);

    // A zoom panel may have set another level since.
    float Wanted => (int)MathF.Round(wanted) == level() ? wanted : level();

    bool MoveTo(float target)
    {
        wanted = Math.Clamp(target, nearest, farthest);
        var next = (int)MathF.Round(wanted);
        if (next == level())
            return false;
        keep(next);
        return true;
    }
}
