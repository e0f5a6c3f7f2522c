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

    /// <summary>The canvases of a 4:3 and a 32:9 window, the tallest and the widest.</summary>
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
        });

    byte[] PixelsOf(string key) => PixelsOf(art[key]);

    static byte[] PixelsOf(Engine.Drawing.Sprite sprite)
    {
        using var pixels = sprite.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
