using System.Security.Cryptography;
using Shanhe.Core.Cloud;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Text;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

public class ArtCatalogTests
{
    readonly ArtCatalog art = new();

    [Fact]
    public void Every_picture_that_a_catalogue_names_exists()
    {
        string[] keys =
        [
            .. SkillConfig.GetALLSkillList().Select(skill => skill.icon),
            .. GameConfig.GameChengjiuList.Select(achievement => achievement.tubiao),
            .. GameConfig.GameWuQiList.Select(piece => piece.tupian),
            .. GameConfig.GameDaoJuList.Concat(YunCommMethod.GameDaoJuList).Select(item => item.tupian),
            .. GameConfig.GameLiBaoList.Select(pack => $"libao{pack.bianma}"),
        ];

        Assert.All(keys, key => Assert.True(art.Has(key), key));
    }

    [Theory]
    [InlineData("figures.txt")]
    [InlineData("icons.txt")]
    public void The_art_tables_have_a_header_and_a_cell_for_each_of_their_columns(string table)
    {
        Assert.NotEmpty(DataTable.Load(table, row => row.Columns.Select(row.Text).ToList(), typeof(ArtCatalog).Assembly));
    }

    [Fact]
    public void Every_icon_finds_its_motifs_and_no_two_look_the_same()
    {
        var twins = art.KeysBySheet["icons"]
            .GroupBy(key => Convert.ToHexString(SHA256.HashData(PixelsOf(key))))
            .Where(same => same.Count() > 1);

        Assert.Empty(twins.Select(same => string.Join(" = ", same)));
    }

    [Fact]
    public void Backdrops_cover_the_whole_canvas() => Assert.All(art.KeysBySheet["backdrops"], key =>
    {
        var pixels = PixelsOf(art[key]);
        Assert.Equal(SKRect.Create(Stage.Reference), art[key].Source);
        Assert.Equal(0, Enumerable.Range(0, pixels.Length / 4).Count(pixel => pixels[pixel * 4 + 3] < 250));
    });

    public static TheoryData<string> Backdrops => [.. new ArtCatalog().KeysBySheet.Where(sheet => sheet.Key is "backdrops" or "grounds").SelectMany(keys => keys)];

    /// <summary>The canvases of a 4:3 and a 32:9 window, the tallest and the widest, painted to the edges and with no empty band.</summary>
    [Theory]
    [MemberData(nameof(Backdrops))]
    public void A_backdrop_covers_the_tallest_and_the_widest_canvas_with_paint(string key) => Assert.All(
        new[] { new SKSize(1024, 768), new SKSize(3840, 1080) }.Select(window => Backdrop.FrameFor(Stage.CanvasFor(window))),
        frame =>
        {
            var sprite = art.Backdrop(key, frame);
            var pixels = PixelsOf(sprite);
            Assert.Equal(frame, sprite.Image.Info.Size);
            Assert.Equal(0, Enumerable.Range(0, pixels.Length / 4).Count(pixel => pixels[pixel * 4 + 3] < 250));
            Assert.InRange(TallestFlatBand(pixels, frame), 0, frame.Height * 0.15);
        });

    /// <summary>
    /// The most rows on end that are each of one colour across the whole width, and all of the same colour: what a window shows
    /// as an empty band where a backdrop stops and a plain fill goes on.
    /// </summary>
    static int TallestFlatBand(byte[] pixels, SKSizeI frame)
    {
        const int Near = 2;
        bool Alike(int one, int other) => Math.Abs(pixels[one] - pixels[other]) <= Near
            && Math.Abs(pixels[one + 1] - pixels[other + 1]) <= Near && Math.Abs(pixels[one + 2] - pixels[other + 2]) <= Near;
        var (tallest, run, first) = (0, 0, -1);
        for (var y = 0; y < frame.Height; y++)
        {
            var row = y * frame.Width * 4;
            var flat = Enumerable.Range(1, frame.Width - 1).All(x => Alike(row, row + x * 4));
            (run, first) = !flat ? (0, -1) : first >= 0 && Alike(first, row) ? (run + 1, first) : (1, row);
            tallest = Math.Max(tallest, run);
        }
        return tallest;
    }

    /// <summary>
    /// A general's face on his skill button, a portrait on a list and an icon in the top bar, at a window's pixel scale: each is
    /// kept only as the smaller copy that shows, and draws as the whole one did with all its smaller copies.
    /// </summary>
    [Theory]
    [InlineData("jl1", 48, 1, 64)]
    [InlineData("jl1", 48, 0.5f, 32)]
    [InlineData("jl1", 112, 0.5f, 64)]
    [InlineData("jl1", 48, 41 / 64f, 41)]
    [InlineData("money", 40, 1, 48)]
    [InlineData("money", 104, 1, 192)] // drawn at more than half its pixels, it shows them all
    [InlineData("City1", 40, 1, 330)] // a drawing whose size is known only once baked
    public void A_picture_drawn_small_is_kept_only_as_the_copy_that_shows(string key, float side, float pixelScale, int keptWidth)
    {
        // The whole picture from a catalogue of its own, where it would stand in while the copy is baked.
        var elsewhere = new ArtCatalog();
        art.Rescale(pixelScale, pixelScale);
        elsewhere.Rescale(pixelScale, pixelScale);
        var (box, whole) = (SKRect.Create(10.5f, 7.25f, side, side), elsewhere[key]);
        var info = new SKImageInfo((int)(200 * pixelScale), (int)(200 * pixelScale), SKColorType.Rgba8888, SKAlphaType.Premul);

        byte[] Drawn(Action<Painter> draw)
        {
            using var surface = SKSurface.Create(info);
            surface.Canvas.Scale(pixelScale);
            draw(new Painter(Fonts.FromSystem()!, art) { Canvas = surface.Canvas });
            using var image = surface.Snapshot();
            return image.PeekPixels().GetPixelSpan().ToArray();
        }

        var asWhole = Drawn(painter => painter.Canvas.DrawImage(
            whole.Image, whole.Source, box.AspectFit(whole.Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)));
        var asPainted = Drawn(painter => painter.Picture(key, box));

        Assert.Equal(asWhole, asPainted);
        Assert.Equal(keptWidth, art.Fitting(key, new SKSize(side * pixelScale, side * pixelScale)).Image.Width);
    }

    /// <summary>While a larger copy is baked, a smaller one that is baked already would show coarser, and does not stand in.</summary>
    [Fact]
    public void A_picture_drawn_larger_than_before_never_shows_the_coarser_copy_meanwhile()
    {
        var small = art.Fitting("jl1", new SKSize(30, 30));

        var larger = art.Fitting("jl1", new SKSize(100, 100));

        Assert.Equal(32, small.Image.Width);
        Assert.True(larger.Image.Width >= 128, $"{larger.Image.Width}");
    }

    /// <summary>No scene goes back to a battle that is over, so its ground goes with it; the backdrops of other scenes stay for a while.</summary>
    [Fact]
    public void A_battles_ground_is_let_go_as_the_battle_ends()
    {
        var frame = new SKSizeI(320, 180);
        _ = art.Backdrop("BattleMap2", frame);
        _ = art.Backdrop("bg-menu", frame);

        art.Trim();

        Assert.False(art.IsBaked("BattleMap2", frame));
        Assert.True(art.IsBaked("bg-menu", frame));
    }

    byte[] PixelsOf(string key) => PixelsOf(art[key]);

    static byte[] PixelsOf(Engine.Drawing.Sprite sprite)
    {
        using var pixels = sprite.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
