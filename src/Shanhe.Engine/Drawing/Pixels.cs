namespace Shanhe.Engine.Drawing;

/// <summary>
/// The image behind one or more sprites. Drawn on a graphics card, it moves there: the card keeps its own copy of whatever it
/// draws, and the one in main memory would only double the cost. Only the thread that draws may draw it after that.
/// </summary>
public sealed class Pixels(SKImage image) : IDisposable
{
    public SKImage Image { get; private set; } = image;

    /// <summary>What the pixels cost where they were baked.</summary>
    public long Bytes { get; } = image.Info.BytesSize;

    /// <summary>The image to draw, first sent to the graphics card if the canvas is on one.</summary>
    /// <param name="mipmapped">Whether the card is to keep smaller copies too, for drawing it small.</param>
    public SKImage On(GRContext? card, bool mipmapped)
    {
        if (card is null || Image.IsTextureBacked)
            return Image;
        if (Image.ToTextureImage(card, mipmapped) is { } texture)
        {
            Image.Dispose();
            Image = texture;
        }
        return Image;
    }

    public void Dispose() => Image.Dispose();
}
