namespace Shanhe.Game.Art.Effects;

/// <summary>The plain strokes that effects are made of. Angles are degrees clockwise.</summary>
sealed class EffectBrush(SKCanvas canvas) : IDisposable
{
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Fades all that is drawn from now on.</summary>
    public float Opacity { get; set; } = 1;

    public static SKPoint Polar(float degrees, float radius, float squash = 1)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new SKPoint(radius * cos, radius * sin * squash);
    }

    /// <summary>Moves the origin until the result is disposed.</summary>
    public SKAutoCanvasRestore At(SKPoint origin, float turn = 0, float scale = 1, float squash = 1)
    {
        var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        canvas.Translate(origin);
        canvas.Scale(scale, scale * squash);
        canvas.RotateDegrees(turn);
        return restore;
    }

    /// <summary>Until the result is disposed, what is drawn fades as one piece, so that its lower strokes do not show through.</summary>
    public SKAutoCanvasRestore Veiled(float opacity)
    {
        var restore = new SKAutoCanvasRestore(canvas, doSave: false);
        canvas.SaveLayer(Pen(SKColors.White.WithAlpha((byte)(255 * opacity))));
        return restore;
    }

    public void Disc(SKPoint center, float radius, SKColor color) => canvas.DrawCircle(center, radius, Pen(color));

    public void Circle(float radius, SKColor color, float width) => canvas.DrawCircle(0, 0, radius, Pen(color, width));

    public void Glow(SKPoint center, float radius, SKColor color) => Radial(center, radius, [color, color.WithAlpha(0)], [0.2f, 1]);

    /// <summary>A disc that is clear in the middle and coloured towards its rim.</summary>
    public void Bubble(float radius, SKColor color) => Radial(default, radius, [color.WithAlpha(20), color.WithAlpha(170)], [0.6f, 1]);

    /// <summary>Fills a shape given as SVG path data.</summary>
    public void Fill(string shape, SKColor color, SKColor? outline = null)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        Fill(path, color, outline);
    }

    public void Fill(SKPoint[] corners, SKColor color, SKColor? outline = null)
    {
        using var path = Through(corners, close: true);
        Fill(path, color, outline);
    }

    public void Stroke(string shape, SKColor color, float width)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        canvas.DrawPath(path, Pen(color, width));
    }

    public void Stroke(SKPoint[] points, SKColor color, float width)
    {
        using var path = Through(points, close: false);
        canvas.DrawPath(path, Pen(color, width));
    }

    public void Dispose() => paint.Dispose();

    static SKPath Through(SKPoint[] points, bool close)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points, close);
        return path.Detach();
    }

    void Fill(SKPath path, SKColor color, SKColor? outline)
    {
        if (outline is { } edge)
            canvas.DrawPath(path, Pen(edge, 4));
        canvas.DrawPath(path, Pen(color));
    }

    void Radial(SKPoint center, float radius, SKColor[] colors, float[] stops)
    {
        using var shader = SKShader.CreateRadialGradient(center, radius, colors, stops, SKShaderTileMode.Clamp);
        Pen(SKColors.White).Shader = shader;
        canvas.DrawCircle(center, radius, paint);
        paint.Shader = null;
    }

    SKPaint Pen(SKColor color, float? width = null)
    {
        paint.Color = color.WithAlpha((byte)(color.Alpha * Math.Clamp(Opacity, 0, 1)));
        (paint.IsStroke, paint.StrokeWidth) = (width is not null, width ?? 0);
        return paint;
    }
}
