namespace Shanhe.Engine.Drawing;

public static class RectExtensions
{
    public static Vector2 Center(this SKRect box) => new(box.MidX, box.MidY);

    public static bool Contains(this SKRect box, Vector2 point) => box.Contains(point.X, point.Y);

    /// <summary>The box with every side moved inward; a negative amount grows it.</summary>
    public static SKRect Inset(this SKRect box, float amount) => SKRect.Inflate(box, -amount, -amount);

    /// <summary>The left part of the box.</summary>
    public static SKRect LeftPart(this SKRect box, float fraction) =>
        box with { Right = box.Left + box.Width * Math.Clamp(fraction, 0, 1) };

    public static SKRect Shifted(this SKRect box, Vector2 shift) => SKRect.Create(box.Left + shift.X, box.Top + shift.Y, box.Width, box.Height);

    public static SKRect BoxAround(this Vector2 center, float width, float height) =>
        SKRect.Create(center.X - width / 2, center.Y - height / 2, width, height);
}
