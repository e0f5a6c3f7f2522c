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

    public IEnumerable<(string Sheet, string Key)> Keys => sheetByKey.Select(pair => (pair.Value, pair.Key));

    public Sprite Bake(string key, float scale) => BakeText(Drawing(key), scale);

    /// <summary>Whether the picture is one that a whole scene stands on, which is baked for the canvas's shape.</summary>
    public bool IsBackdrop(string key) => sheetByKey.GetValueOrDefault(key) is "backdrops" or "grounds";

    /// <summary>
    /// Bakes a backdrop into a frame centred on the drawing. A drawing marked <c>data-fit="past"</c> is painted past its own size
    /// and shows more of itself; any other is enlarged until it covers the frame.
    /// </summary>
    /// <param name="scale">Pixels to a pixel of the frame.</param>
    public Sprite BakeBackdrop(string key, SKSizeI frame, float scale = 1)
    {
        var root = XElement.Parse(Drawing(key));
        var (width, height) = SizeOf(root);
        var enlargement = root.Attribute("data-fit")?.Value == "past" ? 1 : Math.Max(frame.Width / width, frame.Height / height);
        var (seenWidth, seenHeight) = (frame.Width / enlargement, frame.Height / enlargement);
        root.SetAttributeValue("width", frame.Width);
        root.SetAttributeValue("height", frame.Height);
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{(width - seenWidth) / 2} {(height - seenHeight) / 2} {seenWidth} {seenHeight}"));
        return BakeText(root.ToString(SaveOptions.DisableFormatting), scale);
    }

    /// <summary>The text of a key's drawing, with what it places put in place.</summary>
    string Drawing(string key)
    {
        var text = ReadText($"{sheetByKey[key]}/{key}");
        if (!text.Contains("data-place", StringComparison.Ordinal))
            return text;
        var root = XElement.Parse(text);
        var size = SizeOf(root);
        foreach (var placed in root.Descendants().Where(element => element.Attribute("data-place") is not null).ToList())
        {
            var foot = TownPlan.FootInDrawing(placed.Attribute("data-place")!.Value, new Vector2(size.Width, size.Height));
            placed.SetAttributeValue("transform", FormattableString.Invariant($"translate({foot.X} {foot.Y})"));
            placed.SetAttributeValue("data-place", null);
        }
        return root.ToString(SaveOptions.DisableFormatting);
    }

    static (float Width, float Height) SizeOf(XElement root) =>
        (float.Parse(root.Attribute("width")!.Value), float.Parse(root.Attribute("height")!.Value));

    /// <summary>Bakes the text of a drawing, which may use the shared <see cref="Motifs"/>.</summary>
    /// <param name="scale">Pixels to a pixel of the drawing's own size.</param>
    public static Sprite BakeText(string text, float scale = 1)
    {
        using var svg = Parse(Motifs.Embed(text));
        var image = Rasterise(svg.Picture!, scale);
        var size = svg.Picture!.CullRect.Size;
        var source = scale == 1 ? SKRect.Create(image.Width, image.Height) : SKRect.Create(size.Width * scale, size.Height * scale);
        return new Sprite(image, source, PivotOf(text) ?? Sprite.Middle) { Density = scale };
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

    /// <summary>Paints bands of rows on several cores at once, because a change of scene waits for its backdrop.</summary>
    static SKImage Rasterise(SKPicture picture, float scale)
    {
        const int BandPixels = 400_000;
        var size = picture.CullRect.Size;
        var info = scale == 1
            ? new SKImageInfo((int)size.Width, (int)size.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
            : new SKImageInfo((int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var pixels = bitmap.GetPixels();
        var bandHeight = BandPixels / info.Width;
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
            surface.Canvas.DrawPicture(picture);
        }
    }

    static Vector2? PivotOf(string text) => XElement.Parse(text).Attribute("data-pivot")?.Value.Split(' ') is [var x, var y]
        ? new Vector2(float.Parse(x), float.Parse(y))
        : null;
}
