namespace Shanhe.Game.Art.Figures;

/// <summary>Paints parts in one figure's dyes, with an ink outline and two-tone shading.</summary>
/// <param name="inkWidth">Small pictures need a heavier outline than large ones.</param>
sealed class PartBrush(SKCanvas canvas, Dyes dyes, float inkWidth) : IDisposable
{
    static readonly SKColor Shade = new(0x3C501828), Light = new(0x30FFF8E0);

    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Moves the origin to a joint and turns clockwise about it, until the result is disposed.</summary>
    public SKAutoCanvasRestore At(float x, float y, float degrees = 0, float scale = 1)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        return restore;
    }

    public void Draw(Shape[] part, float x, float y, float degrees = 0, float scale = 1)
    {
        using (At(x, y, degrees, scale))
            Draw(part);
    }

    public void Draw(Shape[] part)
    {
        foreach (var shape in part)
        {
            var color = (dyes[shape.Dye] ?? shape.Color).WithAlpha(shape.Alpha);
            if (shape.LineWidth is { } width)
            {
                Stroke(shape.Path, color, width);
                continue;
            }
            if (shape.Solid is not null)
                Outline(shape.Path);
            Fill(shape.Path, color);
            if (shape.Solid is { } relief)
                DrawRelief(shape.Path, relief);
        }
    }

    /// <summary>The shadow that a part throws on the shape under it, as a hat on a forehead.</summary>
    public void CastShadow(Shape[] part, Shape onto)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(onto.Path, antialias: true);
        canvas.Translate(1, 4.5f);
        foreach (var shape in part.Where(shape => shape.Solid is not null))
            Fill(shape.Path, Shade);
    }

    /// <summary>The soft patch on the ground under something that stands or hovers at <paramref name="x"/>.</summary>
    public void ContactShadow(float x, float radius)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Palette.Ink.WithAlpha(28);
        foreach (var ring in (ReadOnlySpan<float>)[1, 0.85f, 0.68f])
            canvas.DrawOval(x, 0, radius * ring, 13 * ring, paint);
    }

    /// <summary>Goes before the fill, which covers its inner half: so the ink never swallows a thin shape.</summary>
    public void Outline(SKPath path) => Stroke(path, Palette.Ink, inkWidth * 2);

    public void Fill(SKPath path, SKColor color)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    public void Dispose() => paint.Dispose();

    void Stroke(SKPath path, SKColor color, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    void DrawRelief(SKPath outline, Shape.Relief relief)
    {
        Fill(relief.Shade, Shade);
        Fill(relief.Light, Light);
        if (relief.Scales is null)
            return;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(outline, antialias: true);
        Stroke(relief.Scales, Palette.Ink.WithAlpha(110), 1);
    }
}
