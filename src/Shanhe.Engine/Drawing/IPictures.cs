namespace Shanhe.Engine.Drawing;

/// <summary>Where widgets get their pictures, by key.</summary>
public interface IPictures
{
    Sprite this[string key] { get; }

    /// <summary>
    /// The picture to draw over at most so many pixels of the surface, kept to its shape. Drawn at half its pixels or fewer, a
    /// picture shows only one of the smaller copies that it is sent to a graphics card with (<see cref="Painter.Halvings"/>):
    /// that copy, made alone, may be answered in its place. It draws the same for a fraction of the memory.
    /// </summary>
    Sprite Fitting(string key, SKSize room) => this[key];

    /// <summary>A backdrop baked to a frame of this size, centred on the drawing; see <see cref="Widgets.Backdrop"/>.</summary>
    Sprite Backdrop(string key, SKSizeI frame) => this[key];
}
