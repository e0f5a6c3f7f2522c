using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;
using Svg.Skia;

namespace Shanhe.Game.Art;

/// <summary>
/// A drawing read into pictures that, played one after another, paint it. Reading is the slow half of baking a large drawing
/// and goes on one core, so a large one is cut into runs of its top-level shapes that are read at once; each run carries the
/// definitions that its shapes refer to. Painting them in order onto one canvas is painting the whole.
/// </summary>
sealed class ParsedDrawing : IDisposable
{
    /// <summary>Below this many characters a drawing is read whole: a part costs the reading of all the definitions again.</summary>
    const int PartedLength = 12_000;

    /// <summary>About so many characters of shapes go in one part.</summary>
    const int PartLength = 5_000;

    static readonly FrozenSet<string> Definitions = FrozenSet.ToFrozenSet(
        ["defs", "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "filter", "symbol", "marker", "style"]);

    readonly SKPicture[] parts;
    readonly Lock gate = new();
    bool isDisposed;

    ParsedDrawing(SKPicture[] parts, SKSize size)
    {
        this.parts = parts;
        Size = size;
    }

    /// <summary>The drawing's own size: its root's width and height.</summary>
    public SKSize Size { get; }

    /// <summary>How many pictures the drawing was read into.</summary>
    public int PartCount => parts.Length;

    /// <summary>Reads the text of a whole drawing, its motifs already embedded.</summary>
    /// <param name="inParts">Whether a large drawing is read in parts on several cores, for one that is waited for.</param>
    public static ParsedDrawing Parse(string text, bool inParts = true)
    {
        if (!inParts || text.Length < PartedLength)
            return Whole(text);
        var root = XElement.Parse(text);
        var shapes = root.Elements().Where(child => !Definitions.Contains(child.Name.LocalName)).ToList();
        var runs = Runs(shapes);
        if (runs.Count < 2)
            return Whole(text);
        var named = root.Descendants().Where(element => element.Attribute("id") is not null)
            .GroupBy(element => element.Attribute("id")!.Value).ToDictionary(same => same.Key, same => same.First());
        var texts = runs.Select(run => PartText(root, shapes.GetRange(run.Start.Value, run.End.Value - run.Start.Value), named)).ToList();
        var read = new SKPicture[texts.Count];
        try
        {
            Parallel.For(0, texts.Count, part => read[part] = PictureOf(texts[part]));
        }
        catch
        {
            foreach (var part in read)
                part?.Dispose();
            throw;
        }
        return new ParsedDrawing(read, SizeOf(read[0]));
    }

    /// <summary>Paints the drawing's pixels, in bands of rows on several cores at once, since a change of scene waits for them.</summary>
    /// <param name="scale">Pixels to a pixel of the drawing's size.</param>
    public SKImage Rasterise(float scale = 1) =>
        TryRasterise(scale, out var image) ? image : throw new ObjectDisposedException(nameof(ParsedDrawing));

    /// <summary>As <see cref="Rasterise"/>, unless another thread has let the drawing go.</summary>
    public bool TryRasterise(float scale, [NotNullWhen(true)] out SKImage? image)
    {
        lock (gate)
        {
            image = isDisposed ? null : Paint(Size, parts, scale);
            return image is not null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (isDisposed)
                return;
            isDisposed = true;
            foreach (var part in parts)
                part.Dispose();
        }
    }

    /// <summary>
    /// Plays pictures of this size one after another into an image, enlarged by <paramref name="scale"/>, in bands of rows on
    /// several cores at once.
    /// </summary>
    public static SKImage Paint(SKSize size, IReadOnlyList<SKPicture> pictures, float scale = 1)
    {
        const int BandPixels = 400_000;
        var info = scale == 1
            ? new SKImageInfo((int)size.Width, (int)size.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
            : new SKImageInfo((int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var pixels = bitmap.GetPixels();
        var bandHeight = Math.Max(1, BandPixels / info.Width);
        if (info.Height <= bandHeight)
            PaintBand(0);
        else
            Parallel.For(0, (info.Height + bandHeight - 1) / bandHeight, PaintBand);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);

        void PaintBand(int band)
        {
            var top = band * bandHeight;
            var rows = info.WithSize(info.Width, Math.Min(bandHeight, info.Height - top));
            using var surface = SKSurface.Create(rows, pixels + top * info.RowBytes);
            surface.Canvas.Clear();
            surface.Canvas.Translate(0, -top);
            surface.Canvas.Scale(scale);
            foreach (var picture in pictures)
                surface.Canvas.DrawPicture(picture);
        }
    }

    static ParsedDrawing Whole(string text)
    {
        var picture = PictureOf(text);
        return new ParsedDrawing([picture], SizeOf(picture));
    }

    /// <summary>
    /// The picture of a drawing's text, apart from the reader's own model of it, which is some megabytes of managed memory for a
    /// large drawing: the copy only refers to the reader's picture.
    /// </summary>
    static SKPicture PictureOf(string text)
    {
        using var svg = SvgArt.Parse(text);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(svg.Picture!.CullRect).DrawPicture(svg.Picture);
        return recorder.EndRecording();
    }

    static SKSize SizeOf(SKPicture picture) => picture.CullRect.Size;

    /// <summary>The shapes cut into runs of about <see cref="PartLength"/> characters, each a range of their indices.</summary>
    static List<Range> Runs(List<XElement> shapes)
    {
        var runs = new List<Range>();
        var (start, length) = (0, 0);
        for (var index = 0; index < shapes.Count; index++)
        {
            length += shapes[index].ToString(SaveOptions.DisableFormatting).Length;
            if (length < PartLength && index < shapes.Count - 1)
                continue;
            runs.Add(start..(index + 1));
            (start, length) = (index + 1, 0);
        }
        return runs;
    }

    /// <summary>
    /// A drawing of the root's own attributes and a run of its shapes, with the named elements that they refer to, and those that
    /// these refer to, among its definitions. A shape of another run that is referred to stands there too, where it paints nothing.
    /// </summary>
    static string PartText(XElement root, List<XElement> run, Dictionary<string, XElement> named)
    {
        var wanted = new List<XElement>();
        var seen = new HashSet<string>();
        var pending = new Queue<XElement>(run);
        while (pending.TryDequeue(out var element))
        {
            foreach (var id in element.DescendantsAndSelf().Attributes().SelectMany(References))
            {
                if (seen.Add(id) && named.TryGetValue(id, out var target))
                {
                    wanted.Add(target);
                    pending.Enqueue(target);
                }
            }
        }

        // An element within another that is wanted comes with it.
        var chosen = wanted.ToHashSet();
        var part = new XElement(root.Name, root.Attributes(), root.Elements(Motifs.Svg + "style"));
        part.Add(new XElement(Motifs.Svg + "defs",
            wanted.Where(element => !element.Ancestors().Any(chosen.Contains)).Select(element => new XElement(element))));
        part.Add(run);
        return part.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>The ids that an attribute refers to: <c>href="#id"</c>, or <c>url(#id)</c> in a paint or a clip.</summary>
    static IEnumerable<string> References(XAttribute attribute)
    {
        var value = attribute.Value;
        if (attribute.Name.LocalName == "href" && value.StartsWith('#'))
            yield return value[1..];
        for (var at = value.IndexOf("url(#", StringComparison.Ordinal); at >= 0; at = value.IndexOf("url(#", at + 1, StringComparison.Ordinal))
        {
            var end = value.IndexOf(')', at);
            if (end > at)
                yield return value[(at + 5)..end];
        }
    }
}
