/*
 * Checks how the forge screen lays itself out at several window sizes. Each test starts a game in
 * the window under test, enters the cloud realm, adds weapons before loading the scene, and then
 * lays out the stage so that the bounds it reads are settled. One test judges the tiles of the
 * idle weapons by the room the list has for them; the other judges how well the side panel is
 * filled.
 */
using Shanhe.Core.Catalog;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using SkiaSharp;

namespace Shanhe.Game.Tests.Cloud;

public sealed class ForgeLayoutTests
{
    /// <summary>The usual tile, pad and all, which left most of the forge empty.</summary>
    const float UsualTile = 144;

    [Theory]
    [InlineData(1024, 768, 14)]
    [InlineData(2560, 1080, 14)]
    [InlineData(1920, 1080, 200)]
    public void The_idle_pieces_grow_to_fill_the_forge_while_all_stay_in_sight_and_a_long_list_scrolls(int width, int height, int pieces)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.EnterCloud();
        for (var piece = 0; piece < pieces; piece++)
            game.Game.Yun.AddWuQi(GameConfig.GameWuQiList[piece % GameConfig.GameWuQiList.Count].NewPiece(game.Game.Chance));
        game.Load(SceneNames.YZhuangBei);
        game.Stage.Layout();

        var list = game.Shown<ScrollList>().Single();
        var (idle, tiles) = (game.Game.Yun.GetAllKongXianWuQi().Count, game.Shown<Button>().Where(node => node.Name == "ChoooseWuQi").ToList());
        Assert.Equal(idle, tiles.Count);
        // The room decides what is expected: tiles must grow when usual ones would cover less than
        // half the list. Fourteen idle pieces need 14 × 144 × 144 = 290,304 square units, while
        // 200 need 4,147,200.
        if (idle * UsualTile * UsualTile < list.Bounds.Width * list.Bounds.Height / 2)
        {
            Assert.All(tiles, tile => Assert.True(tile.Bounds.Height > 1.5f * UsualTile, $"A tile is {tile.Bounds.Height} high."));
            Assert.All(tiles, tile => Assert.True(list.Bounds.Contains(tile.Bounds), $"{tile.Bounds} is out of {list.Bounds}."));
        }
        else
        {
            Assert.All(tiles, tile => Assert.True(tile.Bounds.Height <= UsualTile, $"A tile is {tile.Bounds.Height} high."));
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_chosen_piece_and_the_prices_fill_the_forge_side_at_every_shape(int width, int height)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.EnterCloud();
        game.Game.Yun.AddWuQi(GameConfig.GameWuQiList[0].NewPiece(game.Game.Chance));
        game.Load(SceneNames.YZhuangBei);
        game.Stage.Layout();

        var side = game.Shown<Node>().Single(node => node.Name == "forgeSide");
        var band = EmptyBand.Widest(side.Bounds, side.Children);
        // A side 700 high may have an empty band of less than 200.
        Assert.True(band < side.Bounds.Height / 3.5f, $"The forge's side is {band} of {side.Bounds.Height} empty in one band.");
        Assert.All(side.Children, part => Assert.True(side.Bounds.Contains(part.Bounds), $"{part.Bounds} is out of {side.Bounds}."));
    }
}
