/*
 * Checks where the orders menu opens in a running battle and how far it reaches. Each case enters
 * a great siege, starts the fight, optionally gives one order, then opens the menu and compares
 * its frame with the skill buttons and with its own lowest control.
 */
using Shanhe.Engine.Widgets;
using Shanhe.Game.Battle;
using SkiaSharp;

namespace Shanhe.Game.Tests.Battle;

public sealed class OrdersMenuLayoutTests
{
    /// <summary>The frame's own padding under its lowest control, and a little more.</summary>
    const float FootRoom = 44 + 40;

    [Theory]
    [InlineData(1024, 768, "")]
    [InlineData(1024, 768, "QuanJunTuJi")]
    [InlineData(2560, 1080, "QuanJunTuJi")]
    [InlineData(1920, 1080, "")]
    [InlineData(2560, 1080, "")]
    [InlineData(3840, 1080, "")]
    public void The_orders_open_below_both_sides_skills_and_end_below_their_lowest_control(int width, int height, string given)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.EnterBattle(BattleSetUps.GreatSiege());
        game.Run("press KaiShiZhanDou\nwait 0.5");
        if (given != "")
            game.Run($"press ShowMenu\npress {given}\nwait 0.5");
        // With no order given a troop is chosen too, so the menu is also measured with a
        // selection.
        game.Run(given == "" ? "press ShowMenu\npress ChoooseBuDui #2" : "press ShowMenu");
        game.Stage.Layout();

        var frame = game.Shown<OrdersMenu>().Single().Children.Single().Bounds;
        var skills = game.Shown<SkillButton>().ToList();
        // Without a skill on screen the next check would pass while proving nothing.
        Assert.NotEmpty(skills);
        Assert.All(skills, skill => Assert.False(skill.Bounds.IntersectsWith(frame), $"The orders at {frame} cover a skill at {skill.Bounds}."));
        // Skill buttons are left out because they belong to the battle. The rest must end within
        // 84 of the frame's foot.
        var lowest = game.Shown<Button>().Where(button => frame.Contains(button.Bounds) && button is not SkillButton).Max(button => button.Bounds.Bottom);
        Assert.True(frame.Bottom - lowest < FootRoom, $"The orders run {frame.Bottom - lowest} below their lowest control, to {frame.Bottom}.");
    }
}
