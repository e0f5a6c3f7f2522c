/*
 * Checks that a backdrop cut into parts paints the same pixels as its text read in one go, and
 * that backdrops are read before they are needed. The first tests work on ParsedDrawing alone,
 * stopping or disposing it midway through the callback given to Read. The later ones ask an
 * ArtCatalog or a running game whether a key has been read for a frame size. That reading goes on
 * in the background, so they poll through Eventually instead of asserting at once.
 */
using System.Diagnostics;
using Shanhe.Core.Campaign.Battles;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Art;
using Shanhe.Game.Battle;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

public class BackdropReadingTests
{
    static readonly SKSizeI Frame = Backdrop.FrameFor(Stage.Reference);

    /// <summary>The town and the battle grounds are the largest drawings, and are read in parts; the others, whole.</summary>
    [Theory]
    [MemberData(nameof(ArtCatalogTests.Backdrops), MemberType = typeof(ArtCatalogTests))]
    public void A_drawing_read_in_parts_paints_what_it_paints_read_whole(string key)
    {
        var text = new SvgArt().BackdropText(key, Frame);
        using var parts = ParsedDrawing.Parse(text);
        using var whole = SvgArt.Parse(text);

        // The part count is checked for the drawings that must be split; for the others the pixel
        // comparison below has to do.
        if (key is "bg-town" || key.StartsWith("BattleMap"))
            Assert.InRange(parts.PartCount, 2, 64);
        // The whole picture is painted as a single part by ParsedDrawing's own Paint, so the
        // comparison is about how the text was read.
        Assert.True(PixelsOf(ParsedDrawing.Paint(Frame, [whole.Picture!])).SequenceEqual(PixelsOf(parts.Rasterise())));
    }

    [Fact]
    public void A_drawing_begun_on_one_core_and_finished_by_its_bake_paints_what_it_paints_read_whole()
    {
        var text = new SvgArt().BackdropText("BattleMap2", Frame);
        using var drawing = ParsedDrawing.Cut(text);
        using var whole = SvgArt.Parse(text);
        var begun = 0;
        // The callback answers true on calls 1 to 3 and false on the 4th, which leaves parts
        // unread. Rasterise must then read the rest itself, as IsRead turning true afterwards
        // shows.
        drawing.Read(cores: 1, until: () => ++begun <= 3);

        Assert.False(drawing.IsRead);
        Assert.True(PixelsOf(ParsedDrawing.Paint(Frame, [whole.Picture!])).SequenceEqual(PixelsOf(drawing.Rasterise())));
        Assert.True(drawing.IsRead);
    }

    [Fact]
    public void A_drawing_let_go_while_it_is_read_stops_and_paints_nothing()
    {
        var drawing = ParsedDrawing.Cut(new SvgArt().BackdropText("BattleMap2", Frame));
        var begun = 0;
        drawing.Read(cores: 1, until: () =>
        {
            // The callback goes on answering true after the disposal, so what ends the reading is
            // the disposal and not the answer.
            if (++begun == 2)
                drawing.Dispose();
            return true;
        });

        Assert.Equal(2, begun);
        // At least three parts are needed, or the count of 2 above could just mean that the
        // drawing had run out.
        Assert.InRange(drawing.PartCount, 3, 64);
        Assert.False(drawing.IsRead);
        Assert.False(drawing.TryRasterise(1, out _));
    }

    [Fact]
    public void What_was_read_for_another_frame_is_let_go_once_the_canvas_changes_shape_and_read_again_when_asked()
    {
        var art = new ArtCatalog();
        var taller = Backdrop.FrameFor(Stage.CanvasFor(new SKSize(1024, 768)));
        art.ReadAhead(["bg-town"], taller);
        Eventually(() => art.IsRead("bg-town", taller));

        var shown = art.Backdrop("bg-town", Frame);
        // Frame was the last shape asked for, so trimming drops the reading for the taller frame
        // and keeps this one.
        art.Trim();

        Assert.Equal((false, true), (art.IsRead("bg-town", taller), art.IsRead("bg-town", Frame)));
        Assert.Equal(taller, art.Backdrop("bg-town", taller).Image.Info.Size);
        Assert.Equal(Frame, shown.Image.Info.Size);
    }

    public static TheoryData<string, string[]> Ahead => new()
    {
        { SceneNames.MainMenu, ["bg-study", "bg-hall", "bg-cloud"] },
        { SceneNames.MainGame, ["bg-town", "bg-camp"] },
        { SceneNames.NeiZheng, ["bg-office", "bg-store", "bg-armoury"] },
    };

    [Theory]
    [MemberData(nameof(Ahead))]
    public void Once_a_scene_is_on_the_screen_the_backdrops_of_the_scenes_it_leads_to_are_read(string scene, string[] backdrops)
    {
        using var game = new GameDriver();
        game.OpenCampaign(map: 8);
        game.Load(scene);

        ShowAndExpect(game, backdrops);
    }

    [Fact]
    public void Once_the_battle_is_being_set_up_every_ground_that_it_may_be_fought_on_is_read()
    {
        using var game = new GameDriver();
        game.OpenCampaign(map: 8);
        game.MeetEnemy(BattleKind.GongCheng, own: 3, enemies: 1, isStronger: true);
        // These are the candidates; the battle picks one of them later, so the last assertion
        // tests membership and not a given key.
        var grounds = BattleSceneManager.GroundsOf(game.Game.Dll, game.Game.Dll.GetTBattleInfoModel()).ToArray();

        ShowAndExpect(game, grounds);
        game.Run("press BtnYiJianBuZheng\npress BtnStart\npress Yes");
        Assert.Contains(((Backdrop)game.Stage.Scene!.Children[0]).Key, grounds);
    }

    [Theory]
    [InlineData(SceneNames.NeiZheng)]
    [InlineData(SceneNames.MuFu)]
    public void A_scene_s_backdrop_is_baked_from_the_moment_the_scene_is_built_before_its_first_picture(string scene)
    {
        using var game = new GameDriver();
        game.OpenCampaign(map: 8);
        game.Load(scene);
        // The cast relies on the backdrop being the scene's first child. No picture is taken in
        // this test, so the reading must have begun with the scene itself.
        var key = ((Backdrop)game.Stage.Scene!.Children[0]).Key;

        Eventually(() => game.Game.Art.IsRead(key, Backdrop.FrameFor(game.Stage.Size)));
    }

    static void ShowAndExpect(GameDriver game, string[] backdrops)
    {
        var frame = Backdrop.FrameFor(game.Stage.Size);
        Assert.NotEmpty(backdrops);
        // Nothing may be read before the shot, or the wait below would pass without the shot
        // having set anything off.
        Assert.DoesNotContain(backdrops, key => game.Game.Art.IsRead(key, frame));

        game.Shot();

        Eventually(() => backdrops.All(key => game.Game.Art.IsRead(key, frame)));
    }

    /// <summary>
    /// Looks at the condition before the clock, so one that already holds returns at once;
    /// otherwise it asks again about every 10 ms and fails after 20 s.
    /// </summary>
    static void Eventually(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "Waited 20 s.");
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// Disposes the image it is given, so hand it one that nobody else uses. ToArray copies the
    /// pixels out before their memory goes.
    /// </summary>
    static byte[] PixelsOf(SKImage image)
    {
        using (image)
        using (var pixels = image.PeekPixels())
            return pixels.GetPixelSpan().ToArray();
    }
}
