using System.Security.Cryptography;
using Shanhe.Core.Cloud;
using Shanhe.Engine.Nodes;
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
        var pixels = PixelsOf(key);
        Assert.Equal(SKRect.Create(Stage.Width, Stage.Height), art[key].Source);
        Assert.Equal(0, Enumerable.Range(0, pixels.Length / 4).Count(pixel => pixels[pixel * 4 + 3] < 250));
    });

    byte[] PixelsOf(string key)
    {
        using var pixels = art[key].Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
