using System.Xml.Linq;
using Shanhe.Game.Domestic;
using Svg.Skia;

namespace Shanhe.Game.Art;

/// <summary>
/// The drawings in <c>assets/</c>. A file <c>assets/SHEET/KEY.svg</c> is the picture KEY, baked at its own width and height;
/// <c>data-pivot="0.5 0.9"</c> on its root says where it stands. Files deeper down are parts that painters compose.
/// An element marked <c>data-place="NAME"</c> stands where <see cref="TownPlan"/> puts the town's building NAME.
/// </summary>
sealed class SvgArt : IArtSource
{
    readonly Dictionary<string, string> sheetByKey = typeof(SvgArt).Assembly.GetManifestResourceNames()
        .Select(name => name.Split('/', '\\'))
        .Where(path => path is ["assets", _, _])
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path[2]), path => path[1]);

    // Reading is most of a backdrop's bake, and what it makes is a few hundred kilobytes where the pixels are megabytes. So the
    // drawings read for the canvas's frame are kept: coming back to a scene paints only its pixels, and a scene can have the
    // next one's backdrop read while the player is still on it.
    readonly Dictionary<(string Key, SKSizeI Frame), Lazy<ParsedDrawing>> read = [];
    readonly List<(string Key, SKSizeI Frame)> ahead = [];
    readonly Lock gate = new();
    SKSizeI lastFrame;
    bool isReadingAhead;

    public IEnumerable<(string Sheet, string Key)> Keys => sheetByKey.Select(pair => (pair.Value, pair.Key));

    public Sprite Bake(string key, float scale) => BakeRoot(DrawingRoot(key), scale);

    /// <summary>Whether the picture is one that a whole scene stands on, which is baked for the canvas's shape.</summary>
    public bool IsBackdrop(string key) => sheetByKey.GetValueOrDefault(key) is "backdrops" or "grounds";

    /// <summary>
    /// Bakes a backdrop into a frame centred on the drawing. A drawing marked <c>data-fit="past"</c> is painted past its own size
    /// and shows more of itself; any other is enlarged until it covers the frame.
    /// </summary>
    /// <param name="scale">Pixels to a pixel of the frame.</param>
    public Sprite BakeBackdrop(string key, SKSizeI frame, float scale = 1)
    {
        ParsedDrawing drawing;
        SKImage? image;
        while (!(drawing = Read(key, frame)).TryRasterise(scale, out image))
        {
            // Let go by Forget on the way: read it again.
        }
        return SpriteOf(image, drawing.Size, scale, Sprite.Middle);
    }

    /// <summary>
    /// Reads backdrops for a frame, but those read already, so that their bakes only paint. They take the place of those asked for
    /// before and not yet begun, which were for the scenes after the one before. They are read one after another, each in parts
    /// on a few cores, so that they leave most cores to the scene on the screen; a bake that wants one of them meanwhile reads
    /// the rest of its parts on all cores.
    /// </summary>
    public void ReadAhead(IEnumerable<string> keys, SKSizeI frame)
    {
        lock (gate)
        {
            ahead.Clear();
            ahead.AddRange(keys.Select(key => (key, frame)).Distinct().Where(order => !IsRead(order)));
            if (ahead.Count == 0 || isReadingAhead)
                return;
            isReadingAhead = true;
        }
        Task.Factory.StartNew(ReadQueued, TaskCreationOptions.LongRunning);
    }

    void ReadQueued()
    {
        var few = Math.Max(1, Environment.ProcessorCount / 4);
        while (true)
        {
            (string Key, SKSizeI Frame) order;
            Lazy<ParsedDrawing> drawing;
            lock (gate)
            {
                if (ahead.Count == 0)
                {
                    isReadingAhead = false;
                    return;
                }
                order = ahead[0];
                ahead.RemoveAt(0);
                drawing = Entry(order);
            }
            try
            {
                drawing.Value.Read(few, until: () => IsKept(order, drawing));
            }
            catch (Exception)
            {
                // The drawing keeps the error, and its bake will throw it where it is seen.
            }
        }
    }

    /// <summary>Whether the drawing is still the one read for its frame, and not let go by <see cref="Forget"/>.</summary>
    bool IsKept((string Key, SKSizeI Frame) order, Lazy<ParsedDrawing> drawing)
    {
        lock (gate)
            return read.GetValueOrDefault(order) == drawing;
    }

    /// <summary>Whether a backdrop has been read for this frame.</summary>
    public bool IsRead(string key, SKSizeI frame)
    {
        lock (gate)
            return IsRead((key, frame));
    }

    bool IsRead((string Key, SKSizeI Frame) order) =>
        read.TryGetValue(order, out var drawing) && drawing is { IsValueCreated: true, Value.IsRead: true };

    /// <summary>Lets go of the drawings read for any frame but the last one asked for: the window has taken another shape.</summary>
    public void Forget()
    {
        List<Lazy<ParsedDrawing>> stale;
        lock (gate)
        {
            ahead.RemoveAll(order => order.Frame != lastFrame);
            stale = [.. read.Where(entry => entry.Key.Frame != lastFrame).Select(entry => entry.Value)];
            foreach (var key in read.Keys.Where(key => key.Frame != lastFrame).ToList())
                read.Remove(key);
        }
        // On another thread, which waits for a drawing still being cut, so that the scene to come does not.
        foreach (var drawing in stale)
            Task.Run(() => drawing.Value.Dispose());
    }

    ParsedDrawing Read(string key, SKSizeI frame)
    {
        Lazy<ParsedDrawing> drawing;
        lock (gate)
        {
            lastFrame = frame;
            drawing = Entry((key, frame));
        }
        return drawing.Value;
    }

    /// <summary>The drawing of a backdrop for a frame, cut into parts when first asked for. Call it under the gate.</summary>
    Lazy<ParsedDrawing> Entry((string Key, SKSizeI Frame) order)
    {
        if (!read.TryGetValue(order, out var drawing))
            read.Add(order, drawing = new(() => ParsedDrawing.Cut(BackdropRoot(order.Key, order.Frame))));
        return drawing;
    }

    /// <summary>The text of a backdrop's drawing for a frame, its motifs embedded.</summary>
    public string BackdropText(string key, SKSizeI frame) => BackdropRoot(key, frame).ToString(SaveOptions.DisableFormatting);

    /// <summary>
    /// A backdrop's drawing for a frame, its motifs embedded, as one tree: a large drawing is read into it once, and not again
    /// between each step, since reading its text makes a few megabytes of garbage each time.
    /// </summary>
    XElement BackdropRoot(string key, SKSizeI frame)
    {
        var root = DrawingRoot(key);
        var (width, height) = SizeOf(root);
        var enlargement = root.Attribute("data-fit")?.Value == "past" ? 1 : Math.Max(frame.Width / width, frame.Height / height);
        var (seenWidth, seenHeight) = (frame.Width / enlargement, frame.Height / enlargement);
        root.SetAttributeValue("width", frame.Width);
        root.SetAttributeValue("height", frame.Height);
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{(width - seenWidth) / 2} {(height - seenHeight) / 2} {seenWidth} {seenHeight}"));
        Motifs.EmbedInto(root);
        return root;
    }

    /// <summary>A key's drawing, with what it places put in place.</summary>
    XElement DrawingRoot(string key) => Placed(XElement.Parse(ReadText($"{sheetByKey[key]}/{key}")));

    static XElement Placed(XElement root)
    {
        var size = SizeOf(root);
        foreach (var placed in root.Descendants().Where(element => element.Attribute("data-place") is not null).ToList())
        {
            var foot = TownPlan.FootInDrawing(placed.Attribute("data-place")!.Value, new Vector2(size.Width, size.Height));
            placed.SetAttributeValue("transform", FormattableString.Invariant($"translate({foot.X} {foot.Y})"));
            placed.SetAttributeValue("data-place", null);
        }
        return root;
    }

    static (float Width, float Height) SizeOf(XElement root) =>
        (float.Parse(root.Attribute("width")!.Value), float.Parse(root.Attribute("height")!.Value));

    /// <summary>Bakes the text of a drawing, which may use the shared <see cref="Motifs"/>.</summary>
    /// <param name="scale">Pixels to a pixel of the drawing's own size.</param>
    public static Sprite BakeText(string text, float scale = 1) => BakeRoot(XElement.Parse(text), scale);

    /// <summary>As <see cref="BakeText"/>, from the drawing's tree, which takes in the motifs it uses.</summary>
    static Sprite BakeRoot(XElement root, float scale)
    {
        var pivot = PivotOf(root) ?? Sprite.Middle;
        Motifs.EmbedInto(root);
        using var drawing = ParsedDrawing.Parse(root);
        return SpriteOf(drawing.Rasterise(scale), drawing.Size, scale, pivot);
    }

    static Sprite SpriteOf(SKImage image, SKSize size, float scale, Vector2 pivot)
    {
        var source = scale == 1 ? SKRect.Create(image.Width, image.Height) : SKRect.Create(size.Width * scale, size.Height * scale);
        return new Sprite(image, source, pivot) { Density = scale };
    }

    /// <summary>The drawings of a folder below <c>assets/</c>, as <see cref="ReadText"/> takes them.</summary>
    public static IEnumerable<string> PathsIn(string folder) => typeof(SvgArt).Assembly.GetManifestResourceNames()
        .Select(name => name.Replace('\\', '/'))
        .Where(name => name.StartsWith($"assets/{folder}/"))
        .Select(name => name["assets/".Length..^".svg".Length]);

    /// <summary>The text of a drawing, by its path below <c>assets/</c> without the ending.</summary>
    public static string ReadText(string path)
    {
        var assembly = typeof(SvgArt).Assembly;
        using var stream = assembly.GetManifestResourceStream($"assets/{path}.svg")
            ?? assembly.GetManifestResourceStream($"assets/{path.Replace('/', '\\')}.svg") // as a build on Windows names it
            ?? throw new FileNotFoundException("No such drawing.", path);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The result owns its picture: keep it for as long as the picture is drawn.</summary>
    public static SKSvg Parse(string text) => SKSvg.CreateFromSvg(text);

    static Vector2? PivotOf(XElement root) => root.Attribute("data-pivot")?.Value.Split(' ') is [var x, var y]
        ? new Vector2(float.Parse(x), float.Parse(y))
        : null;
}
