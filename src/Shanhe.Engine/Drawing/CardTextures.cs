namespace Shanhe.Engine.Drawing;

/// <summary>
/// Textures on the graphics card that the game writes into a part at a time, beside Skia, which could only copy a texture whole
/// to change a part of it, and would end the card's batch of draws there. A battle writes the frame that each general shows onto the
/// soldiers' sheet this way, so that he draws in the soldiers' call rather than in one of his own.
/// </summary>
public interface ICardTextures
{
    /// <summary>
    /// A texture as wide as the pixels and <paramref name="height"/> rows tall, with the pixels in its top rows and nothing that
    /// is to be drawn below them; or null if the card cannot hold one so tall.
    /// </summary>
    ICardTexture? Make(GRContext card, SKPixmap top, int height);
}

/// <summary>A texture made by <see cref="ICardTextures"/>. Disposing its image frees it, once the card has drawn what it was asked.</summary>
public interface ICardTexture
{
    /// <summary>The texture as Skia draws it.</summary>
    SKImage Image { get; }

    /// <summary>Writes pixels into the texture with their top left at a point. No sprite may be drawn from there until it is done.</summary>
    void Write(SKPixmap pixels, SKPointI at);
}
