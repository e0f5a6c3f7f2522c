/*
 * Lays captioned pictures out in a grid of equal cells and bakes them into one sprite, which
 * SavePng can write to disk. Fit sizes each picture twice, first to find the row height and then
 * to place it, so both passes must use the same cell.
 */
using Shanhe.Engine.Drawing;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Dev.Gallery;

/// <summary>Pictures side by side with their captions, as one image.</summary>
static class ContactSheet
{
    const int SheetWidth = 1920, Gap = 8, CaptionHeight = 20;

    /// <param name="cell">The greatest width and height of one picture.</param>
    public static Sprite Of(IReadOnlyList<(string Caption, Sprite Sprite)> pictures, int cell, SKColor? ground = null)
    {
        // The tallest picture after fitting sets the row height, so a sheet of wide pictures gets
        // low rows. An empty list throws here.
        var cellHeight = (int)pictures.Max(picture => Fit(picture.Sprite, cell).Height) + CaptionHeight;
        // A cell of 128 gives 14 columns and one of 940 gives 2. A cell wider than the sheet still
        // gets one column, and a few pictures leave no empty columns.
        var columns = Math.Clamp(SheetWidth / (cell + Gap), 1, pictures.Count);
        // Rounds up, so 15 pictures in 14 columns take 2 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        return Sprite.Bake(columns * (cell + Gap) + Gap, rows * (cellHeight + Gap) + Gap, canvas =>
        {
            // Asks the system for a typeface that has this character, so that Chinese captions can
            // be drawn as well as Latin ones.
            using var font = new SKFont(SKFontManager.Default.MatchCharacter('山'), 15);
            using var pen = new SKPaint { Color = ground is null ? Palette.Text : Palette.Ink, IsAntialias = true };
            canvas.Clear(ground ?? Palette.Lacquer);
            foreach (var (index, (caption, sprite)) in pictures.Index())
            {
                float middle = Gap + index % columns * (cell + Gap) + cell / 2f, top = Gap + index / columns * (cellHeight + Gap);
                var size = Fit(sprite, cell);
                var place = SKRect.Create(new SKPoint(middle - size.Width / 2, top), size);
                canvas.DrawImage(sprite.Image, sprite.Source, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText(caption, middle, top + cellHeight - 4, SKTextAlign.Center, font, pen);
            }
        });
    }

    public static void SavePng(this Sprite picture, string file)
    {
        // The full path gives even a bare file name a folder to create. A file already there is
        // overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var png = picture.Image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>
    /// The longer side becomes the cell, and small pictures are enlarged too: at 128, an aspect of
    /// 2 gives 128 by 64 and one of 0.5 gives 64 by 128.
    /// </summary>
    static SKSize Fit(Sprite sprite, int cell) => sprite.Aspect >= 1 ? new(cell, cell / sprite.Aspect) : new(cell * sprite.Aspect, cell);
}
