using Shanhe.Engine.Widgets;
using SkiaSharp;

namespace Shanhe.Game.Tests.FrontEnd;

public sealed class NewGameLayoutTests
{
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 800, false)]
    [InlineData(1920, 1080, false)]
    public void A_tall_window_has_the_factions_under_the_board_and_a_wide_one_beside_it(int width, int height, bool isUnder)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.Run("press OnLoginButtonClick\npress BtnStart");
        game.Stage.Layout();

        var (start, factions) = (game.Find("BtnStart").Bounds, game.Shown<Button>().Where(node => node.Name?.StartsWith("ChooseYanSe", StringComparison.Ordinal) == true).ToList());
        Assert.NotEmpty(factions);
        Assert.All(factions, faction => Assert.Equal(isUnder, faction.Bounds.Top > start.Bottom));
    }
}
