namespace Shanhe.Engine.Drawing;

/// <summary>Where widgets get their pictures, by key.</summary>
public interface IPictures
{
    Sprite this[string key] { get; }

    /// <summary>A backdrop baked to a frame of this size, centred on the drawing; see <see cref="Widgets.Backdrop"/>.</summary>
    Sprite Backdrop(string key, SKSizeI frame) => this[key];
}
