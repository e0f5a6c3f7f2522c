/*
 * Makes OpenGL textures that Skia can draw as images while the game overwrites parts of them. Find
 * looks up the GL functions, Make creates a texture and wraps it in an SKImage, and the Write of
 * that texture uploads pixels into it later. Both uploads run inside Change, which puts back the
 * bindings and tells Skia what to set again. The window's context has to be current for these
 * calls, and Close has to be called when it goes, since Skia may release an image later.
 */
using Shanhe.Engine.Drawing;
using SkiaSharp;

namespace Shanhe.Desktop;

/// <summary>
/// Textures on the window's OpenGL context that the game writes parts of itself. Every call leaves the context's state as Skia
/// left it, but for the bindings and the unpacking that Skia is told to set again.
/// </summary>
sealed unsafe class GlTextures : ICardTextures
{
    const uint Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;
    const uint UnpackRowLength = 0x0CF2, UnpackSkipRows = 0x0CF3, UnpackSkipPixels = 0x0CF4, UnpackAlignment = 0x0CF5;
    const uint PixelUnpackBuffer = 0x88EC, PixelUnpackBufferBinding = 0x88EF, TextureBinding2D = 0x8069;
    const uint MinFilter = 0x2801, MagFilter = 0x2800, Nearest = 0x2600, MaxLevel = 0x813D;

    readonly delegate* unmanaged<int, uint*, void> genTextures, deleteTextures;
    readonly delegate* unmanaged<uint, uint, void> bindTexture, bindBuffer;
    readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    readonly delegate* unmanaged<uint, uint, int, void> texParameteri;
    readonly delegate* unmanaged<uint, int, void> pixelStorei;
    readonly delegate* unmanaged<uint, int*, void> getIntegerv;
    bool isClosed;

    GlTextures(Func<string, nint> find)
    {
        genTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)find("glBindBuffer");
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexImage2D");
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexSubImage2D");
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)find("glTexParameteri");
        pixelStorei = (delegate* unmanaged<uint, int, void>)find("glPixelStorei");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)find("glGetIntegerv");
    }

    /// <summary>The textures of the context whose functions these are, or null if it lacks one of them.</summary>
    public static GlTextures? Find(Func<string, nint> find)
    {
        // The constructor stores whatever the lookup gives, zero included, so the pointers are
        // checked here before one is ever called.
        var textures = new GlTextures(find);
        return textures.genTextures is null || textures.deleteTextures is null || textures.bindTexture is null || textures.bindBuffer is null
            || textures.texImage2D is null || textures.texSubImage2D is null || textures.texParameteri is null || textures.pixelStorei is null
            || textures.getIntegerv is null
            ? null
            : textures;
    }

    /// <summary>Called as the context goes: a texture let go after that has gone with it.</summary>
    public void Close() => isClosed = true;

    /// <summary>
    /// Gives null if the pixels are not premultiplied RGBA or a side is past the card's limit. Only
    /// the rows of top are filled: with a top of 100 rows and a height of 400, rows 100 to 399 hold
    /// nothing defined until Write fills them.
    /// </summary>
    public ICardTexture? Make(GRContext card, SKPixmap top, int height)
    {
        if (top.ColorType != SKColorType.Rgba8888 || top.AlphaType != SKAlphaType.Premul || height > card.MaxTextureSize || top.Width > card.MaxTextureSize)
            return null;
        var name = Generate();
        Change(card, () =>
        {
            bindTexture(Texture2D, name);
            // Only level 0 is given storage, so the driver is told that there are no smaller
            // levels.
            texParameteri(Texture2D, MaxLevel, 0);
            texParameteri(Texture2D, MinFilter, (int)Nearest);
            texParameteri(Texture2D, MagFilter, (int)Nearest);
            // A null pointer reserves the storage without filling it. That holds only while no
            // unpack buffer is bound, which Change sees to.
            texImage2D(Texture2D, 0, (int)Rgba8, top.Width, height, 0, Rgba, UnsignedByte, null);
            Upload(top, new SKPointI(0, 0));
        });
        var backend = new GRBackendTexture(top.Width, height, mipmapped: false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        // The texture's name is deleted when Skia lets go of the image, not by the Texture object.
        var image = SKImage.FromTexture(card, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul, null, _ => Delete(name));
        if (image is null)
            Delete(name);
        return image is null ? null : new Texture(this, card, name, image);
    }

    uint Generate()
    {
        uint name;
        genTextures(1, &name);
        return name;
    }

    void Delete(uint name)
    {
        // After Close the context is gone and its textures with it, so there is nothing left to
        // call.
        if (!isClosed)
            deleteTextures(1, &name);
    }

    /// <summary>
    /// Needs the target texture bound already, and no unpack buffer, so it is called from within
    /// Change.
    /// </summary>
    void Upload(SKPixmap pixels, SKPointI at)
    {
        pixelStorei(UnpackAlignment, 4);
        // GL counts a row in pixels, Skia in bytes. A pixmap 200 wide cut from one 1024 wide has
        // rows of 4096 bytes, and 4096 / 4 = 1024 makes GL step over the rest of each row.
        pixelStorei(UnpackRowLength, pixels.RowBytes / pixels.BytesPerPixel);
        pixelStorei(UnpackSkipRows, 0);
        pixelStorei(UnpackSkipPixels, 0);
        texSubImage2D(Texture2D, 0, at.X, at.Y, pixels.Width, pixels.Height, Rgba, UnsignedByte, (void*)pixels.GetPixels());
        // Zero is GL's default, a row as long as the upload is wide.
        pixelStorei(UnpackRowLength, 0);
    }

    /// <summary>Makes changes to a texture, with no buffer bound to unpack from, and has Skia bind and unpack as it wants again.</summary>
    void Change(GRContext card, Action change)
    {
        // The bindings are asked of GL itself, so that what was bound before can be put back
        // afterwards.
        int buffer = 0, bound = 0;
        getIntegerv(PixelUnpackBufferBinding, &buffer);
        getIntegerv(TextureBinding2D, &bound);
        // While an unpack buffer is bound, GL takes a pixel pointer as an offset into that buffer,
        // not as an address in memory.
        if (buffer != 0)
            bindBuffer(PixelUnpackBuffer, 0);
        change();
        bindTexture(Texture2D, (uint)bound);
        if (buffer != 0)
            bindBuffer(PixelUnpackBuffer, (uint)buffer);
        // Skia remembers what it last set and skips calls that seem needless, so it has to forget
        // its texture bindings and pixel storage here.
        card.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
    }

    sealed class Texture(GlTextures textures, GRContext card, uint name, SKImage image) : ICardTexture
    {
        public SKImage Image => image;

        public void Write(SKPixmap pixels, SKPointI at)
        {
            // Checked before GL is touched. In a texture 256 wide, pixels 56 wide fit at x = 200,
            // and 57 wide throw.
            if (pixels.ColorType != SKColorType.Rgba8888 || at.X < 0 || at.Y < 0 || at.X + pixels.Width > image.Width || at.Y + pixels.Height > image.Height)
                throw new ArgumentException("The pixels do not fit the texture.", nameof(pixels));
            textures.Change(card, () =>
            {
                textures.bindTexture(Texture2D, name);
                textures.Upload(pixels, at);
            });
        }
    }
}
