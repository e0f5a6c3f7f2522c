namespace Shanhe.Engine.Drawing;

/// <summary>
/// The image behind one or more sprites. Drawn on a graphics card, it moves there: the card keeps its own copy of whatever it
/// draws, and the one in main memory would only double the cost. Only the thread that draws may draw it after that.
/// </summary>
/// <param name="staysInMainMemory">Whether it stays in main memory all the same, for other threads to read, and the card keeps a
/// copy of its own.</param>
public sealed class Pixels(SKImage image, bool staysInMainMemory = false) : IDisposable
{
    bool hasSmallerCopies;

    /// <summary>Whether the image is on the card: asked of every sprite that is drawn, and an image only goes there from here.</summary>
    bool isOnCard = image.IsTextureBacked;

    /// <summary>The texture that the image went to the card in with room below it, while it is still that texture.</summary>
    ICardTexture? roomy;

    public SKImage Image { get; private set; } = image;

    /// <summary>What the pixels cost where they were baked.</summary>
    public long Bytes { get; } = image.Info.BytesSize;

    /// <summary>The image to draw, first sent to the graphics card if the canvas is on one.</summary>
    /// <param name="mipmapped">Whether the card is to keep smaller copies too, for drawing it small.</param>
    public SKImage On(GRContext? card, bool mipmapped)
    {
        if (card is null || staysInMainMemory || isOnCard && (hasSmallerCopies || !mipmapped))
            return Image;

        // A picture that went to the card at its own size alone and is now drawn small, such as a preview shown large on one
        // screen and small on the next. Left to itself, the card would keep a second copy with smaller ones of its own making,
        // which look otherwise and which a driver without a graphics card takes a tenth of a second to make, in that frame. So
        // its pixels come back, and go again with smaller copies made as for a picture first drawn small.
        using var back = isOnCard ? Image.ToRasterImage(ensurePixelData: true) : null;
        if ((back ?? Image).ToTextureImage(card, mipmapped) is { } texture)
        {
            Image.Dispose();
            (Image, hasSmallerCopies, isOnCard, roomy) = (texture, mipmapped, texture.IsTextureBacked, null);
        }
        return Image;
    }

    /// <summary>
    /// Sends the image to the card with <paramref name="rows"/> of room below it, for pixels to be written there later; or else as
    /// <see cref="On"/> would. Sprites drawn from it stay where they were.
    /// </summary>
    public void OnWithRoom(GRContext card, ICardTextures? textures, int rows)
    {
        if (!isOnCard && textures is not null && rows > 0 && Image.PeekPixels() is { } pixels)
        {
            using (pixels)
                roomy = textures.Make(card, pixels, Image.Height + rows);
            if (roomy is not null)
            {
                Image.Dispose();
                (Image, hasSmallerCopies, isOnCard) = (roomy.Image, false, true);
            }
        }
        On(card, mipmapped: false);
    }

    /// <summary>
    /// Brings the image back from the card to main memory, for its pixels to be read there: once there, it stays until it is drawn
    /// on the card again. The image that the card has been given room in stays on the card.
    /// </summary>
    public SKImage InMainMemory()
    {
        if (isOnCard && roomy is null && Image.ToRasterImage(ensurePixelData: true) is { } back)
        {
            Image.Dispose();
            (Image, hasSmallerCopies, isOnCard) = (back, false, false);
        }
        return Image;
    }

    /// <summary>Whether <see cref="Write"/> can write into the image on the card.</summary>
    public bool HasRoom => roomy is not null;

    /// <summary>
    /// Writes pixels into the room that the image went to the card with. Once it has gone again, with smaller copies, there is
    /// none, and the answer is false.
    /// </summary>
    public bool Write(SKPixmap pixels, SKPointI at)
    {
        roomy?.Write(pixels, at);
        return roomy is not null;
    }

    public void Dispose() => Image.Dispose();
}
