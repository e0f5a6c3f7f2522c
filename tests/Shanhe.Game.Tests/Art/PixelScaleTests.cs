/*
 * Checks that pictures baked for a smaller window keep their drawn size while holding fewer
 * pixels. The screen tests run Show twice, at full canvas and at HalfCanvas, and compare the two
 * shots byte by byte through ShareUnlike. The others watch single sprites and battle figures
 * across a change of scale. In each case the window has to be fitted before the scene is loaded,
 * or the pixel scale set before Prepare is called, for the new scale to be seen in what is baked.
 */
using Shanhe.Core.Battle;
using Shanhe.Engine.Drawing;
using Shanhe.Game.Art.Effects;
using Shanhe.Game.Art.Figures;
using Shanhe.Game.Battle;
using Shanhe.Engine.Nodes;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

/// <summary>Pictures baked for a window smaller than the canvas: fewer pixels, the same screen.</summary>
public sealed class PixelScaleTests
{
    /// <summary>What <see cref="GameDriver.Shot"/> draws on: half the canvas.</summary>
    static readonly SKSize HalfCanvas = new(Stage.Reference.Width / 2, Stage.Reference.Height / 2);

    /// <summary>
    /// These names feed the switch in Show, where "battle" has no case of its own and lands in the
    /// default branch.
    /// </summary>
    public static TheoryData<string> Screens => ["menu", "map", "town", "battle"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_baked_for_a_half_size_window_looks_as_it_does_from_full_size_pictures(string screen)
    {
        var full = Show(screen, halfSize: false);
        var half = Show(screen, halfSize: true);

        // Up to one pixel in a hundred may differ plainly, since edges of half-size pictures are
        // softer.
        Assert.InRange(ShareUnlike(full, half), 0, 0.01);
    }

    [Fact]
    public void The_pictures_of_a_half_size_window_have_half_the_pixels_across_and_draw_at_the_same_sizes()
    {
        using var game = new GameDriver();
        var art = game.Game.Art;
        var preview = GameConfig.MapList[0].suoluetu;
        // Functions rather than sprites, so that the same pictures can be asked for again after
        // the window has changed.
        Func<Sprite>[] pictures =
            [() => art["ui-close"], () => art.Backdrop("bg-menu", new SKSizeI(2532, 1170)), () => art["jl12"], () => art[preview]];
        // ToList runs the functions now; left lazy, they would be measured only after Fit and
        // compared with themselves.
        var whole = pictures.Select(picture => (picture().Size, picture().Image.Width)).ToList();

        game.Stage.Fit(game.Window, HalfCanvas);
        game.Load(SceneNames.MainMenu);

        Assert.All(pictures.Zip(whole), pair =>
        {
            var (picture, (size, width)) = pair;
            Assert.Equal(size, picture().Size);
            // An odd width may round either way: 101 pixels may become 50 or 51.
            Assert.InRange(picture().Image.Width, width / 2, width / 2 + 1);
        });
    }

    [Fact]
    public void A_battle_whose_window_changes_scale_bakes_its_soldiers_anew_and_draws_the_old_ones_meanwhile()
    {
        using var game = new GameDriver();
        var field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
        var art = new FigureArt();
        using var figures = new BattleFigures(art, field);
        var (soldier, general) = (field.Left.SoliderList.First(unit => !unit.isjiangling), field.Left.SoliderList.First(unit => unit.isjiangling));
        _ = figures.Frame(soldier, 0);

        Assert.Equal(BattleFigures.Scale, DensityAfterBaking(soldier));
        var arrow = figures.Effects[MissileArt.Arrow][0].Source;
        art.PixelScale = 0.5f;
        // No Prepare has run since the scale changed, so the frame still has the old density.
        Assert.Equal(BattleFigures.Scale, figures.Frame(soldier, 0).Density);
        Assert.Equal(BattleFigures.Scale / 2, DensityAfterBaking(soldier));
        Assert.Equal(BattleFigures.Scale / 2, DensityAfterBaking(general));
        Assert.InRange(figures.Effects[MissileArt.Arrow][0].Source.Width, arrow.Width / 2 - 1, arrow.Width / 2 + 1);

        // Calls Prepare repeatedly until the unit's frame has the density of the current scale.
        // The outcome of the wait is dropped: after 30 seconds the density reached is returned,
        // and the caller's assertion fails showing it.
        float DensityAfterBaking(SoldierManager unit)
        {
            SpinWait.SpinUntil(
                () =>
                {
                    figures.Prepare();
                    return figures.Frame(unit, 0).Density == BattleFigures.Scale * art.PixelScale;
                },
                TimeSpan.FromSeconds(30));
            return figures.Frame(unit, 0).Density;
        }
    }

    /// <summary>The pixels of a screen, shot at half the canvas's size.</summary>
    static byte[] Show(string screen, bool halfSize)
    {
        using var game = new GameDriver();
        if (halfSize)
            game.Stage.Fit(game.Window, HalfCanvas);
        switch (screen)
        {
            case "menu":
                game.Load(SceneNames.MainMenu);
                break;
            case "map":
                game.AddSave(scenario: 8);
                game.Load(SceneNames.MainGame);
                break;
            case "town":
                game.AddSave(scenario: 8);
                game.Load(SceneNames.NeiZheng);
                break;
            default:
                game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
                game.Run("press KaiShiZhanDou\nwait 2");
                break;
        }
        // Guards the comparison: were both shots taken at one scale, they would match and prove
        // nothing.
        Assert.Equal(halfSize ? 0.5f : 1, game.Game.Art.PixelScale);
        using var shot = game.Shot().Sheet;
        using var bitmap = SKBitmap.FromImage(shot.Image);
        return bitmap.Bytes;
    }

    /// <summary>The share of pixels that differ plainly in some channel: more than the softness of smaller pictures.</summary>
    static double ShareUnlike(byte[] one, byte[] other)
    {
        const int Plain = 48;
        Assert.Equal(one.Length, other.Length);
        var unlike = 0;
        // Four bytes make a pixel; the first three are compared and the fourth is left out.
        for (var pixel = 0; pixel < one.Length; pixel += 4)
        {
            if (Enumerable.Range(pixel, 3).Any(channel => Math.Abs(one[channel] - other[channel]) > Plain))
                unlike++;
        }
        // Each pixel is four bytes, so 2 unlike pixels in 1000 bytes give 8 / 1000 = 0.008.
        return unlike * 4.0 / one.Length;
    }
}
