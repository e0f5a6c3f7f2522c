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

    [Fact]
    public void The_sheet_is_baked_once_for_every_battle_and_outlives_the_one_that_asked_for_it()
    {
        using var game = new GameDriver();
        var sheets = Enumerable.Range(0, 2).Select(_ =>
        {
            game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
            game.Run("press KaiShiZhanDou\nwait 3");
            game.Shot().Sheet.Dispose();
            return game.Game.Art.Effects.Result;
        }).ToList();
        game.Load(SceneNames.MainMenu);

        Assert.Same(sheets[0], sheets[1]);
        using var frame = SKBitmap.FromImage(sheets[0][BurstArt.Spark][0].Image);
        Assert.Contains(frame.Pixels, pixel => pixel.Alpha > 96);
    }
}
