/*
 * Checks where each page leads when it is left, by its back button, by Escape or by the home
 * button of a settings panel. A case starts in Opened, or in the like steps of the settings test,
 * which first sets up the state that the scene needs, then loads it and closes what opened over
 * it. Only then is the way out pressed and the name of the scene reached compared.
 */
using Shanhe.Core.Common;
using Shanhe.Dev.Play;

namespace Shanhe.Game.Tests.FrontEnd;

public sealed class WayBackTests
{
    [Theory]
    [InlineData(SceneNames.NewGame, "BtnHome", SceneNames.MainMenu)]
    [InlineData(SceneNames.Record, "BtnHome", SceneNames.MainMenu)]
    [InlineData(SceneNames.ChenLie, "BtnHome", SceneNames.Record)]
    [InlineData(SceneNames.ChengJiu, "BtnHome", SceneNames.MainMenu)]
    [InlineData(SceneNames.LiBao, "BtnHome", SceneNames.MainMenu)]
    [InlineData(SceneNames.GuanCha, "BtnShouYe", SceneNames.MainMenu)]
    [InlineData(SceneNames.MuFu, "BtnBack", SceneNames.NeiZheng)]
    [InlineData(SceneNames.WuQiKu, "BtnBack", SceneNames.NeiZheng)]
    [InlineData(SceneNames.DaoJuKu, "BtnBack", SceneNames.NeiZheng)]
    [InlineData(SceneNames.YMianView, "BtnHome", SceneNames.MainMenu)]
    [InlineData(SceneNames.YJiangLing, "BtnHome", SceneNames.YMianView)]
    [InlineData(SceneNames.YZhuangBei, "BtnHome", SceneNames.YMianView)]
    [InlineData(SceneNames.YDaoJu, "BtnHome", SceneNames.YMianView)]
    [InlineData(SceneNames.YZhenXing, "BtnHome", SceneNames.YMianView)]
    [InlineData(SceneNames.YGuanQiaList, "BtnHome", SceneNames.YMianView)]
    [InlineData(SceneNames.YPaiWeiYouYi, "BtnHome", SceneNames.YMianView)]
    [InlineData(SceneNames.YBattle, null, SceneNames.YMianView)] // with no battle stored
    public void Each_page_s_back_button_leads_to_the_scene_that_it_always_did(string scene, string? button, string back)
    {
        using var game = Opened(scene);
        // With no button the scene must have moved on by itself while it was loaded, as the battle
        // page does when there is no battle to show.
        if (button is not null)
            game.Press(button);
        Assert.Equal(back, game.SceneName);
    }

    /// <summary>Esc on a page with 返回 first closes the message open over it, and then goes back.</summary>
    [Theory]
    [InlineData(SceneNames.NewGame, SceneNames.MainMenu)]
    [InlineData(SceneNames.Record, SceneNames.MainMenu)]
    [InlineData(SceneNames.ChenLie, SceneNames.Record)]
    [InlineData(SceneNames.ChengJiu, SceneNames.MainMenu)]
    [InlineData(SceneNames.LiBao, SceneNames.MainMenu)]
    [InlineData(SceneNames.GuanCha, SceneNames.MainMenu)]
    [InlineData(SceneNames.MuFu, SceneNames.NeiZheng)]
    [InlineData(SceneNames.WuQiKu, SceneNames.NeiZheng)]
    [InlineData(SceneNames.DaoJuKu, SceneNames.NeiZheng)]
    [InlineData(SceneNames.YJiangLing, SceneNames.YMianView)]
    [InlineData(SceneNames.YZhuangBei, SceneNames.YMianView)]
    [InlineData(SceneNames.YDaoJu, SceneNames.YMianView)]
    [InlineData(SceneNames.YZhenXing, SceneNames.YMianView)]
    [InlineData(SceneNames.YGuanQiaList, SceneNames.YMianView)]
    [InlineData(SceneNames.YPaiWeiYouYi, SceneNames.YMianView)]
    public void Escape_goes_back_from_each_page_once_the_panel_over_it_is_closed(string scene, string back)
    {
        using var game = Opened(scene);
        game.Game.Comm.ShowTip("盟约已成");
        game.Run("key Escape");
        // The first Escape may take only the message: the scene is still the same and the text is
        // gone. A page that left at once would fail here, before the second key.
        Assert.Equal((scene, false), (game.SceneName, game.Shows("盟约已成")));
        game.Run("key Escape");
        Assert.Equal(back, game.SceneName);
    }

    static GameDriver Opened(string scene)
    {
        var game = new GameDriver();
        // The three rooms reached from the town need a running campaign, and scenes whose names
        // start with Y need EnterCloud first; the rest load from a fresh driver. A new page that
        // depends on either state has to be added to this choice.
        if (scene is SceneNames.MuFu or SceneNames.WuQiKu or SceneNames.DaoJuKu)
            game.OpenCampaign();
        else if (scene.StartsWith('Y'))
            game.EnterCloud();
        game.Load(scene);
        // Whatever opened with the scene is closed here, or the first press or Escape of a test
        // would be spent on it.
        game.Dismiss();
        return game;
    }

    /// <summary>Each settings panel's 返回首页, which the catalogue gives its scene too.</summary>
    [Theory]
    [InlineData(SceneNames.MainGame)]
    [InlineData(SceneNames.NeiZheng)]
    [InlineData(SceneNames.YMianView)]
    public void Each_settings_panel_s_home_button_leads_to_the_menu(string scene)
    {
        // Opened is not used because it starts a campaign only for its three rooms, and MainGame
        // and NeiZheng need one here as well.
        using var game = new GameDriver();
        if (scene.StartsWith('Y'))
            game.EnterCloud();
        else
            game.OpenCampaign();
        game.Load(scene);
        game.Dismiss();

        game.Run("press BtnSetting\npress BtnShouYe");
        Assert.Equal(SceneNames.MainMenu, game.SceneName);
    }
}
