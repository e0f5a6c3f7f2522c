using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using System.Xml;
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

    /// <summary>About so many characters of shapes, with what they refer to, go in one part.</summary>
    const int PartLength = 5_000;

    static readonly FrozenSet<string> Definitions = FrozenSet.ToFrozenSet(
        ["defs", "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "filter", "symbol", "marker", "style"]);

    readonly SKPicture[] pictures;

    ParsedDrawing(SKPicture[] pictures) => this.pictures = pictures;

    /// <summary>The drawing's own size: its root's width and height.</summary>
    public SKSize Size => SizeOf(pictures[0]);

    /// <summary>How many pictures the drawing is read into.</summary>
    public int PartCount => pictures.Length;

    /// <summary>Reads the text of a whole drawing, its motifs already embedded, on all cores.</summary>
    public static ParsedDrawing Parse(string text) => text.Length < PartedLength ? new([PictureOf(text)]) : Parse(XElement.Parse(text), text);

    /// <summary>As <see cref="Parse(string)"/>, from the drawing's tree, which is not changed.</summary>
    public static ParsedDrawing Parse(XElement root)
    {
        var text = root.ToString(SaveOptions.DisableFormatting);
        return text.Length < PartedLength ? new([PictureOf(text)]) : Parse(root, text);
    }

    static ParsedDrawing Parse(XElement root, string text)
    {
        var shapes = root.Elements().Where(child => !Definitions.Contains(child.Name.LocalName)).ToList();
        var named = root.Descendants().Where(element => element.Attribute("id") is not null)
            .GroupBy(element => element.Attribute("id")!.Value).ToDictionary(same => same.Key, same => same.First());
        var runs = Runs(shapes, named);
        if (runs.Count < 2)
            return new([PictureOf(text)]);
        string[] texts;
        using (var writer = new ElementTexts())
            texts = [.. runs.Select(run => writer.TextOf(Part(root, shapes.GetRange(run.Start.Value, run.End.Value - run.Start.Value), named)))];

        // The heaviest parts are begun first, so that none is left to read alone at the end.
        var pictures = new SKPicture?[texts.Length];
        try
        {
            var heaviestFirst = Enumerable.Range(0, texts.Length).OrderByDescending(part => texts[part].Length).ToArray();
            ParallelLoop.For(heaviestFirst.Length, index => pictures[heaviestFirst[index]] = PictureOf(texts[heaviestFirst[index]]));
        }
        catch
        {
            foreach (var picture in pictures)
                picture?.Dispose();
            throw;
        }
        return new(pictures!);
    }

    /// <summary>Paints the drawing's pixels, in bands of rows on several cores at once, since a change of scene waits for them.</summary>
    /// <param name="scale">Pixels to a pixel of the drawing's size.</param>
    public SKImage Rasterise(float scale = 1) => Paint(Size, pictures, scale);

    /// <summary>The parts recorded into one picture of the drawing's size, which paints as they do.</summary>
    public SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size));
        foreach (var picture in pictures)
            canvas.DrawPicture(picture);
        return recorder.EndRecording();
    }

    public void Dispose()
    {
        foreach (var picture in pictures)
            picture.Dispose();
    }

    /// <summary>
    /// Plays pictures of this size one after another into an image, enlarged by <paramref name="scale"/>, in bands of rows on
    /// several cores at once.
    /// </summary>
    public static SKImage Paint(SKSize size, IReadOnlyList<SKPicture> pictures, float scale = 1) => Paint(size, scale, canvas =>
    {
        foreach (var picture in pictures)
            canvas.DrawPicture(picture);
    });

    /// <summary>
    /// Paints an image of this size, enlarged by <paramref name="scale"/>, in bands of rows on several cores at once: each band is
    /// a canvas of its own that <paramref name="draw"/> paints whole, at the same time as the others.
    /// </summary>
    public static SKImage Paint(SKSize size, float scale, Action<SKCanvas> draw)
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
            ParallelLoop.For((info.Height + bandHeight - 1) / bandHeight, PaintBand);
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
            draw(surface.Canvas);
        }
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

    /// <summary>
    /// The shapes cut into runs of about <see cref="PartLength"/> characters, each a range of their indices. A shape weighs as
    /// much as it and what it refers to: a use of a large group is as slow to read as the group, and goes in a run of its own.
    /// </summary>
    static List<Range> Runs(List<XElement> shapes, Dictionary<string, XElement> named)
    {
        var lengths = new Dictionary<XElement, int>();
        using var writer = new ElementTexts();
        var runs = new List<Range>();
        var (start, length) = (0, 0);
        for (var index = 0; index < shapes.Count; index++)
        {
            length += Outermost(Wanted([shapes[index]], named)).Append(shapes[index]).Sum(LengthOf);
            if (length < PartLength && index < shapes.Count - 1)
                continue;
            runs.Add(start..(index + 1));
            (start, length) = (index + 1, 0);
        }
        return runs;

        int LengthOf(XElement element) =>
            lengths.TryGetValue(element, out var known) ? known : lengths[element] = writer.LengthOf(element);
    }

    /// <summary>
    /// A drawing of the root's own attributes and a run of its shapes, with the named elements that they refer to, and those that
    /// these refer to, among its definitions. A shape of another run that is referred to stands there too, where it paints nothing.
    /// </summary>
    static XElement Part(XElement root, List<XElement> run, Dictionary<string, XElement> named)
    {
        var part = new XElement(root.Name, root.Attributes(), root.Elements(Motifs.Svg + "style"));
        part.Add(new XElement(Motifs.Svg + "defs", Outermost(Wanted(run, named)).Select(element => new XElement(element))));
        part.Add(run);
        return part;
    }

    /// <summary>
    /// Writes elements one after another as each alone is written without formatting, through the one writer: a writer's
    /// buffers weigh more than most shapes, and a large drawing is cut from some hundreds of them.
    /// </summary>
    sealed class ElementTexts : IDisposable
    {
        readonly StringWriter sink = new(CultureInfo.InvariantCulture);
        readonly XmlWriter writer;

        public ElementTexts() =>
            writer = XmlWriter.Create(sink, new XmlWriterSettings { OmitXmlDeclaration = true, ConformanceLevel = ConformanceLevel.Fragment });

        public int LengthOf(XElement element)
        {
            var written = Write(element);
            var length = written.Length;
            written.Clear();
            return length;
        }

        public string TextOf(XElement element)
        {
            var written = Write(element);
            var text = written.ToString();
            written.Clear();
            return text;
        }

        StringBuilder Write(XElement element)
        {
            element.WriteTo(writer);
            writer.Flush();
            return sink.GetStringBuilder();
        }

        public void Dispose()
        {
            writer.Dispose();
            sink.Dispose();
        }
    }

    /// <summary>The named elements that these shapes refer to, and those that these refer to.</summary>
    static List<XElement> Wanted(IEnumerable<XElement> shapes, Dictionary<string, XElement> named)
    {
        var wanted = new List<XElement>();
        var seen = new HashSet<string>();
        var pending = new Queue<XElement>(shapes);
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
        return wanted;
    }

    /// <summary>Those of the elements that are not within another of them, which brings them along.</summary>
    static IEnumerable<XElement> Outermost(List<XElement> elements)
    {
        var chosen = elements.ToHashSet();
        return elements.Where(element => !element.Ancestors().Any(chosen.Contains));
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
