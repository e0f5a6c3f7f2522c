using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Shanhe.Game.Art.Boards.Stamps;

namespace Shanhe.Game.Art.Boards;

/// <summary>Paints any part of a board at one scale. Safe to use from several threads.</summary>
/// <param name="scale">Pixels to a map unit.</param>
sealed class BoardPainter(Board board, float scale) : IDisposable
{
    readonly ConcurrentDictionary<Stamp, Lazy<SKImage>> impressions = [];

    public float Scale => scale;

    /// <param name="area">In pixels from the board's origin, y down.</param>
    public SKImage Paint(SKRectI area)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        GroundPainter.Paint(board.Land, MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), area, scale);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPicture(board.Earthworks, SKMatrix.CreateScale(scale, -scale));

            // Stamps are baked at this very scale and set on whole pixels: sharp, and no dearer than a copy.
            var inMapUnits = new SKRect(area.Left / scale, -area.Bottom / scale, area.Right / scale, -area.Top / scale);
            foreach (var (stamp, foot) in board.Scenery.Within(inMapUnits))
            {
                var impression = impressions.GetOrAdd(stamp, static (key, scale) => new Lazy<SKImage>(() => key.Bake(scale)), scale).Value;
                var corner = new Vector2(foot.X + stamp.Bounds.Left, stamp.Bounds.Top - foot.Y) * scale;
                canvas.DrawImage(impression, MathF.Round(corner.X), MathF.Round(corner.Y), SKSamplingOptions.Default);
            }
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        foreach (var impression in impressions.Values)
            impression.Value.Dispose();
    }
}
