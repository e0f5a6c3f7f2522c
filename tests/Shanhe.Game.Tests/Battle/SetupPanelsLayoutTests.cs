/*
 * Checks that the general's panel and the control panel of the battle set-up are well filled at
 * three window shapes. It measures the widest empty band in each panel with EmptyBand, then checks
 * that the general's parts stay inside their panel.
 */
using Shanhe.Core.Catalog;
using Shanhe.Engine.Nodes;
using SkiaSharp;

namespace Shanhe.Game.Tests.Battle;

public sealed class SetupPanelsLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_chosen_general_and_the_controls_fill_their_panels_at_every_shape(int width, int height)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.OpenCampaign(map: 8);
        game.MeetEnemy(BattleKind.GongCheng, own: 9, enemies: 4, isStronger: true);
        game.Stage.Layout();

        var shown = game.Shown<Node>().ToList();
        var general = shown.Single(node => node.Name == "generalPanel");
        var controls = shown.Single(node => node.Name == "controlPanel");
        // The general's parts sit one level deeper, under the panel's first child, while the
        // controls are direct children.
        var bands = new[] { (general, general.Children[0].Children), (controls, controls.Children) }
            .Select(panel => (panel.Item1, Band: EmptyBand.Widest(panel.Item1.Bounds, panel.Item2)));
        // A panel 700 high may have no empty band of 200 or more.
        Assert.All(bands, panel => Assert.True(
            panel.Band < panel.Item1.Bounds.Height / 3.5f, $"{panel.Item1.Name} is {panel.Band} of {panel.Item1.Bounds.Height} empty in one band."));
        // Prepend adds each part to its own children, so both levels are checked.
        Assert.All(
            general.Children[0].Children.SelectMany(part => part.Children.Prepend(part)),
            part => Assert.True(general.Bounds.Contains(part.Bounds), $"{part.Bounds} is out of {general.Bounds}."));
    }
}
