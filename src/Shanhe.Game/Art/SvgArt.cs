using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Svg.Skia;

namespace Shanhe.Game.Art;

/// <summary>
/// The drawings in <c>assets/</c>. A file <c>assets/SHEET/KEY.svg</c> is the picture KEY, baked at its own width and height;
/// <c>data-pivot="0.5 0.9"</c> on its root says where it stands. Files deeper down are parts that painters compose.
/// An element marked <c>data-place="NAME"</c> stands where the drawing's <see cref="PlacePlan"/> puts NAME: the scene that shows
/// the drawing hands in its plan, which is needed only to read the drawing, as the game's build does.
/// </summary>
/// <param name="plans">The plans of the drawings that have places, by key.</param>
sealed class SvgArt(IReadOnlyDictionary<string, PlacePlan>? plans = null) : IArtSource
{
    readonly Dictionary<string, string> sheetByKey = typeof(SvgArt).Assembly.GetManifestResourceNames()
        .Select(name => name.Split('/', '\\'))
        .Where(path => path is ["assets", _, _])
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path[2]), path => path[1]);

    // A recording is read once and kept, a few hundred kilobytes where its pixels are megabytes: reading one again at each visit
    // to a scene left the native heap of every thread that read it the larger.
    readonly ConcurrentDictionary<string, Lazy<SKPicture>> pressed = [];

    public IEnumerable<(string Sheet, string Key)> Keys => sheetByKey.Select(pair => (pair.Value, pair.Key));

    /// <summary>The pictures that a whole scene stands on, which are recorded when the game is built.</summary>
    public IEnumerable<string> BackdropKeys => sheetByKey.Keys.Where(IsBackdrop);

    /// <summary>Bakes a picture at its own size from its recording. A backdrop has no frame about it.</summary>
    public Sprite Bake(string key, float scale)
    {
        if (!IsBackdrop(key))
        {
            using var stream = OpenDrawing($"{sheetByKey[key]}/{key}");
            return BakePressed(key, PivotOf(stream) ?? Sprite.Middle, scale);
        }
        var shape = ShapeOf(key);
        return BakeBackdrop(key, new SKSizeI((int)shape.Width, (int)shape.Height), scale);
    }

    /// <summary>Bakes a drawing recorded at its own size under this name, reading nothing but its recording.</summary>
    /// <param name="scale">Pixels to a pixel of the drawing's own size.</param>
    public static Sprite BakePressed(string name, Vector2 pivot, float scale)
    {
        using var picture = PressedDrawings.Open(name);
        return SpriteOf(PressedDrawings.Paint(picture, scale), picture.CullRect.Size, scale, pivot);
    }

    /// <summary>Whether the picture is one that a whole scene stands on, which is baked for the canvas's shape.</summary>
    public bool IsBackdrop(string key) => sheetByKey.GetValueOrDefault(key) is "backdrops" or "grounds";

    /// <summary>
    /// Bakes a backdrop into a frame centred on the drawing. A drawing marked <c>data-fit="past"</c> is painted past its own size
    /// and shows more of itself; any other is enlarged until it covers the frame. It is played from the picture recorded when the
    /// game was built, and its drawing is not read.
    /// </summary>
    /// <param name="scale">Pixels to a pixel of the frame.</param>
    public Sprite BakeBackdrop(string key, SKSizeI frame, float scale = 1)
    {
        var picture = pressed.GetOrAdd(key, key => new(() => PressedDrawings.Open(key))).Value;
        var image = PressedDrawings.Paint(picture, ShapeOf(key), frame, scale);
        return SpriteOf(image, frame, scale, Sprite.Middle) with { IsOpaque = Sprite.IsWhollyOpaque(image) };
    }

    /// <summary>Records a drawing as the game's build does for <see cref="PressedDrawings"/>: a backdrop for every frame.</summary>
    public SKPicture Press(string key) =>
        IsBackdrop(key) ? PressedDrawings.PressBackdrop(DrawingRoot(key)) : PressedDrawings.Press(DrawingRoot(key));

    /// <summary>The name that a scenery stamp's drawing, <c>map/scenery/KIND</c>, is recorded under.</summary>
    public static string SceneryName(string kind) => $"scenery.{kind}";

    /// <summary>Records a scenery stamp's drawing at its own size.</summary>
    public static SKPicture PressScenery(string kind) => PressedDrawings.Press(XElement.Parse(ReadText($"map/scenery/{kind}")));

    /// <summary>
    /// Reads a backdrop's drawing for a frame, its motifs embedded, as a frame of that size would show it: what a recorded one is
    /// held against. The result owns its picture.
    /// </summary>
    public SKSvg ReadBackdrop(string key, SKSizeI frame)
    {
        var root = DrawingRoot(key);
        var seen = BackdropShape.Of(root).Seen(frame);
        root.SetAttributeValue("width", frame.Width);
        root.SetAttributeValue("height", frame.Height);
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{seen.Left} {seen.Top} {seen.Width} {seen.Height}"));
        Motifs.EmbedInto(root);
        return Parse(root.ToString(SaveOptions.DisableFormatting));
    }

    BackdropShape ShapeOf(string key)
    {
        using var stream = OpenDrawing($"{sheetByKey[key]}/{key}");
        return BackdropShape.Read(stream);
    }

    /// <summary>A key's drawing, with what it places put in place.</summary>
    XElement DrawingRoot(string key) => Placed(key, XElement.Parse(ReadText($"{sheetByKey[key]}/{key}")));

    XElement Placed(string key, XElement root)
    {
        var places = root.Descendants().Where(element => element.Attribute("data-place") is not null).ToList();
        if (places.Count == 0)
            return root;
        var plan = plans?.GetValueOrDefault(key) ?? throw new InvalidDataException($"{key} has places, and no plan says where they are.");
        var shape = BackdropShape.Of(root);
        foreach (var placed in places)
        {
            var foot = plan(placed.Attribute("data-place")!.Value, new Vector2(shape.Width, shape.Height));
            placed.SetAttributeValue("transform", FormattableString.Invariant($"translate({foot.X} {foot.Y})"));
            placed.SetAttributeValue("data-place", null);
        }
        return root;
    }

    /// <summary>Bakes the text of a drawing, which may use the shared <see cref="Motifs"/>, reading it here and now.</summary>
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
        using var reader = new StreamReader(OpenDrawing(path));
        return reader.ReadToEnd();
    }

    static Stream OpenDrawing(string path)
    {
        var assembly = typeof(SvgArt).Assembly;
        return assembly.GetManifestResourceStream($"assets/{path}.svg")
            ?? assembly.GetManifestResourceStream($"assets/{path.Replace('/', '\\')}.svg") // as a build on Windows names it
            ?? throw new FileNotFoundException("No such drawing.", path);
    }

    /// <summary>The result owns its picture: keep it for as long as the picture is drawn.</summary>
    public static SKSvg Parse(string text) => SKSvg.CreateFromSvg(text);

    static Vector2? PivotOf(XElement root) => PivotOf(root.Attribute("data-pivot")?.Value);

    /// <summary>The pivot from the root's opening tag alone.</summary>
    static Vector2? PivotOf(Stream drawing)
    {
        using var reader = XmlReader.Create(drawing);
        reader.MoveToContent();
        return PivotOf(reader.GetAttribute("data-pivot"));
    }

    static Vector2? PivotOf(string? pivot) => pivot?.Split(' ') is [var x, var y]
        ? new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
        : null;
}
