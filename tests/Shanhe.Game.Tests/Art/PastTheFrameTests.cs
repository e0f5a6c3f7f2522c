using Shanhe.Core.Common;
using Shanhe.Dev.Gallery;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

/// <summary>What a wide window shows past a backdrop's frame is more of its land, not the frame reflected or repeated.</summary>
public class PastTheFrameTests
{
    static readonly ArtCatalog Art = new();

    public static TheoryData<string> PaintedPast => [.. PastTheFrame.PaintedPast(Art)];

    /// <summary>The scenes' backdrops painted past their frames, without the battle grounds.</summary>
    public static TheoryData<string> ScenesPaintedPast => [.. PastTheFrame.PaintedPast(Art).Where(key => key.StartsWith("bg-", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(PaintedPast))]
    public void A_backdrop_painted_past_its_frame_shows_land_of_its_own_there(string key) => Assert.All(PastTheFrame.Windows, window =>
    {
        var frame = Backdrop.FrameFor(Stage.CanvasFor(window));
        Assert.All(PastTheFrame.Sides(Art.Backdrop(key, frame).Image, frame), side =>
            Assert.True(side.Likeness <= PastTheFrame.Likeness, $"{window}: past the {side.Edge} edge, {side.Copy} ({side.Likeness:0.00})"));
    });

    [Theory]
    [MemberData(nameof(PaintedPast))]
    public void A_backdrop_painted_past_its_frame_turns_nothing_upside_down(string key) => Assert.Empty(PastTheFrame.Upturned(Art, key));

    [Theory]
    [InlineData("matrix(1 0 0 -1 0 2338)", true)]
    [InlineData("translate(40 1170) scale(1 -1)", true)]
    [InlineData("scale(-0.5)", true)]
    [InlineData("rotate(180 1266 585)", true)]
    [InlineData("scale(-1 1) rotate(170)", true)]
    [InlineData("matrix(-1 0 0 1 5062 0)", false)]
    [InlineData("translate(53 -31) scale(-0.79 0.84)", false)]
    [InlineData("rotate(-30) scale(1.2)", false)]
    [InlineData("translate(-2532 0)", false)]
    public void A_part_is_upside_down_when_its_transform_points_its_up_down(string transform, bool turnsOver) =>
        Assert.Equal(turnsOver, PastTheFrame.TurnsOver(transform));

    /// <summary>A frame of scattered blots, with past its sides the same frame reflected, shifted, or blots of its own.</summary>
    [Theory]
    [InlineData("reflected", true)]
    [InlineData("repeated", true)]
    [InlineData("its own", false)]
    public void The_check_finds_a_frame_reflected_or_repeated_past_its_edges_but_not_other_land(string past, bool isCopy)
    {
        var frame = Backdrop.FrameFor(Stage.CanvasFor(new SKSize(3840, 1080)));
        var (width, height) = (Stage.Reference.Width, Stage.Reference.Height);
        var left = (frame.Width - width) / 2;
        var chance = new SeededChance(7);
        using var blots = new SKPictureRecorder();
        Scatter(blots.BeginRecording(SKRect.Create(width, height)), chance);
        using var land = blots.EndRecording();
        var baked = Sprite.Bake(frame.Width, frame.Height, canvas =>
        {
            canvas.Clear(new SKColor(0xFFC9AE7C));
            canvas.Save();
            canvas.Translate(left, 0);
            canvas.DrawPicture(land);
            canvas.Restore();
            foreach (var edge in new[] { left, left + width })
            {
                canvas.Save();
                canvas.ClipRect(edge == left ? SKRect.Create(0, 0, left, height) : SKRect.Create(left + width, 0, left, height));
                switch (past)
                {
                    case "reflected":
                        canvas.Translate(edge, 0);
                        canvas.Scale(-1, 1);
                        canvas.Translate(edge == left ? 0 : -width, 0);
                        canvas.DrawPicture(land);
                        break;
                    case "repeated":
                        canvas.Translate(edge == left ? left - width : left + width, 0);
                        canvas.DrawPicture(land);
                        break;
                    default:
                        canvas.Translate(edge - width / 2, 0);
                        Scatter(canvas, chance);
                        break;
                }
                canvas.Restore();
            }
        });

        var likeness = PastTheFrame.Sides(baked.Image, frame).Max(side => side.Likeness);

        Assert.Equal(isCopy, likeness > PastTheFrame.Likeness);
    }

    /// <summary>
    /// Where two layers of a drawing meet at the frame's edge, each covering only part of a pixel there, a small window showed the
    /// black behind them through a line across its sky, or along the foot of the menu's river.
    /// </summary>
    [Theory]
    [MemberData(nameof(PaintedPast))]
    public void A_backdrop_painted_past_its_frame_covers_every_pixel_of_a_small_window(string key) => Assert.All(
        new SKSize[] { new(1024, 768), new(1280, 800), new(1366, 768) }, window =>
        {
            var frame = Backdrop.FrameFor(Stage.CanvasFor(window));
            using var baked = new SvgArt().BakeBackdrop(key, frame, window.Width / Stage.CanvasFor(window).Width).Image;
            using var pixels = SKBitmap.FromImage(baked);
            var clear = (from y in Enumerable.Range(0, pixels.Height)
                         from x in Enumerable.Range(0, pixels.Width)
                         where pixels.GetPixel(x, y).Alpha < 255
                         select (x, y)).Take(1).ToList();
            Assert.True(clear.Count == 0, $"{key} leaves pixels partly clear at {window}, the first at {string.Join("", clear)} of {pixels.Width}x{pixels.Height}.");
        });

    /// <summary>
    /// Where the land past a frame's head or foot meets the frame along a straight line, the window shows a ruler-straight edge
    /// across the picture, as the login screen's river showed along its foot at 4:3: a shore, a bank or a sky runs on past the
    /// frame's edge without a seam.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScenesPaintedPast))]
    public void A_backdrop_painted_past_its_frame_shows_no_straight_seam_along_its_head_or_foot(string key)
    {
        var frame = Backdrop.FrameFor(Stage.CanvasFor(new SKSize(1024, 768)));
        using var shown = SKBitmap.FromImage(Art.Backdrop(key, frame).Image);
        var top = (shown.Height - (int)Stage.Reference.Height) / 2;
        foreach (var (edge, y) in new[] { ("head", top), ("foot", top + (int)Stage.Reference.Height) })
        {
            var seam = Enumerable.Range(0, shown.Width).Select(x => IsSeam(shown, x, y)).ToList();
            var (longest, run, at) = (0, 0, 0);
            for (var x = 0; x < seam.Count; x++)
            {
                run = seam[x] ? run + 1 : 0;
                if (run > longest)
                    (longest, at) = (run, x - run + 1);
            }
            Assert.True(longest <= SeamLength, $"{key} shows a straight seam {longest} px long along its {edge} at x {at}.");
        }
    }

    /// <summary>The longest straight seam along a frame's edge that no eye takes for one, in canvas pixels.</summary>
    const int SeamLength = 40;

    /// <summary>Whether the colour changes sharply across the row, and hardly at all just above it and just below.</summary>
    static bool IsSeam(SKBitmap pixels, int x, int y) =>
        Distance(pixels.GetPixel(x, y - 4), pixels.GetPixel(x, y + 4)) > 40
        && Distance(pixels.GetPixel(x, y - 12), pixels.GetPixel(x, y - 4)) < 12
        && Distance(pixels.GetPixel(x, y + 4), pixels.GetPixel(x, y + 12)) < 12;

    static int Distance(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);

    /// <summary>
    /// The cloud hub's palace stands high and to the right, where enlarging its drawing to cover a tall or a very wide window cut
    /// off its right wing at 4:3 and its roof at 32:9: at every window the drawing is shown whole at its own size, past it more sky.
    /// </summary>
    [Theory]
    [InlineData("bg-cloud", 1024, 768)]
    [InlineData("bg-cloud", 3840, 1080)]
    public void A_backdrop_whose_figure_stands_near_its_edge_shows_its_whole_drawing_at_its_own_size(string key, int width, int height)
    {
        var frame = Backdrop.FrameFor(Stage.CanvasFor(new SKSize(width, height)));
        var reference = new SKSizeI((int)Stage.Reference.Width, (int)Stage.Reference.Height);
        using var own = SKBitmap.FromImage(Art.Backdrop(key, reference).Image);
        using var shown = SKBitmap.FromImage(Art.Backdrop(key, frame).Image);
        var (left, top) = ((shown.Width - own.Width) / 2, (shown.Height - own.Height) / 2);
        var samples = (from y in Enumerable.Range(0, own.Height / 24)
                       from x in Enumerable.Range(0, own.Width / 24)
                       select (own.GetPixel(x * 24, y * 24), shown.GetPixel(left + x * 24, top + y * 24))).ToList();
        var unlike = samples.Count(pair =>
            Math.Abs(pair.Item1.Red - pair.Item2.Red) + Math.Abs(pair.Item1.Green - pair.Item2.Green) + Math.Abs(pair.Item1.Blue - pair.Item2.Blue) > 24);
        Assert.True(unlike < samples.Count / 50, $"{unlike} of {samples.Count} points of the drawing show otherwise at {width}x{height}.");
    }

    static void Scatter(SKCanvas canvas, IChance chance)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var blot = 0; blot < 400; blot++)
        {
            paint.Color = new SKColor((byte)chance.Next(40, 220), (byte)chance.Next(60, 200), (byte)chance.Next(40, 120));
            canvas.DrawCircle(chance.Next(0, (int)Stage.Reference.Width), chance.Next(0, (int)Stage.Reference.Height), chance.Next(10, 60), paint);
        }
    }
}
