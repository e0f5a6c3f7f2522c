using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Shanhe.Game.Art;

/// <summary>
/// What a backdrop's root says of how it meets a frame: its own size, and whether it is painted past it (<c>data-fit="past"</c>)
/// or enlarged until it covers the frame. Either way it is centred.
/// </summary>
readonly record struct BackdropShape(float Width, float Height, bool IsPaintedPast)
{
    public static BackdropShape Of(XElement root) => new(
        float.Parse(root.Attribute("width")!.Value, CultureInfo.InvariantCulture),
        float.Parse(root.Attribute("height")!.Value, CultureInfo.InvariantCulture),
        root.Attribute("data-fit")?.Value == "past");

    /// <summary>The shape from the root's opening tag alone, which is all of the drawing that a bake reads.</summary>
    public static BackdropShape Read(Stream drawing)
    {
        using var reader = XmlReader.Create(drawing);
        reader.MoveToContent();
        return new(
            float.Parse(reader.GetAttribute("width")!, CultureInfo.InvariantCulture),
            float.Parse(reader.GetAttribute("height")!, CultureInfo.InvariantCulture),
            reader.GetAttribute("data-fit") == "past");
    }

    /// <summary>The part of the drawing, in its own units, that a frame shows.</summary>
    public SKRect Seen(SKSizeI frame)
    {
        var enlargement = IsPaintedPast ? 1 : Math.Max(frame.Width / Width, frame.Height / Height);
        var (seenWidth, seenHeight) = (frame.Width / enlargement, frame.Height / enlargement);
        return SKRect.Create((Width - seenWidth) / 2, (Height - seenHeight) / 2, seenWidth, seenHeight);
    }

    /// <summary>
    /// All that any frame can show: the drawing itself, and for one painted past its size, what lies about it out to the widest
    /// and the tallest frames that the canvas takes.
    /// </summary>
    public SKRect Reach
    {
        get
        {
            var reach = SKRect.Create(Width, Height);
            reach.Union(Seen(Engine.Widgets.Backdrop.FrameFor(Stage.CanvasFor(new SKSize(1e6f, 1)))));
            reach.Union(Seen(Engine.Widgets.Backdrop.FrameFor(Stage.CanvasFor(new SKSize(1, 1e6f)))));
            return SKRect.Create(MathF.Floor(reach.Left), MathF.Floor(reach.Top), MathF.Ceiling(reach.Width), MathF.Ceiling(reach.Height));
        }
    }
}
