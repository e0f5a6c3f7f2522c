/*
 * Checks how the formation grid uses a window's height: each case meets a siege with nine generals
 * of one's own, lays the stage out and measures the twelve cells against a least height for that
 * shape.
 */
using Shanhe.Core.Catalog;
using SkiaSharp;

namespace Shanhe.Game.Tests.Battle;

public sealed class FormationLayoutTests
{
    [Theory]
    [InlineData(1024, 768, 240)]
    [InlineData(1920, 1080, 176)]
    public void The_cells_grow_taller_where_a_tall_window_leaves_the_grid_room(int width, int height, float least)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.OpenCampaign(map: 8);
        game.MeetEnemy(BattleKind.GongCheng, own: 9, enemies: 4, isStronger: true);
        game.Stage.Layout();

        var cells = game.Pressable().Where(node => node.Name == "BtnZhenXingGeZi").ToList();
        // Counting first matters, because Assert.All passes on an empty list.
        Assert.Equal(12, cells.Count);
        Assert.All(cells, cell => Assert.InRange(cell.Bounds.Height, least, 250));
        var actions = game.Find("BtnZhuJiang").Bounds;
        Assert.All(cells, cell => Assert.True(cell.Bounds.Bottom < actions.Top, $"{cell.Bounds} runs into {actions}."));
    }
}
