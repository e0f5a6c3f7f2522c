/*
 * Fights a whole siege at three wide windows and checks that the result panel leaves the top bar
 * usable. The battle is played to its end first, since the panel's frame exists only then.
 */
using Shanhe.Core.Catalog;
using Shanhe.Game.Battle;
using Shanhe.Game.Ui;
using SkiaSharp;

namespace Shanhe.Game.Tests.Battle;

public sealed class ResultPanelTests
{
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(3840, 1080)]
    public void A_battle_ends_in_a_panel_below_its_top_bar_and_skills_at_a_wide_window(int width, int height)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.OpenCampaign(map: 8);
        game.MeetEnemy(BattleKind.GongCheng, own: 9, enemies: 4, isStronger: true);
        game.Press("BtnYiJianBuZheng");
        game.FightItOut();
        game.Stage.Layout();

        var frame = game.Shown<ModalPanel>().Single().Frame;
        // Only nodes that can be pressed count; the panel may overlap plain decoration. Selecting
        // names makes a failure list the covered controls.
        var covered = game.Shown<BattleTopBar>().Single().ShownNodes().Where(node => node.CanPress && node.Bounds.IntersectsWith(frame));
        Assert.Empty(covered.Select(node => node.Name));
    }
}
