using System.Xml.Linq;

namespace Shanhe.Game.Art.Figures;

/// <summary>
/// A <c>path</c> or <c>ellipse</c> of a part. With <c>fill="none"</c> it is a line, with <c>stroke="none"</c> a flat patch;
/// any other is a solid, which is inked and shaded. Its classes name its dye, and <c>scales</c> covers it with armour plates.
/// </summary>
sealed class Shape
{
    const string ScalesClass = "scales";
    const float ScaleWidth = 8, ScaleHeight = 6.5f;

    public Shape(XElement element)
    {
        var classes = Text("class")?.Split(' ') ?? [];
        var isLine = Text("fill") == "none";
        Path = Text("d") is { } data ? SKPath.ParseSvgPathData(data) : Oval(Number("cx"), Number("cy"), Number("rx"), Number("ry"));
        Color = SKColor.Parse(Text(isLine ? "stroke" : "fill"));
        Dye = classes.FirstOrDefault(name => name != ScalesClass);
        Alpha = (byte)(255 * ((float?)element.Attribute("opacity") ?? 1));
        LineWidth = isLine ? Number("stroke-width") : null;
        if (isLine || Text("stroke") == "none")
            return;

        var bounds = Path.TightBounds;
        var depth = Math.Clamp(Math.Min(bounds.Width, bounds.Height) * 0.16f, 1, 5);
        var scales = classes.Contains(ScalesClass) ? Scales(bounds) : null;
        Solid = new Relief(Rim(-depth, -depth * 0.8f), Rim(depth * 0.5f, depth * 0.6f), scales);

        string? Text(string name) => (string?)element.Attribute(name);
        float Number(string name) => (float)element.Attribute(name)!;
    }

    public SKPath Path { get; }

    public SKColor Color { get; }

    public string? Dye { get; }

    public byte Alpha { get; }

    public float? LineWidth { get; }

    public Relief? Solid { get; }

    /// <summary>What stays uncovered when a copy of the shape is slid over it.</summary>
    SKPath Rim(float x, float y)
    {
        using var slid = new SKPath(Path);
        slid.Transform(SKMatrix.CreateTranslation(x, y));
        return Path.Op(slid, SKPathOp.Difference) ?? new SKPath();
    }

    static SKPath Oval(float x, float y, float radiusX, float radiusY)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY));
        return path.Detach();
    }

    static SKPath Scales(SKRect bounds)
    {
        using var path = new SKPathBuilder();
        for (var row = 0; row * ScaleHeight < bounds.Height; row++)
        {
            float x = bounds.Left - row % 2 * ScaleWidth / 2, y = bounds.Top + row * ScaleHeight;
            path.MoveTo(x, y);
            for (; x < bounds.Right; x += ScaleWidth)
                path.QuadTo(x + ScaleWidth / 2, y + ScaleHeight * 1.7f, x + ScaleWidth, y);
        }
        return path.Detach();
    }

    /// <summary>What makes a solid look round in a light from the upper left.</summary>
    public sealed record Relief(SKPath Shade, SKPath Light, SKPath? Scales);
}
