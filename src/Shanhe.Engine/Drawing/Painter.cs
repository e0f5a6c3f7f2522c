using Shanhe.Engine.Text;

namespace Shanhe.Engine.Drawing;

/// <summary>Draws in canvas pixels, reusing its native paints.</summary>
public sealed class Painter(Fonts fonts, IPictures pictures)
{
    /// <summary>
    /// Drawn down to this share of its pixels, a picture looks the same without smaller copies: the nearest of them would be
    /// itself. Pictures baked for the window are drawn a little smaller than their pixels, and need none.
    /// </summary>
    const float LeastUnreduced = 0.75f;

    // How near a change of copy a picture may be drawn and still be given one copy alone: cards and Skia's own drawing agree
    // on which copy they take away from the change, but not near it.
    const float NearChange = 0.03f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest), Unreduced = new(SKFilterMode.Linear);

    readonly SKPaint fill = new() { IsAntialias = true };
    readonly SKPaint stroke = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint image = new();

    /// <summary>Writes an opaque picture over what is there, which a card does without reading it back to blend.</summary>
    readonly SKPaint opaque = new() { BlendMode = SKBlendMode.Src };
    readonly Dictionary<SKColor, SKColorFilter> tints = [];

    /// <summary>The canvas of the frame being drawn.</summary>
    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The graphics card that the canvas draws on, or null for one in main memory. Pictures drawn there move there.</summary>
    public GRContext? Card { get; set; }

    /// <summary>Textures that the game may write parts of on <see cref="Card"/>, where the window offers them.</summary>
    public ICardTextures? Textures { get; set; }

    public Fonts Fonts => fonts;

    public IPictures Pictures => pictures;

    /// <summary>While set, every text drawn is noted here, so that a check can see what stands where.</summary>
    public List<WrittenText>? Written { get; set; }

    /// <summary>
    /// Set when it draws, without a card, a picture that is on one: its pixels are then read back from the card, which only the
    /// thread that draws there may do.
    /// </summary>
    internal bool HasReadCard { get; set; }

    /// <summary>While a layer makes its picture, the live nodes that it leaves out, with the opacity that they were to be painted at.</summary>
    internal List<(Nodes.Node Node, float Alpha)>? LeftOut { get; set; }

    /// <summary>The node being painted.</summary>
    internal Nodes.Node? Writer { get; set; }

    /// <summary>The canvas's matrix at the canvas's own pixels, from which written boxes are measured.</summary>
    internal SKMatrix Origin { get; set; } = SKMatrix.Identity;

    /// <summary>Multiplies the opacity of all that is drawn.</summary>
    public float Alpha { get; set; } = 1;

    public void Fill(SKRect box, SKColor color, float radius = 0) => Canvas.DrawRoundRect(box, radius, radius, Filling(color));

    public void Outline(SKRect box, SKColor color, float width, float radius = 0) =>
        Canvas.DrawRoundRect(box, radius, radius, Stroking(color, width));

    public void Line(Vector2 from, Vector2 to, SKColor color, float width) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroking(color, width));

    public void Disc(Vector2 center, float radius, SKColor color) => Canvas.DrawCircle(center.X, center.Y, radius, Filling(color));

    public void Ring(Vector2 center, float radius, SKColor color, float width) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Stroking(color, width));

    /// <summary>The shared fill paint in this colour, for other shapes. Valid until the next call.</summary>
    public SKPaint Filling(SKColor color)
    {
        fill.Color = Faded(color);
        return fill;
    }

    /// <summary>The shared stroke paint in this colour, for other shapes. Valid until the next call.</summary>
    public SKPaint Stroking(SKColor color, float width)
    {
        stroke.Color = Faded(color);
        stroke.StrokeWidth = width;
        return stroke;
    }

    /// <summary>Stretches a sprite over the box. The tint multiplies its colours, and the tint's alpha fades it.</summary>
    public void Sprite(Sprite sprite, SKRect box, SKColor? tint = null)
    {
        // The blank is shared by every game in the process, so it stays where it is.
        if (sprite == Drawing.Sprite.Blank)
            return;
        var sampling = SamplingFor(sprite, box);
        Canvas.DrawImage(ImageOf(sprite.Sheet, sampling.Mipmap != SKMipmapMode.None), sprite.Source, box, sampling, Tinting(tint));
    }

    /// <summary>Draws a sprite so many pixels tall, with its pivot on a point.</summary>
    public void Sprite(Sprite sprite, Vector2 at, float height, SKColor? tint = null)
    {
        var size = new Vector2(sprite.Aspect, 1) * height;
        var corner = at - size * sprite.Pivot;
        Sprite(sprite, SKRect.Create(corner.X, corner.Y, size.X, size.Y), tint);
    }

    /// <summary>Draws a picture as large as it goes in the middle of the box.</summary>
    /// <param name="together">The sheet that pictures drawn with this one are copied to, if any.</param>
    public void Picture(string key, SKRect box, SKColor? tint = null, PictureSheet? together = null)
    {
        var matrix = Canvas.TotalMatrix;
        var room = new SKSize(box.Width * Stretch(matrix.ScaleX, matrix.SkewY), box.Height * Stretch(matrix.SkewX, matrix.ScaleY));
        var sprite = pictures.Fitting(key, room);
        if (together is not null)
            sprite = together.Copy(sprite);
        Sprite(sprite, box.AspectFit(sprite.Size), tint);
    }

    /// <summary>
    /// How many times a picture of so many pixels is halved in the smaller copy that shows when it is drawn as large as it goes
    /// in so many pixels of the surface: cards and Skia's own drawing take the smallest copy that is still as large as the picture
    /// shown, and that copy alone draws there the same as the whole picture does. None where the picture is drawn at more than
    /// half its pixels, near a change of copy, or where its sides do not halve into whole pixels.
    /// </summary>
    public static int Halvings(SKSize pixels, SKSize room)
    {
        var shown = Math.Min(room.Width / pixels.Width, room.Height / pixels.Height);
        if (!(shown > 0 && shown < LeastUnreduced))
            return 0;
        var steps = MathF.Log2(1 / shown);
        var halvings = Math.Min((int)steps, (int)MathF.Log2(Math.Min(pixels.Width, pixels.Height)));

        // A side of odd pixels is halved with a wider filter, which a copy made alone matches only to a shade.
        var step = 1 << halvings;
        var isEven = (int)MathF.Ceiling(pixels.Width) % step == 0 && (int)MathF.Ceiling(pixels.Height) % step == 0;
        return isEven && steps - (int)steps is > NearChange and < 1 - NearChange ? halvings : 0;
    }

    /// <summary>Covers the box with a sprite, in its middle: at a pixel for a pixel when it is large enough, else enlarged. Never stretched.</summary>
    public void Cover(Sprite sprite, SKRect box)
    {
        var size = sprite.Size;
        var scale = size.Width >= box.Width && size.Height >= box.Height ? 1 : Math.Max(box.Width / size.Width, box.Height / size.Height);
        using var restore = new SKAutoCanvasRestore(Canvas, doSave: true);
        Canvas.ClipRect(box);
        var covered = box.Center().BoxAround(size.Width * scale, size.Height * scale);
        var isOpaque = sprite.IsOpaque && Alpha >= 1;
        if (sprite != Drawing.Sprite.Blank && OnWholePixels(covered, sprite.Source.Size) is { } corner)
        {
            // Baked for the window's pixels, it goes there a pixel for a pixel, and the card copies it rather than filtering it.
            Canvas.ResetMatrix();
            var image = ImageOf(sprite.Sheet, mipmapped: false);
            Canvas.DrawImage(image, sprite.Source, SKRect.Create(corner, sprite.Source.Size), SKSamplingOptions.Default, isOpaque ? opaque : Tinting(null));
        }
        else if (isOpaque)
        {
            var sampling = SamplingFor(sprite, covered);
            Canvas.DrawImage(ImageOf(sprite.Sheet, sampling.Mipmap != SKMipmapMode.None), sprite.Source, covered, sampling, opaque);
        }
        else
        {
            Sprite(sprite, covered);
        }
    }

    /// <summary>
    /// Where a picture of so many pixels, drawn over the box, would lie on the surface's pixels as they are, to within a pixel:
    /// the whole pixel nearest its corner. None where the canvas is turned, or the picture would be enlarged or shrunk.
    /// </summary>
    SKPoint? OnWholePixels(SKRect box, SKSize pixels)
    {
        var matrix = Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
            return null;
        var onSurface = matrix.MapRect(box);
        return Math.Abs(onSurface.Width - pixels.Width) < 1 && Math.Abs(onSurface.Height - pixels.Height) < 1
            ? new SKPoint(MathF.Round(onSurface.Left), MathF.Round(onSurface.Top))
            : null;
    }

    /// <summary>Stretches a picture over the box, keeping a border of <paramref name="edge"/> pixels of its size unstretched.</summary>
    public void Frame(string key, SKRect box, int edge, SKColor? tint = null)
    {
        if (pictures[key] is not { } sprite || sprite == Drawing.Sprite.Blank)
            return;
        var source = ImageOf(sprite.Sheet, mipmapped: false);
        var density = sprite.Density;
        var border = (int)MathF.Round(edge * density);
        var middle = new SKRectI(border, border, source.Width - border, source.Height - border);

        // The corners keep their pixels, so the box is laid out in the sheet's pixels.
        using var restore = new SKAutoCanvasRestore(Canvas, doSave: density != 1);
        if (density != 1)
        {
            Canvas.Scale(1 / density);
            box = SKMatrix.CreateScale(density, density).MapRect(box);
        }
        Canvas.DrawImageNinePatch(source, middle, box, SKFilterMode.Linear, Tinting(tint));
    }

    /// <summary>Draws a text in the vertical middle of the box.</summary>
    /// <param name="align">0 left, 0.5 middle, 1 right.</param>
    public void Text(TextBlock text, SKRect box, SKColor color, float align = 0.5f, SKColor? outline = null)
    {
        if (Written is not null && color.Alpha > 0 && Alpha > 0)
            Note(text, text.Inside(box, align));
        if (outline is { } edge)
        {
            var faded = edge.WithAlpha((byte)(edge.Alpha * color.Alpha / 255));
            text.Draw(Canvas, box, align, Stroking(faded, Math.Min(text.FontSize * 0.18f, 16)));
        }
        text.Draw(Canvas, box, align, Filling(color));
    }

    /// <summary>
    /// The point nearest to this one that lies on a whole pixel of the card. A text that moves with the world is laid out on the card
    /// once while it moves by whole pixels, and anew at every fraction of one. In main memory the point stays where it is.
    /// </summary>
    public Vector2 OnWholePixel(Vector2 point)
    {
        var matrix = Canvas.TotalMatrix;
        if (Card is null || !matrix.TryInvert(out var back))
            return point;
        var onCard = matrix.MapPoint(point.X, point.Y);
        var whole = back.MapPoint(MathF.Round(onCard.X), MathF.Round(onCard.Y));
        return new Vector2(whole.X, whole.Y);
    }

    /// <summary>Draws a text centred on a point.</summary>
    public void Text(string text, Vector2 center, float size, SKColor color, SKColor? outline = null, bool isBold = false) =>
        Text(fonts.Shape(text, size, isBold), SKRect.Create(center.X, center.Y, 0, 0), color, 0.5f, outline);

    void Note(TextBlock text, SKRect box)
    {
        var toCanvas = Origin.Invert();
        var seen = SKRect.Intersect(toCanvas.PreConcat(Canvas.TotalMatrix).MapRect(box), toCanvas.MapRect(Canvas.DeviceClipBounds));
        if (!seen.IsEmpty)
            Written!.Add(new WrittenText(text.Source, seen, Writer));
    }

    /// <summary>
    /// Smaller copies only serve a picture drawn smaller than it is, and a card keeps them beside it. A backdrop's are slow to make and
    /// large, and down to half its size it looks as well without them.
    /// </summary>
    SKSamplingOptions SamplingFor(Sprite sprite, SKRect box)
    {
        var matrix = Canvas.TotalMatrix;
        return SamplingFor(sprite, box.Width * Stretch(matrix.ScaleX, matrix.SkewY), box.Height * Stretch(matrix.SkewX, matrix.ScaleY));
    }

    /// <summary>Pixels of the surface to a unit of the canvas along one axis, whatever the turn.</summary>
    static float Stretch(float scale, float skew) => MathF.Sqrt(scale * scale + skew * skew);

    /// <summary>The sampling for a sprite that covers so many pixels of the surface across and down.</summary>
    internal static SKSamplingOptions SamplingFor(Sprite sprite, float width, float height)
    {
        var scale = Math.Min(width / sprite.Source.Width, height / sprite.Source.Height);
        var isBackdrop = sprite.Size.Width >= Nodes.Stage.Reference.Width;
        return scale >= (isBackdrop ? 0.5f : LeastUnreduced) ? Unreduced : Smooth;
    }

    /// <summary>The sheet's image to draw on the canvas, noting whether it is read back from a card.</summary>
    internal SKImage ImageOf(Pixels sheet, bool mipmapped)
    {
        var image = sheet.On(Card, mipmapped);
        if (Card is null && image.IsTextureBacked)
            HasReadCard = true;
        return image;
    }

    /// <summary>The colour that a tint multiplies a picture by, faded by an opacity.</summary>
    internal static SKColor Tinted(SKColor? tint, float alpha)
    {
        var color = tint ?? SKColors.White;
        return color.WithAlpha((byte)(color.Alpha * alpha));
    }

    SKColor Faded(SKColor color) => color.WithAlpha((byte)(color.Alpha * Alpha));

    SKPaint Tinting(SKColor? tint)
    {
        var color = tint ?? SKColors.White;
        var opaque = color.WithAlpha(255);
        SKColorFilter? filter = null;
        if (opaque != SKColors.White && !tints.TryGetValue(opaque, out filter))
            tints[opaque] = filter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        image.ColorFilter = filter;
        image.Color = Faded(color);
        return image;
    }
}
