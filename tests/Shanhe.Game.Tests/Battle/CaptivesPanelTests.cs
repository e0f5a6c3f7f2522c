/*
 * Opens the captives' panel by itself, without fighting a battle, and checks that a captive with
 * the wordiest skill fits it at four window shapes. The panel is laid out below
 * BattleTopBar.Reach, and the test then looks for overflowing text, for labels outside the frame
 * and for a frame that starts too high.
 */
using Shanhe.Core.Campaign.Battles;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Battle;
using Shanhe.Game.Battle.Results;
using Shanhe.Game.Ui;
using SkiaSharp;

namespace Shanhe.Game.Tests.Battle;

public sealed class CaptivesPanelTests
{
    /// <summary>The skill with the longest description.</summary>
    const int WordiestSkill = 1;

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3840, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_captives_details_fit_the_panel_below_the_battles_top_bar(int width, int height)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.AddSave(scenario: 8);
        var captive = game.Game.Dll.GetAllJiangLingList().First(general => general.name != "孟获");
        // The captive is handed to the panel directly, so this change needs no saving.
        captive.wujiangji = WordiestSkill;
        var panel = game.OpenAlone(context => new ChuLiFuLuListPanelManager(new Captives(context.Dll, [captive]), () => { }), BattleTopBar.Reach);
        game.Stage.Layout();

        Assert.Empty(game.Overflows());
        Assert.Contains(SkillConfig.GetSkillById(WordiestSkill)!.miaoshu, game.Texts());
        // The frame is grown by one on each side, so that a rounding difference is not taken for
        // an overflow.
        var outside = panel.ShownNodes().OfType<Label>().Where(label => !SKRect.Inflate(panel.Frame, 1, 1).Contains(label.Bounds));
        Assert.Empty(outside.Select(label => label.Text));
        Assert.True(panel.Frame.Top >= BattleTopBar.Reach, $"The panel's top stands at {panel.Frame.Top}.");
    }
}
