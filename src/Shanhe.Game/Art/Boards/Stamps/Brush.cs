/*
 * Turns lists of points into filled shapes and strokes on a canvas, or, through Record, into a
 * picture that can be replayed. The public strokes mostly end in Draw, which builds a path and
 * paints it with what Filling or Stroking returns. Those two reset one shared paint, so each
 * result must be used before the next is asked for, and a brush must stay on one thread.
 */
namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>The strokes that scenery is drawn with. Sizes are in map units, colours are ARGB.</summary>
sealed class Brush(SKCanvas canvas) : IDisposable
{
    public const uint Ink = 0xFF2E2A20, Shadow = 0x38242C20;
    public const float InkWidth = 0.035f;

    readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public SKCanvas Canvas => canvas;

    /// <summary>
    /// The caller owns the picture. The brush is disposed on return, so the callback must not keep
    /// it, and the bounds should hold all that is drawn, since playback may drop the rest.
    /// </summary>
    public static SKPicture Record(SKRect bounds, Action<Brush> draw)
    {
        using var recorder = new SKPictureRecorder();
        using var brush = new Brush(recorder.BeginRecording(bounds, useRTree: true));
        draw(brush);
        return recorder.EndRecording();
    }

    /// <summary>
    /// Replaces the alpha rather than scaling it: 0.5 gives 0x7F whatever the colour had. Opacity
    /// must lie from 0 to 1, as 1.1 would give 280, whose top bit is shifted out, leaving 0x18.
    /// </summary>
    public static uint Faded(uint color, float opacity) => color & 0xFFFFFF | (uint)(opacity * 255) << 24;

    /// <summary>A gradient from one height to another, for <see cref="Fill(IReadOnlyList{Vector2}, SKShader)"/>.</summary>
    public static SKShader Fade(float fromY, float toY, params (float At, uint Color)[] stops) => SKShader.CreateLinearGradient(
        new SKPoint(0, fromY), new SKPoint(0, toY), [.. stops.Select(stop => new SKColor(stop.Color))], [.. stops.Select(stop => stop.At)],
            SKShaderTileMode.Clamp);

    public void Fill(IReadOnlyList<Vector2> outline, uint color) => Draw(outline, Filling(color), closed: true);

    /// <summary>Fills with a gradient, and disposes of it.</summary>
    public void Fill(IReadOnlyList<Vector2> outline, SKShader gradient)
    {
        // A paint's alpha also applies to its shader, so opaque Ink is passed to leave the
        // gradient at full strength.
        using (gradient)
            Draw(outline, Filling(Ink, gradient), closed: true);
    }

    /// <summary>A filled shape with an ink outline.</summary>
    public void Inked(IReadOnlyList<Vector2> outline, uint color, uint ink = Ink)
    {
        // The fill goes first, or it would cover the inner half of the outline.
        Fill(outline, color);
        Draw(outline, Stroking(ink, InkWidth), closed: true);
    }

    public void Line(IReadOnlyList<Vector2> line, uint color, float width) => Draw(line, Stroking(color, width), closed: false);

    /// <summary>A line with square ends.</summary>
    public void Band(IReadOnlyList<Vector2> line, uint color, float width) =>
        Draw(line, Stroking(color, width, SKStrokeCap.Butt), closed: false);

    /// <summary>A stroke that swells in the middle and comes to a point at both ends.</summary>
    public void Taper(IReadOnlyList<Vector2> line, uint color, float width)
    {
        // One side runs forward from the start and the other backward from the end, which makes a
        // single closed shape.
        var outline = new Vector2[2 * line.Count];
        for (var i = 0; i < line.Count; i++)
        {
            // Over five points the width goes 0, 0.84, 1, 0.84, 0 times the full one. Abs is
            // needed because the float sine of pi falls just below 0 and its root would be NaN.
            // Two points have no middle and show nothing; one divides 0 by 0.
            var side = Curves.Normal(line, i) * width / 2 * MathF.Sqrt(Math.Abs(MathF.Sin(MathF.PI * i / (line.Count - 1))));
            (outline[i], outline[^(i + 1)]) = (line[i] + side, line[i] - side);
        }
        Fill(outline, color);
    }

    /// <summary>A tapered stroke that bends through three points.</summary>
    public void Flick(Vector2 from, Vector2 through, Vector2 to, uint color, float width) =>
        Taper(Curves.Through([from, through, to], Vector2.Distance(from, to) / 8), color, width);

    public void Box(SKRect box, uint color) => canvas.DrawRect(box, Filling(color));

    public void Dot(Vector2 center, float radius, uint color) => Oval(center, radius, radius, color);

    public void Oval(Vector2 center, float radiusX, float radiusY, uint color) =>
        canvas.DrawOval(center.X, center.Y, radiusX, radiusY, Filling(color));

    /// <summary>An oval that fades away toward its rim.</summary>
    public void Glow(Vector2 center, float radiusX, float radiusY, uint color)
    {
        // The gradient is made for a unit circle at the origin, and the matrix stretches it to the
        // oval. It keeps its full colour out to 0.45 of the radius.
        using var gradient = SKShader.CreateRadialGradient(
            default, 1, [color, color, Faded(color, 0)], [0, 0.45f, 1], SKShaderTileMode.Clamp,
                SKMatrix.CreateScaleTranslation(radiusX, radiusY, center.X, center.Y));
        canvas.DrawOval(center.X, center.Y, radiusX, radiusY, Filling(Ink, gradient));
    }

    /// <summary>Until the result is disposed, strokes stay inside the outline.</summary>
    public SKAutoCanvasRestore Inside(IReadOnlyList<Vector2> outline)
    {
        // The state is saved before the clip is set, so that disposing the result lifts the clip
        // again.
        var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        using var path = PathOf(outline, closed: true);
        canvas.ClipPath(path, antialias: true);
        return restore;
    }

    /// <summary>
    /// The canvas is left alone, as it belongs to whoever passed it in.
    /// </summary>
    public void Dispose() => paint.Dispose();

    static SKPath PathOf(IReadOnlyList<Vector2> points, bool closed)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], closed);
        return builder.Detach();
    }

    void Draw(IReadOnlyList<Vector2> points, SKPaint with, bool closed)
    {
        using var path = PathOf(points, closed);
        canvas.DrawPath(path, with);
    }

    /// <summary>
    /// Setting the shader even when it is null keeps an earlier gradient, perhaps already disposed,
    /// out of a plain fill.
    /// </summary>
    SKPaint Filling(uint color, SKShader? gradient = null)
    {
        (paint.Color, paint.Shader, paint.IsStroke) = (color, gradient, false);
        return paint;
    }

    /// <summary>
    /// The cap is set on each call, so the square ends of a Band do not carry over to the next
    /// Line.
    /// </summary>
    SKPaint Stroking(uint color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        (paint.Color, paint.Shader, paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (color, null, true, width, cap);
        return paint;
    }
}
