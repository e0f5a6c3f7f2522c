using System.Security.Cryptography;
using Shanhe.Core.Cloud;
using Shanhe.Engine.Nodes;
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

    byte[] PixelsOf(string key) => PixelsOf(art[key]);

    static byte[] PixelsOf(Engine.Drawing.Sprite sprite)
    {
        using var pixels = sprite.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
