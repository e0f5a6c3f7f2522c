namespace Shanhe.Engine.Drawing;

/// <summary>
/// A picture of what a painting paints over a box, kept on the graphics card and drawn in one call: for many texts and shapes that
/// stay as they are, each of which would be a draw of its own. It is made anew when its version changes, or the canvas's scale or
/// clip, or the card. It is painted at the card's own pixels and drawn on them, so it draws what the painting would.
/// </summary>
/// <remarks>
/// It is painted in main memory and then sent to the card. Painted on the card, between the frame's other draws, it would split
/// the frame in two, and a driver without a graphics card of its own holds twenty megabytes more while it draws such a frame.
/// Given threads of its own to paint on, it only records the painting in the frame that finds it out of date, which is then
/// painted as ever, and takes the picture in the first frame after the painting is done: a wide one can take longer to paint than
/// a frame has. What such a painting draws must be in main memory, as another thread reads it.
/// </remarks>
/// <param name="painters">Threads to paint on, if not the one that draws.</param>
public sealed class KeptPicture(TaskScheduler? painters = null) : IDisposable
{
    SKImage? picture;
    Making? made;

    /// <summary>A picture being painted on another thread, and what for.</summary>
    (Making For, Task<SKImage?> Painting)? coming;

    /// <summary>How many times it has made its picture.</summary>
    public int Made { get; private set; }

    /// <summary>Draws the picture, made first if it is out of date; or, painted on other threads, once the new one is done.</summary>
    /// <param name="box">What the painting paints over, in the canvas's units, with all that hangs over its edges.</param>
    /// <param name="version">Changes whenever what the painting paints does.</param>
    /// <returns>False where it keeps no picture, and the caller paints as ever: in main memory, while the texts drawn are being
    /// noted for a check, and while its new picture is being painted.</returns>
    public bool Draw(Painter painter, SKRect box, int version, Action<Painter> paint)
    {
        if (painter is not { Card: { } card, Written: null })
            return false;
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var area = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(box), outwards: true), canvas.DeviceClipBounds);
        if (area.IsEmpty)
            return true;
        var wanted = new Making(card, area, matrix, painter.Alpha, version);
        if (made != wanted && !(painters is null ? Make(painter, card, area, matrix, paint) : Take(painter, wanted, paint)))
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
        if (coming is { Painting: var painting })
            painting.ContinueWith(static done => done.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        coming = null;
    }

    /// <summary>Takes the picture painted for what is wanted, if it is done; otherwise has it painted, once any other painting is done.</summary>
    bool Take(Painter painter, Making wanted, Action<Painter> paint)
    {
        if (coming is { } job)
        {
            if (!job.Painting.IsCompleted)
                return false;
            coming = null;
            var painted = job.Painting.IsCompletedSuccessfully ? job.Painting.Result : null;
            if (job.For == wanted && painted is not null)
            {
                picture?.Dispose();
                picture = painted.ToTextureImage(wanted.Card) ?? painted;
                if (picture != painted)
                    painted.Dispose();
                Made++;
                return true;
            }
            painted?.Dispose();
        }
        return Order(painter, wanted, paint);
    }

    /// <summary>
    /// Records the painting, to be played on the painters' threads. One that draws a picture from the card can only be played
    /// here, and is painted at once.
    /// </summary>
    /// <returns>Whether the picture was made at once.</returns>
    bool Order(Painter painter, Making wanted, Action<Painter> paint)
    {
        var area = wanted.Area;
        using var recorder = new SKPictureRecorder();
        var target = recorder.BeginRecording(SKRect.Create(area.Width, area.Height));
        target.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(wanted.Matrix));
        painter.HasReadCard = false;
        PaintOn(painter, target, paint);
        var recorded = recorder.EndRecording();
        if (painter.HasReadCard)
        {
            recorded.Dispose();
            return Make(painter, wanted.Card, area, wanted.Matrix, paint);
        }
        coming = (wanted, Task.Factory.StartNew(() => Played(recorded, area.Size), CancellationToken.None, TaskCreationOptions.None, painters!));
        return false;
    }

    static SKImage? Played(SKPicture recorded, SKSizeI size)
    {
        using (recorded)
        {
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (surface is null)
                return null;
            surface.Canvas.Clear(SKColors.Empty);
            surface.Canvas.DrawPicture(recorded);
            return surface.Snapshot();
        }
    }

    /// <summary>Paints in main memory on another canvas, as if the painter had no card.</summary>
    static void PaintOn(Painter painter, SKCanvas target, Action<Painter> paint)
    {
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
    }

    readonly record struct Making(GRContext Card, SKRectI Area, SKMatrix Matrix, float Alpha, int Version);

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
        PaintOn(painter, target, paint);
        using var painted = surface.Snapshot();
        picture = painted.ToTextureImage(card) ?? painted.ToRasterImage(ensurePixelData: true);
        Made++;
        return true;
    }
}
