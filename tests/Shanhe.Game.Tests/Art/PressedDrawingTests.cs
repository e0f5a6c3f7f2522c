using System.Diagnostics;
using Shanhe.Core.Common;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Text;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

/// <summary>The drawings as the game plays them from their recordings, held against the drawings read here and now.</summary>
public class PressedDrawingTests
{
    static readonly SvgArt Drawings = new(BackdropPlans.All);

    /// <summary>The windows whose canvases give the tallest frame, a wide one and the widest.</summary>
    static readonly SKSize[] Windows = [new(1024, 768), new(2560, 1080), new(10_000, 1000)];

    public static TheoryData<string> Backdrops => [.. Drawings.BackdropKeys];

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void A_recorded_backdrop_paints_every_frame_as_its_drawing_read_for_that_frame_does(string key) => Assert.All(
        Windows.Select(window => Backdrop.FrameFor(Stage.CanvasFor(window))),
        frame =>
        {
            using var read = Drawings.ReadBackdrop(key, frame);
            AssertAlike(ParsedDrawing.Paint(frame, [read.Picture!]), Drawings.BakeBackdrop(key, frame).Image);
        });

    /// <summary>
    /// A backdrop found opaque is written over what lies under it without blending, so one found so wrongly would show holes of
    /// nothing: covered over a colour, each shows as blending it would. The grounds and the menu's are found opaque.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backdrops))]
    public void A_backdrop_that_covers_a_colour_hides_it_as_blending_would(string key)
    {
        var frame = Backdrop.FrameFor(Stage.CanvasFor(new SKSize(2560, 1080)));
        var baked = Drawings.BakeBackdrop(key, frame);
        var box = SKRect.Create(frame.Width, frame.Height);
        SKImage Covered(Sprite sprite)
        {
            using var surface = SKSurface.Create(new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Magenta);
            new Painter(Fonts.FromSystem()!, Pictures) { Canvas = surface.Canvas }.Cover(sprite, box);
            return surface.Snapshot();
        }

        AssertAlike(Covered(baked with { IsOpaque = false }), Covered(baked));
        if (key is "bg-menu" || key.StartsWith("BattleMap", StringComparison.Ordinal))
            Assert.True(baked.IsOpaque);
    }

    static readonly ArtCatalog Pictures = new();

    /// <summary>Pictures are baked at the window's pixel scale, which parts the frame's edge through a pixel when it is not whole.</summary>
    [Theory]
    [InlineData("bg-menu", 0.5f)]
    [InlineData("bg-town", 37 / 64f)]
    [InlineData("BattleMap2", 0.3f)]
    public void A_recorded_backdrop_baked_at_a_smaller_scale_paints_as_its_drawing_does(string key, float scale)
    {
        var frame = Backdrop.FrameFor(Stage.CanvasFor(new SKSize(2560, 1080)));
        using var read = Drawings.ReadBackdrop(key, frame);
        var baked = Drawings.BakeBackdrop(key, frame, scale);

        Assert.Equal(SKRect.Create(frame.Width * scale, frame.Height * scale), baked.Source);
        AssertAlike(ParsedDrawing.Paint(frame, [read.Picture!], scale), baked.Image);
    }

    static readonly IconArt Icons = new();

    /// <summary>Every other drawing, every icon and every scenery stamp, each with how it is baked from its recording and from its drawing read.</summary>
    static readonly Dictionary<string, (Func<float, Sprite> Pressed, Func<float, Sprite> Read)> Others =
        Drawings.Keys.Where(drawing => !Drawings.IsBackdrop(drawing.Key))
            .Select(drawing => (drawing.Key, Ways(scale => Drawings.Bake(drawing.Key, scale), scale => SvgArt.BakeText(SvgArt.ReadText($"{drawing.Sheet}/{drawing.Key}"), scale))))
            .Concat(Icons.Keys.Select(icon => (IconArt.NameOf(icon.Key), Ways(scale => Icons.Bake(icon.Key, scale), scale => SvgArt.BakeText(Icons.TextOf(icon.Key), scale)))))
            .Concat(SvgArt.PathsIn("map/scenery").Select(Path.GetFileName).Select(kind => (SvgArt.SceneryName(kind!), Ways(
                scale => SvgArt.BakePressed(SvgArt.SceneryName(kind!), Sprite.Middle, scale),
                scale =>
                {
                    using var read = SvgArt.Parse(SvgArt.ReadText($"map/scenery/{kind}"));
                    var size = read.Picture!.CullRect.Size;
                    return new Sprite(ParsedDrawing.Paint(size, [read.Picture], scale), SKRect.Create(size.Width * scale, size.Height * scale), Sprite.Middle) { Density = scale };
                }))))
            .ToDictionary();

    public static TheoryData<string> OtherNames => [.. Others.Keys];

    static (Func<float, Sprite>, Func<float, Sprite>) Ways(Func<float, Sprite> pressed, Func<float, Sprite> read) => (pressed, read);

    [Theory]
    [MemberData(nameof(OtherNames))]
    public void A_recorded_drawing_icon_or_stamp_paints_as_its_drawing_read_here_does(string name) => Assert.All([1, 0.641f], scale =>
    {
        var (pressed, read) = (Others[name].Pressed(scale), Others[name].Read(scale));
        Assert.Equal((read.Pivot, read.Size, read.Image.Info.Size), (pressed.Pivot, pressed.Size, pressed.Image.Info.Size));
        AssertAlike(read.Image, pressed.Image);
    });

    [Theory]
    [InlineData(SceneNames.NeiZheng)]
    [InlineData(SceneNames.MuFu)]
    public void A_scene_s_backdrop_is_baked_from_the_moment_the_scene_is_built_before_its_first_picture(string scene)
    {
        using var game = new GameDriver();
        game.OpenCampaign(map: 8);
        game.Load(scene);
        var key = ((Backdrop)game.Stage.Scene!.Children[0]).Key;

        var clock = Stopwatch.StartNew();
        while (!game.Game.Art.IsBaked(key, Backdrop.FrameFor(game.Stage.Size)))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "Waited 20 s.");
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// Alike but for the last bit of the arithmetic: the drawing read for a frame multiplies the frame's enlargement into each
    /// shape's matrix, where the recording has it multiplied in as it plays, so an edge that falls right on one of the rasteriser's
    /// sample lines may take a little more or less of a pixel. At most one pixel in 200 differs, and none by more than a quarter.
    /// A picture shifted by a pixel, or cut short, differs along every outline.
    /// </summary>
    static void AssertAlike(SKImage expected, SKImage actual)
    {
        Assert.Equal(expected.Info.Size, actual.Info.Size);
        var (wanted, got) = (PixelsOf(expected), PixelsOf(actual));
        var (differing, furthest) = (0, 0);
        for (var pixel = 0; pixel < wanted.Length; pixel += 4)
        {
            var apart = 0;
            for (var channel = pixel; channel < pixel + 4; channel++)
                apart = Math.Max(apart, Math.Abs(wanted[channel] - got[channel]));
            differing += apart > 0 ? 1 : 0;
            furthest = Math.Max(furthest, apart);
        }
        Assert.InRange(differing, 0, wanted.Length / 4 / 200);
        Assert.InRange(furthest, 0, 64);
    }

    static byte[] PixelsOf(SKImage image)
    {
        using (image)
        using (var pixels = image.PeekPixels())
            return pixels.GetPixelSpan().ToArray();
    }
}
