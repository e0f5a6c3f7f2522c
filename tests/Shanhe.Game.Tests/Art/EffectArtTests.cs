using Shanhe.Game.Art.Effects;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

public sealed class EffectArtTests
{
    [Fact]
    public void EveryEffectShowsAndNoneIsCutOffByItsBounds()
    {
        using var atlas = new EffectAtlas();
        using var sheet = SKBitmap.FromImage(atlas[MissileArt.Arrow][0].Image);

        Assert.InRange(sheet.ByteCount, 0, 16 << 20);
        Assert.All(EffectAtlas.Books, named =>
        {
            var cells = atlas[named.Book].Select(frame => SKRectI.Round(frame.Source)).ToList();
            Assert.True(cells.Any(cell => IsInked(cell.Left, cell.Top, cell.Width, cell.Height)), $"{named.Name} is blank");
            Assert.False(cells.Any(TouchesItsEdge), $"{named.Name} is cut off");
        });

        bool TouchesItsEdge(SKRectI cell) =>
            IsInked(cell.Left, cell.Top, cell.Width, 1) || IsInked(cell.Left, cell.Bottom - 1, cell.Width, 1)
            || IsInked(cell.Left, cell.Top, 1, cell.Height) || IsInked(cell.Right - 1, cell.Top, 1, cell.Height);

        bool IsInked(int left, int top, int width, int height) =>
            Enumerable.Range(top, height).Any(y => Enumerable.Range(left, width).Any(x => sheet.GetPixel(x, y).Alpha > 96));
    }
}
