namespace Shanhe.Engine.Drawing;

/// <summary>
/// A picture of what a painting paints over a box, kept on the graphics card and drawn in one call: for many texts and shapes that
/// stay as they are, each of which would be a draw of its own. It is made anew when its version changes, or the canvas's scale or
/// clip, or the card. It is painted at the card's own pixels and drawn on them, so it draws what the painting would.
/// </summary>
/// <remarks>
/// It is painted in main memory and then sent to the card. Painted on the card, between the frame's other draws, it would split
/// the frame in two, and a driver without a graphics card of its own holds twenty megabytes more while it draws such a frame.
/// </remarks>
public sealed class KeptPicture : IDisposable
{
    SKImage? picture;
    (GRContext Card, SKRectI Area, SKMatrix Matrix, float Alpha, int Version)? made;

    /// <summary>How many times it has made its picture.</summary>
    public int Made { get; private set; }

    /// <summary>Draws the picture, made first if it is out of date.</summary>
    /// <param name="box">What the painting paints over, in the canvas's units, with all that hangs over its edges.</param>
    /// <param name="version">Changes whenever what the painting paints does.</param>
    /// <returns>False where it keeps no picture, and the caller paints as ever: in main memory, and while the texts drawn are being
    /// noted for a check.</returns>
    public bool Draw(Painter painter, SKRect box, int version, Action<Painter> paint)
    {
        if (painter is not { Card: { } card, Written: null })
            return false;
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var area = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(box), outwards: true), canvas.DeviceClipBounds);
        if (area.IsEmpty)
            return true;
        var wanted = (card, area, matrix, painter.Alpha, version);
        if (made != wanted && !Make(painter, card, area, matrix, paint))
            return false;
        made = wanted;
        using (new SKAutoCanvasRestore(canvas, doSave: true))
        {
            canvas.ResetMatrix();
            canvas.DrawImage(picture, area.Left, area.Top, SKSamplingOptions.Default, null);
        }
        return true;
    }

    public void Dispose()
    {
        picture?.Dispose();
        (picture, made) = (null, null);
    }

    bool Make(Painter painter, GRContext card, SKRectI area, SKMatrix matrix, Action<Painter> paint)
    {
        picture?.Dispose();
        picture = null;
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null)
        {
            made = null;
            return false;
        }
        var target = surface.Canvas;
        target.Clear(SKColors.Empty);
        target.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix));
        var (canvas, onCard) = (painter.Canvas, painter.Card);
        (painter.Canvas, painter.Card) = (target, null);
        try
        {
            paint(painter);
        }
        finally
        {
            (painter.Canvas, painter.Card) = (canvas, onCard);
        }
        using var painted = surface.Snapshot();
        picture = painted.ToTextureImage(card) ?? painted.ToRasterImage(ensurePixelData: true);
        Made++;
        return true;
    }
}
