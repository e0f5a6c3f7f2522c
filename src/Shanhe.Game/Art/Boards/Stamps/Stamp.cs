namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>One drawing of scenery, in map units with y down and the middle of its foot at the origin.</summary>
/// <param name="isFlat">It lies on the ground, under everything that stands.</param>
sealed class Stamp(float width, float height, bool isFlat, Action<Brush> draw)
{
    /// <summary>Room for shadows, outlines and stray leaves.</summary>
    const float Margin = 0.4f;

    public float Width => width;

    public float Height => height;

    public bool IsFlat => isFlat;

    public SKRect Bounds { get; } = new SKRect(-width / 2, -height, width / 2, 0).Inset(-Margin);

    /// <param name="scale">Pixels to a map unit.</param>
    public SKImage Bake(float scale) => Sprite.Bake((int)(Bounds.Width * scale) + 1, (int)(Bounds.Height * scale) + 1, canvas =>
    {
        canvas.Scale(scale);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        using var brush = new Brush(canvas);
        draw(brush);
    }).Image;
}
