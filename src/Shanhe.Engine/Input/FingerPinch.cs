namespace Shanhe.Engine.Input;

/// <summary>Follows the fingers on a touch screen, and makes a pinch of two that move apart or together, about the point between them.</summary>
public sealed class FingerPinch
{
    readonly Dictionary<ulong, Vector2> fingers = [];

    public void Down(ulong finger, Vector2 point) => fingers[finger] = point;

    public void Up(ulong finger) => fingers.Remove(finger);

    /// <summary>A finger moved, to a canvas point. While exactly two are down, that is a pinch.</summary>
    public Pinched? Move(ulong finger, Vector2 point)
    {
        if (!fingers.TryGetValue(finger, out var was))
            return null;
        fingers[finger] = point;
        if (fingers.Count != 2)
            return null;
        var other = fingers.First(pair => pair.Key != finger).Value;
        var (before, after) = (Vector2.Distance(was, other), Vector2.Distance(point, other));
        return before > 0 && after > 0 && before != after ? new Pinched((point + other) / 2, after / before) : null;
    }
}
