/*
 * Checks how a stage turns a window's size into a canvas size, and the window's pixel size into
 * the scales at which pictures and backdrops are baked. Tests pass sizes to Fit, then read back
 * the stage's scales, its Resized count, its drawn pixels or a world's camera. Fit stands for one
 * frame, so calling it again with the same size is part of what is tested. Values that depend on
 * layout are read only after Layout or Draw.
 */
using System.Numerics;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.World;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class CanvasTests
{
    /// <summary>
    /// xUnit builds the class anew for each case, so no size or scale carries over from one case to
    /// another.
    /// </summary>
    readonly TestStage test = new();

    /// <summary>
    /// The reference is 2532 by 1170. A narrower window keeps the width and gains height: 1280 by
    /// 720 gives 2532 * 720 / 1280 = 1424. A wider one keeps the height and gains width. Growth
    /// stops at 1899 high (4:3) and 4160 wide (32:9), as the square and the 5:1 window show.
    /// </summary>
    [Theory]
    [InlineData(2532, 1170, 2532, 1170)]
    [InlineData(1280, 720, 2532, 1424)]
    [InlineData(1280, 800, 2532, 1582)]
    [InlineData(1024, 768, 2532, 1899)]
    [InlineData(1920, 1080, 2532, 1424)]
    [InlineData(2560, 1080, 2773, 1170)]
    [InlineData(3440, 1440, 2795, 1170)]
    [InlineData(3840, 1080, 4160, 1170)]
    [InlineData(1000, 1000, 2532, 1899)]
    [InlineData(5000, 1000, 4160, 1170)]
    public void The_canvas_keeps_the_reference_and_grows_one_way_to_the_window(int width, int height, int canvasWidth, int canvasHeight) =>
        Assert.Equal(new SKSize(canvasWidth, canvasHeight), Stage.CanvasFor(new SKSize(width, height)));

    /// <summary>
    /// Pictures bake at the window's own pixels, a little over rather than under, never past the canvas's, and for the part of the
    /// window that a shape past the widest shows the canvas on. Backdrops bake at the window's pixels as they are, past the canvas's too.
    /// </summary>
    [Theory]
    [InlineData(1600, 740, 1600, 740, 41 / 64f, 1600 / 2532f)]
    [InlineData(1920, 1080, 1920, 1080, 49 / 64f, 1920 / 2532f)]
    [InlineData(1280, 720, 1280, 720, 33 / 64f, 1280 / 2532f)]
    [InlineData(1280, 720, 2560, 1440, 1, 2560 / 2532f)]
    [InlineData(2560, 1440, 2560, 1440, 1, 2560 / 2532f)]
    [InlineData(3440, 1440, 3440, 1440, 1, 1440 / 1170f)]
    [InlineData(2532, 1170, 1266, 585, 0.5f, 0.5f)]
    [InlineData(5000, 1000, 2500, 500, 28 / 64f, 500 / 1170f)]
    public void Pictures_bake_at_the_windows_pixel_scale(int width, int height, int pixelWidth, int pixelHeight, float scale, float backdropScale)
    {
        var resized = 0;
        test.Stage.Resized += () => resized++;

        test.Stage.Fit(new SKSize(width, height), new SKSize(pixelWidth, pixelHeight));
        // The same sizes again must not raise Resized a second time.
        test.Stage.Fit(new SKSize(width, height), new SKSize(pixelWidth, pixelHeight));

        // Picture scales go up to the next 64th and stop at 1: 1600 / 2532 is 40.4 sixty-fourths,
        // so 41.
        Assert.Equal(scale, test.Stage.PixelScale);
        Assert.Equal(backdropScale, test.Stage.BackdropScale, 0.0005f);
        Assert.Equal(width == 2532 && backdropScale == 1 ? 0 : 1, resized);
    }

    /// <summary>A window dragged wider, a pixel a frame, and then let go: its backdrop is baked anew once, for the size it was left at.</summary>
    [Fact]
    public void A_window_being_resized_keeps_its_backdrop_scale_until_it_has_kept_a_size_for_a_while()
    {
        test.Stage.Fit(new SKSize(1280, 720), new SKSize(1280, 720));
        var first = test.Stage.BackdropScale;
        var scales = new HashSet<float>();
        for (var width = 1281; width < 1340; width++)
        {
            test.Stage.Fit(new SKSize(width, 720), new SKSize(width, 720));
            scales.Add(test.Stage.BackdropScale);
        }
        // The set holds each distinct scale seen, so a single change during the drag would add a
        // second entry.
        Assert.Equal([first], scales);

        // The drag ended at 1339, so these frames repeat its last size until it counts as settled.
        for (var frame = 0; frame < Stage.SettlingFrames; frame++)
            test.Stage.Fit(new SKSize(1339, 720), new SKSize(1339, 720));
        Assert.Equal(Stage.BackdropScaleFor(test.Stage.Size, new SKSize(1339, 720)), test.Stage.BackdropScale);
    }

    [Fact]
    public void A_window_moved_to_a_denser_screen_keeps_its_canvas_and_bakes_anew()
    {
        var resized = 0;
        test.Stage.Resized += () => resized++;
        test.Stage.Fit(new SKSize(1280, 720));
        Assert.Equal(1, test.Stage.PixelScale);

        test.Stage.Fit(new SKSize(1280, 720), new SKSize(1280, 720));
        var canvas = test.Stage.Size;
        test.Stage.Fit(new SKSize(1280, 720), new SKSize(2560, 1440));

        // Each Fit raised Resized: first for the new canvas, then for the scale falling to 33/64,
        // then for its return to 1 with the canvas unchanged.
        Assert.Equal((canvas, 1f, 3), (test.Stage.Size, test.Stage.PixelScale, resized));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(3840, 1080)]
    public void The_scene_covers_the_whole_window_and_its_corners_are_the_canvas_corners(int width, int height)
    {
        var window = new SKSize(width, height);
        test.Stage.Fit(window);
        test.Scene.Add(new Node { Background = (painter, node) => painter.Fill(node.Bounds, SKColors.Red) });

        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
            test.Stage.Draw(canvas, window);

        // Corners and edge midpoints would show any band left unpainted beside the scene.
        Assert.All(new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1), (width / 2, 1), (1, height / 2) },
            pixel => Assert.Equal(SKColors.Red, bitmap.GetPixel(pixel.Item1, pixel.Item2)));
        Assert.Equal(new Vector2(test.Stage.Size.Width, test.Stage.Size.Height), test.Stage.ToCanvas(new Vector2(width, height), window));
    }

    [Fact]
    public void A_world_on_a_taller_canvas_shows_more_of_itself_at_the_same_scale_about_the_same_middle()
    {
        var world = test.Scene.Add(new EmptyWorld());
        world.Camera.Position = new Vector2(3, 4);
        test.Stage.Layout();
        var (scale, seen) = (world.Camera.PixelsPerUnit, world.Camera.VisibleWorld);

        test.Stage.Fit(new SKSize(1024, 768));
        test.Stage.Layout();

        // The canvas grows from 1170 to 1899 high at an unchanged width, so only the visible
        // height grows, by that ratio.
        Assert.Equal(scale, world.Camera.PixelsPerUnit);
        Assert.Equal(seen.Width, world.Camera.VisibleWorld.Width, 3);
        Assert.Equal(seen.Height * 1899 / 1170, world.Camera.VisibleWorld.Height, 3);
        Assert.Equal(new Vector2(3, 4), world.Camera.ToWorld(test.Stage.Bounds.Center()));
    }

    sealed class EmptyWorld : WorldView
    {
        protected override void PaintWorld(WorldPainter world) { }
    }
}
