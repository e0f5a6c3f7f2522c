using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Ui;
using Shanhe.Game.Ui.Generals;
using SkiaSharp;

namespace Shanhe.Game.Tests.Cloud;

public sealed class CloudPagesLayoutTests
{
    /// <summary>
    /// The player's standing and the five opponents on offer on the ranked page, the shop's offers, and the chosen general on the
    /// generals' page: at 4:3 each stood in the top half of its column.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_ranked_page_the_shop_and_the_generals_fill_their_columns_at_every_shape(int width, int height)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.EnterCloud().FormCloudArmy();

        game.Load(SceneNames.YPaiWeiYouYi);
        game.Stage.Layout();
        Assert.Equal(5, game.Shown<Button>().Count(node => Named(node, "TiaoZhan")));
        AssertFilled(game, "standing", PanelOf(game, "BtnPaiMing"));
        AssertFilled(game, "opponents", PanelOf(game, "TiaoZhan"));

        game.Load(SceneNames.YDaoJu);
        game.Stage.Layout();
        AssertFilled(game, "shop", PanelOf(game, "BtnBuyDaoJu"));

        game.Run("load YJiangLingScene\npress ChoooseJiangLing #2");
        game.Stage.Layout();
        AssertFilled(game, "general", game.Shown<GeneralDetails>().Single());
    }

    static bool Named(Node node, string handler) => node.Name?.StartsWith(handler, StringComparison.Ordinal) == true;

    /// <summary>The framed column that holds the first control of this handler.</summary>
    static Node PanelOf(GameDriver game, string handler) =>
        game.Shown<Button>().First(node => Named(node, handler)).Lineage.First(node => node.Background == Skins.Panel);

    /// <summary>No band across the column a third of its height or more holds a text, a picture or a control, and all are inside it.</summary>
    static void AssertFilled(GameDriver game, string name, Node column)
    {
        var parts = column.ShownNodes().Where(node => node is Label or Picture or Button or TextField).ToList();
        var band = EmptyBand.Widest(column.Bounds, parts);
        Assert.True(band < column.Bounds.Height / 3.5f, $"The {name} column is {band} of {column.Bounds.Height} empty in one band at {game.Stage.Size}.");
        Assert.All(parts, part => Assert.True(SKRect.Inflate(column.Bounds, 0.5f, 0.5f).Contains(part.Bounds), $"{part.Bounds} is out of {column.Bounds}."));
    }
}
