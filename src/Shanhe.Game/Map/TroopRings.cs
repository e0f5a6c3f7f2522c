namespace Shanhe.Game.Map;

/// <summary>
/// The rings at troops' feet, baked for each colour and each quarter of a pixel they may be set at. A graphics card draws an oval this
/// flat and this thick as a path, which is slow every frame and stalls the first one while its program is built.
/// </summary>
sealed class TroopRings : IDisposable
{
    const float Width = 6;

    /// <summary>A ring is baked at so many places between two pixels, across and down: near enough to where it is drawn to look the same.</summary>
    const int Steps = 4;

    readonly Dictionary<(SKColor Color, int Across, int Down), Sprite> baked = [];
    readonly SKPaint stroke = new() { IsAntialias = true, IsStroke = true };

    /// <summary>The size in the canvas's pixels that the baked rings have.</summary>
    SKSize size;

    /// <summary>Draws a ring in an oval given in canvas pixels, as <see cref="Painter.Stroking"/> would.</summary>
    public void Draw(Painter painter, SKRect oval, SKColor color)
    {
        var (canvas, matrix) = (painter.Canvas, painter.Canvas.TotalMatrix);
        var faded = color.WithAlpha((byte)(color.Alpha * painter.Alpha));
        // The canvas fills a window of nearly its shape: what differs between its two scales is far less than a pixel.
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || MathF.Abs(matrix.ScaleX / matrix.ScaleY - 1) > 0.01f)
        {
            canvas.DrawOval(oval, painter.Stroking(color, Width));
            return;
        }

        var box = matrix.MapRect(oval);
        var width = Width * (matrix.ScaleX + matrix.ScaleY) / 2;
        var margin = width / 2 + 2;
        if (box.Size != size)
            Clear(box.Size);
        var corner = new Vector2(box.Left - margin, box.Top - margin);
        var (across, down) = ((int)MathF.Round((corner.X - MathF.Floor(corner.X)) * Steps) % Steps, (int)MathF.Round((corner.Y - MathF.Floor(corner.Y)) * Steps) % Steps);
        var key = (faded, across, down);
        if (!baked.TryGetValue(key, out var ring))
            baked[key] = ring = Bake(key, box.Size, margin, width);

        // Set where it belongs to the last fraction of a pixel, it is drawn as any other picture is, by a program the card has built.
        using var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        canvas.ResetMatrix();
        var place = corner - new Vector2(across, down) / Steps;
        painter.Sprite(ring, SKRect.Create(place.X, place.Y, ring.Source.Width, ring.Source.Height));
    }

    public void Dispose()
    {
        Clear(SKSize.Empty);
        stroke.Dispose();
    }

    Sprite Bake((SKColor Color, int Across, int Down) key, SKSize oval, float margin, float width)
    {
        stroke.Color = key.Color;
        stroke.StrokeWidth = width;
        var (across, down) = (margin + (float)key.Across / Steps, margin + (float)key.Down / Steps);
        return Sprite.Bake((int)MathF.Ceiling(oval.Width + 2 * margin) + 1, (int)MathF.Ceiling(oval.Height + 2 * margin) + 1,
            canvas => canvas.DrawOval(SKRect.Create(across, down, oval.Width, oval.Height), stroke));
    }

    /// <summary>Rings of another size are of no more use: the zoom changed.</summary>
    void Clear(SKSize next)
    {
        foreach (var ring in baked.Values)
            ring.Sheet.Dispose();
        baked.Clear();
        size = next;
    }
}
