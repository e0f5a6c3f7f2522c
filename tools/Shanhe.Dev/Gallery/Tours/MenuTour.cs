/*
 * Pictures the login, then waits after pressing its button before the main menu, help, settings
 * and reset question, each reached from the one before.
 */
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery.Tours;

sealed class MenuTour : ITour
{
    public string Name => "menu";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        shoot("login");
        game.Press("OnLoginButtonClick");
        game.Wait(12);
        shoot("main");
        game.Press("BtnHowToPlay");
        shoot("help");
        game.Run("key Escape\npress BtnOpenSetting");
        shoot("settings");
        game.Press("BtnInitData");
        shoot("question");
    }
}
