using Shanhe.Engine.Widgets;
using Shanhe.Game.Art.Boards;
using SkiaSharp;

namespace Shanhe.Game.Tests.FrontEnd;

public sealed class NewGameLayoutTests
{
    /// <summary>
    /// The first scenario offers 12 factions and 欢乐乱斗 17. Under the board every one of them is in sight, and the board grows into
    /// the room that they leave it; where it could grow no larger so, they stand beside it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "", true, 1.4f)]
    [InlineData(1280, 800, "", true, 1.15f)]
    [InlineData(1280, 800, "ChoooseMap:27", true, 1.05f)]
    [InlineData(1920, 1080, "", true, 1)]
    [InlineData(1920, 1080, "ChoooseMap:27", false, 1)]
    [InlineData(2560, 1080, "ChoooseMap:27", false, 1)]
    public void The_factions_stand_under_the_board_where_that_lets_it_grow_larger_and_the_board_fills_its_room(
        int width, int height, string scenario, bool isUnder, float least)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.Run("press OnLoginButtonClick\npress BtnStart");
        if (scenario != "")
            game.Press(scenario);
        game.Stage.Layout();

        // The board's picture: the largest of its shape but the backdrop.
        var start = game.Find("BtnStart").Bounds;
        var board = game.Shown<Picture>()
            .Where(picture => picture.Bounds.Width < game.Stage.Size.Width * 0.9f
                && Math.Abs(picture.Bounds.Width / picture.Bounds.Height - (float)BoardPreview.Width / BoardPreview.Height) < 0.01f)
            .MaxBy(picture => picture.Bounds.Width)!;
        var factions = game.Shown<Button>().Where(node => node.Name?.StartsWith("ChooseYanSe", StringComparison.Ordinal) == true).ToList();
        var list = factions[0].Lineage.OfType<ScrollList>().First();
        Assert.All(factions, faction => Assert.Equal(isUnder, faction.Bounds.Top > start.Bottom));
        if (isUnder)
            Assert.All(factions, faction => Assert.True(list.Bounds.Contains(faction.Bounds), $"{faction.Bounds} is out of sight in {list.Bounds}."));
        Assert.True(board.Bounds.Width >= least * BoardPreview.Width, $"The board is {board.Bounds.Width} wide, its usual width {BoardPreview.Width}.");
        var box = board.Parent!.Parent!.Bounds;
        Assert.True(SKRect.Inflate(box, 0.5f, 0.5f).Contains(board.Bounds), $"The board {board.Bounds} is out of its box {box}.");
    }
}
