/*
 * Checks the effect flipbooks as an atlas of their own, on the sheets of a battle, and in a layout
 * trimmed to what is painted. The tests go through EffectAtlas.Books and read pixels back from the
 * sheets, where a frame's Source is its cell. Alpha above 96 counts as ink, so a faint glow
 * neither fills a blank cell nor counts as cut off. The trimmed layout is judged by drawing its
 * frames and the untrimmed ones alike through a SpriteBatch.
 */
using System.Numerics;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Text;
using Shanhe.Game.Art;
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
        // One frame's image serves as the sheet for all books here, as their cells are looked up
        // in it below.
        using var sheet = SKBitmap.FromImage(atlas[MissileArt.Arrow][0].Image);

        // The limit is 16 MiB, which is 2048 by 2048 pixels at four bytes each.
        Assert.InRange(sheet.ByteCount, 0, 16 << 20);
        Assert.All(EffectAtlas.Books, named =>
        {
            var cells = atlas[named.Book].Select(frame => SKRectI.Round(frame.Source)).ToList();
            // One inked frame is enough for a book to show, but one frame that touches its edge is
            // enough to fail it.
            Assert.True(cells.Any(cell => IsInked(cell.Left, cell.Top, cell.Width, cell.Height)), $"{named.Name} is blank");
            Assert.False(cells.Any(TouchesItsEdge), $"{named.Name} is cut off");
        });

        // Right and Bottom lie just outside the cell, so its last column and row are one less.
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
        // Asked for again after Prepare, since this is the frame whose sheet is compared with
        // those of the effects.
        var fighting = figures.Frame(soldier, 0);

        Assert.All(EffectAtlas.Books, named =>
        {
            var frames = atlas[named.Book];
            // Tests both ways: effects that unfold must lie on another sheet than the soldier, and
            // the rest on the same one.
            Assert.Equal(!EffectPainter.Unfolds(named.Book), frames[0].Sheet == fighting.Sheet);
            using var on = SKBitmap.FromImage(frames[0].Image);
            Assert.True(frames.Any(frame => IsInked(on, SKRectI.Round(frame.Source))), $"{named.Name} is blank");
        });
    }

    /// <summary>A battle's sheet keeps only what each frame paints; turned and flipped about its pivot, it draws as the whole box.</summary>
    [Fact]
    public void A_frame_trimmed_to_what_it_paints_draws_as_its_whole_box_did()
    {
        var (wholeLayout, trimmedLayout) = (new EffectAtlas.Layout(0.8f), new EffectAtlas.Layout(0.8f, trimmed: true));
        // Both sheets are EffectAtlas.Width wide, so the height alone shows the saving, which must
        // be at least 15 %.
        Assert.InRange(trimmedLayout.Height, 0, wholeLayout.Height * 0.85);
        using var whole = Atlas(wholeLayout);
        using var trimmed = Atlas(trimmedLayout);
        using var surface = SKSurface.Create(new SKImageInfo(360, 360, SKColorType.Rgba8888, SKAlphaType.Premul));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas };
        using var batch = new SpriteBatch();
        Assert.All(EffectAtlas.Books, named =>
        {
            var middle = named.Book.Frames / 2;
            var (box, part) = (whole[named.Book][middle], trimmed[named.Book][middle]);
            // The whole box at its book's height, as the battle drew it; the part at its own.
            var (fromBox, fromPart) = (Drawn(box, named.Book.Height), Drawn(part, part.Size.Height / Flipbook.StepsPerUnit));
            // Where the card samples between pixels, a quad placed a hair's breadth otherwise shades a few edge pixels otherwise.
            var differing = fromBox.Zip(fromPart, (one, two) => new[] { one.Red - two.Red, one.Green - two.Green, one.Blue - two.Blue, one.Alpha - two.Alpha }.Max(Math.Abs));
            var (inked, off) = (fromBox.Count(pixel => pixel.Alpha > 0), differing.Count(difference => difference > 8));
            // At most one inked pixel in 200 may differ by more than 8 in some channel. The
            // division drops fractions: 1,999 inked pixels allow 9, and fewer than 200 allow none.
            // The floor of 20 keeps a blank drawing from passing.
            Assert.True(inked > 20 && off <= inked / 200, $"{named.Name}: {off} of {inked} pixels differ");
        });

        SKColor[] Drawn(Sprite frame, float height)
        {
            surface.Canvas.Clear(SKColors.Empty);
            // The flip, the turn and the position between pixels make an error in a trimmed
            // frame's pivot show as a shifted picture.
            batch.Add(painter, frame, new Vector2(180.3f, 170.6f), 70 * height, flipX: true, rotation: 30);
            batch.Draw(surface.Canvas);
            using var bitmap = new SKBitmap(360, 360, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.Pixels;
        }

        static EffectAtlas Atlas(EffectAtlas.Layout layout)
        {
            // The memory starts zeroed, so whatever the layout leaves unpainted is transparent.
            using var bitmap = new SKBitmap(new SKImageInfo(EffectAtlas.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
            layout.Paint(bitmap, top: 0);
            // The top must be the one given to Paint, or the frames would point at other rows than
            // those painted.
            return layout.On(new Pixels(SKImage.FromBitmap(bitmap)), top: 0);
        }
    }

    static bool IsInked(SKBitmap sheet, SKRectI cell) =>
        Enumerable.Range(cell.Top, cell.Height).Any(y => Enumerable.Range(cell.Left, cell.Width).Any(x => sheet.GetPixel(x, y).Alpha > 96));
}
