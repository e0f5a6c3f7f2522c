namespace Shanhe.Engine.Drawing;

/// <summary>
/// Filled boxes gathered over a frame and drawn on a graphics card in one call, each with its edges smoothed over a pixel of the
/// surface as a box drawn alone is: a hundred small bars are then a single call of the canvas, where each would be one of its own.
/// Boxes square to the surface are gathered; under a turned canvas, and in main memory, each is filled at once.
/// </summary>
public sealed class BoxBatch : IDisposable
{
    /// <summary>Each box is an inner one at its full colour and an outer one half a pixel out, faded to nothing.</summary>
    const int Corners = 8, Indices = 30;

    readonly List<(SKRect Box, SKColor Color)> boxes = [];
    readonly SKPaint paint = new() { Color = SKColors.White };
    SKPoint[] positions = [];
    SKColor[] colors = [];
    ushort[] indices = [];

    /// <summary>Fills the box, now or when the batch is drawn, as <see cref="Painter.Fill"/> would fill it now.</summary>
    public void Add(Painter painter, SKRect box, SKColor color)
    {
        var matrix = painter.Canvas.TotalMatrix;
        if (painter.Card is null || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || boxes.Count == MostBoxes)
        {
            painter.Fill(box, color);
            return;
        }
        var onSurface = matrix.MapRect(box);
        if (onSurface is { Width: > 0, Height: > 0 })
            boxes.Add((onSurface, Painter.Tinted(color, painter.Alpha)));
    }

    /// <summary>Draws what was gathered, and empties the batch.</summary>
    public void Draw(Painter painter)
    {
        if (boxes.Count == 0)
            return;
        Grow(boxes.Count);
        for (var i = 0; i < boxes.Count; i++)
            Put(i, boxes[i].Box, boxes[i].Color);

        // The spare corners fold into a point on the first, where they draw nothing.
        var used = boxes.Count * Corners;
        Array.Fill(positions, positions[0], used, positions.Length - used);
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, null, colors, indices);
        using (new SKAutoCanvasRestore(painter.Canvas, doSave: true))
        {
            painter.Canvas.ResetMatrix();
            painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        }
        boxes.Clear();
    }

    public void Dispose() => paint.Dispose();

    /// <summary>
    /// How far out the inner box lies: half a pixel in, or where the box is narrower than a pixel, so far out that its colour, faded
    /// by the share of a pixel that it covers, still covers as much in all.
    /// </summary>
    static float InnerShift(float side) => side >= 1 ? -0.5f : 0.5f - side;

    /// <summary>As many as 16-bit indices reach.</summary>
    static int MostBoxes => (ushort.MaxValue + 1) / Corners;

    void Grow(int count)
    {
        if (positions.Length >= count * Corners)
            return;
        var room = 16;
        while (room < count)
            room *= 2;
        (positions, colors, indices) = (new SKPoint[room * Corners], new SKColor[room * Corners], new ushort[room * Indices]);

        // The inner box, then the strip between it and the outer one, a side at a time.
        ReadOnlySpan<int> order = [0, 1, 2, 0, 2, 3, 4, 5, 1, 4, 1, 0, 5, 6, 2, 5, 2, 1, 6, 7, 3, 6, 3, 2, 7, 4, 0, 7, 0, 3];
        for (var i = 0; i < room; i++)
        {
            for (var j = 0; j < Indices; j++)
                indices[i * Indices + j] = (ushort)(i * Corners + order[j]);
        }
    }

    /// <summary>
    /// A box's corners: the inner ones half a pixel in, or on its middle where it is narrower than a pixel, at the colour faded by
    /// how much of a pixel it covers; the outer ones half a pixel out, clear.
    /// </summary>
    void Put(int index, SKRect box, SKColor color)
    {
        var (across, down) = (Math.Min(box.Width, 1), Math.Min(box.Height, 1));
        var inner = SKRect.Inflate(box, InnerShift(box.Width), InnerShift(box.Height));
        var outer = SKRect.Inflate(box, 0.5f, 0.5f);
        var at = index * Corners;
        (positions[at], positions[at + 1], positions[at + 2], positions[at + 3]) =
            (new(inner.Left, inner.Top), new(inner.Right, inner.Top), new(inner.Right, inner.Bottom), new(inner.Left, inner.Bottom));
        (positions[at + 4], positions[at + 5], positions[at + 6], positions[at + 7]) =
            (new(outer.Left, outer.Top), new(outer.Right, outer.Top), new(outer.Right, outer.Bottom), new(outer.Left, outer.Bottom));
        colors.AsSpan(at, 4).Fill(color.WithAlpha((byte)MathF.Round(color.Alpha * across * down)));
        colors.AsSpan(at + 4, 4).Fill(color.WithAlpha(0));
    }
}
