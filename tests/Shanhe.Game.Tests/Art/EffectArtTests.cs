using Shanhe.Game.Art.Effects;
using Shanhe.Game.Art.Figures;
using Shanhe.Game.Battle;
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
    public void A_battle_paints_every_effect_but_those_that_open_out_from_nothing_below_its_fighting_soldiers()
    {
        using var game = new GameDriver();
        var field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
        using var figures = new BattleFigures(new FigureArt(), field);
        var soldier = field.Left.SoliderList.First(unit => !unit.isjiangling);
        _ = figures.Frame(soldier, 0);
        figures.Prepare();
        var atlas = figures.Effects;
        var fighting = figures.Frame(soldier, 0);

        Assert.All(EffectAtlas.Books, named =>
        {
            var frames = atlas[named.Book];
            Assert.Equal(!EffectPainter.Unfolds(named.Book), frames[0].Sheet == fighting.Sheet);
            using var on = SKBitmap.FromImage(frames[0].Image);
            Assert.True(frames.Any(frame => IsInked(on, SKRectI.Round(frame.Source))), $"{named.Name} is blank");
        });
    }

    static bool IsInked(SKBitmap sheet, SKRectI cell) =>
        Enumerable.Range(cell.Top, cell.Height).Any(y => Enumerable.Range(cell.Left, cell.Width).Any(x => sheet.GetPixel(x, y).Alpha > 96));
}
