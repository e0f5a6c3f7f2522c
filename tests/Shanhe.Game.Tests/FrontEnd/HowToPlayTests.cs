namespace Shanhe.Game.Tests.FrontEnd;

public sealed class HowToPlayTests
{
    /// <summary>The gate names only the achievement; the help tells the newcomer how it is earned.</summary>
    [Fact]
    public void The_help_says_which_achievement_opens_the_cloud_realm_and_how_it_is_earned()
    {
        using var game = new GameDriver();
        game.Run("load MainMenuScene\npress BtnYunJie");
        Assert.True(game.Shows("请先获得云界钥匙的成就"));

        game.Run("dismiss\npress BtnHowToPlay");
        Assert.Contains(game.Texts(), text => text.Contains("成就「云界钥匙」：通关中等难度的《幻想-风中的翅膀》地图剧本。"));
    }
}
