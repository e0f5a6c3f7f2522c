namespace Shanhe.Engine.Drawing;

/// <summary>
/// The image behind one or more sprites. Drawn on a graphics card, it moves there: the card keeps its own copy of whatever it
/// draws, and the one in main memory would only double the cost. Only the thread that draws may draw it after that.
/// </summary>
public sealed class Pixels(SKImage image) : IDisposable
{
    bool hasSmallerCopies;

    /// <summary>Whether the image is on the card: asked of every sprite that is drawn, and an image only goes there from here.</summary>
    bool isOnCard = image.IsTextureBacked;

    public SKImage Image { get; private set; } = image;

    /// <summary>What the pixels cost where they were baked.</summary>
    public long Bytes { get; } = image.Info.BytesSize;

    /// <summary>The image to draw, first sent to the graphics card if the canvas is on one.</summary>
    /// <param name="mipmapped">Whether the card is to keep smaller copies too, for drawing it small.</param>
    public SKImage On(GRContext? card, bool mipmapped)
    {
        if (card is null || isOnCard && (hasSmallerCopies || !mipmapped))
            return Image;

        // A picture that went to the card at its own size alone and is now drawn small, such as a preview shown large on one
        // screen and small on the next. Left to itself, the card would keep a second copy with smaller ones of its own making,
        // which look otherwise and which a driver without a graphics card takes a tenth of a second to make, in that frame. So
        // its pixels come back, and go again with smaller copies made as for a picture first drawn small.
        using var back = isOnCard ? Image.ToRasterImage(ensurePixelData: true) : null;
        if ((back ?? Image).ToTextureImage(card, mipmapped) is { } texture)
        {
            Image.Dispose();
            (Image, hasSmallerCopies, isOnCard) = (texture, mipmapped, texture.IsTextureBacked);
        }
        return Image;
    }

    public void Dispose() => Image.Dispose();
}
