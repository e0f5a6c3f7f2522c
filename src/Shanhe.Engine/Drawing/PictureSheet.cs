namespace Shanhe.Engine.Drawing;

/// <summary>
/// Copies of pictures that are drawn side by side, such as a row of icons, on one sheet: on a graphics card each picture on a
/// sheet of its own is a draw of its own, where pictures of one sheet drawn one after another go in one. A copy has the picture's
/// pixels and size, and an edge of its own outer pixels around it, so that it draws exactly as the picture would.
/// </summary>
/// <remarks>
/// A frame asks for pictures by <see cref="Copy"/>. Those that the sheet lacks are drawn as they are, and the next frame's
/// <see cref="Begin"/> makes the sheet anew from all that the frame before asked for.
/// </remarks>
/// <param name="staysInMainMemory">Whether the sheet stays in main memory when drawn on a card, for other threads to paint from.</param>
public sealed class PictureSheet(bool staysInMainMemory = false) : IDisposable
{
    const int Width = 1024, Edge = 1;

    readonly Dictionary<Sprite, Sprite> copies = [];
    readonly List<Sprite> asked = [];
    Pixels? sheet;
    bool isLacking;

    /// <summary>Starts a frame. If the last one asked for a picture that the sheet lacks, it makes the sheet anew for that frame's.</summary>
    /// <param name="card">The card that the pictures are on, if they are: only the thread that draws there may read them back.</param>
    public void Begin(GRContext? card)
    {
        if (isLacking)
            Make(card);
        isLacking = false;
        asked.Clear();
    }

    /// <summary>
    /// Whether the sheet, once begun, holds every picture that the last frame asked for, where it holds any: drawn from it, those
    /// pictures need not come back from the card.
    /// </summary>
    public bool IsWhole => sheet is not null && !isLacking;

    /// <summary>The picture's copy on the sheet, or the picture itself while the sheet lacks it, or if it lies between pixels.</summary>
    public Sprite Copy(Sprite picture)
    {
        if (picture == Sprite.Blank || SKRectI.Round(picture.Source) != picture.Source)
            return picture;
        asked.Add(picture);
        if (copies.TryGetValue(picture, out var copy))
            return copy;
        isLacking = true;
        return picture;
    }

    public void Dispose()
    {
        sheet?.Dispose();
        (sheet, isLacking) = (null, false);
        copies.Clear();
    }

    void Make(GRContext? card)
    {
        var pictures = asked.Distinct().ToList();
        var cells = new List<SKRectI>(pictures.Count);
        int x = 0, top = 0, bottom = 0;
        foreach (var picture in pictures)
        {
            var size = new SKSizeI((int)picture.Source.Width + 2 * Edge, (int)picture.Source.Height + 2 * Edge);
            if (x + size.Width > Width && x > 0)
                (x, top) = (0, bottom);
            cells.Add(SKRectI.Create(x + Edge, top + Edge, size.Width - 2 * Edge, size.Height - 2 * Edge));
            (x, bottom) = (x + size.Width, Math.Max(bottom, top + size.Height));
        }

        using var bitmap = new SKBitmap(Math.Max(1, cells.Max(cell => cell.Right + Edge)), Math.Max(1, bottom), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Empty);
        using (var canvas = new SKCanvas(bitmap))
        using (var copying = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            for (var i = 0; i < pictures.Count; i++)
                Paint(canvas, copying, pictures[i], cells[i], card);
        }
        bitmap.SetImmutable();
        var made = new Pixels(SKImage.FromBitmap(bitmap), staysInMainMemory);

        sheet?.Dispose();
        copies.Clear();
        sheet = made;
        for (var i = 0; i < pictures.Count; i++)
            copies[pictures[i]] = pictures[i] with { Sheet = made, Source = cells[i] };
    }

    /// <summary>Copies the picture's pixels into its cell, and its outer rows and columns once more around it.</summary>
    static void Paint(SKCanvas canvas, SKPaint copying, Sprite picture, SKRectI cell, GRContext? card)
    {
        // A picture already on the card comes back for the copy; only the thread that draws there calls this.
        var image = picture.Image;
        using var back = image.IsTextureBacked && card is not null ? image.ToRasterImage(ensurePixelData: true) : null;
        var from = back ?? image;
        var source = picture.Source;
        var (left, top, right, bottom) = (source.Left, source.Top, source.Right, source.Bottom);
        void Put(SKRect part, SKRect to) => canvas.DrawImage(from, part, to, SKSamplingOptions.Default, copying);

        Put(source, cell);
        Put(new(left, top, right, top + 1), new(cell.Left, cell.Top - Edge, cell.Right, cell.Top));
        Put(new(left, bottom - 1, right, bottom), new(cell.Left, cell.Bottom, cell.Right, cell.Bottom + Edge));
        Put(new(left, top, left + 1, bottom), new(cell.Left - Edge, cell.Top, cell.Left, cell.Bottom));
        Put(new(right - 1, top, right, bottom), new(cell.Right, cell.Top, cell.Right + Edge, cell.Bottom));
        Put(new(left, top, left + 1, top + 1), new(cell.Left - Edge, cell.Top - Edge, cell.Left, cell.Top));
        Put(new(right - 1, top, right, top + 1), new(cell.Right, cell.Top - Edge, cell.Right + Edge, cell.Top));
        Put(new(left, bottom - 1, left + 1, bottom), new(cell.Left - Edge, cell.Bottom, cell.Left, cell.Bottom + Edge));
        Put(new(right - 1, bottom - 1, right, bottom), new(cell.Right, cell.Bottom, cell.Right + Edge, cell.Bottom + Edge));
    }
}
