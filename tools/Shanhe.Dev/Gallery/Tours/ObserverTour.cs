/*
 * Pictures observer mode from the choice of map through a long run on map 1, then its panels and a
 * changed camera scale. Maps 2 and 3 follow from the same session through BtnZaiLai, without a
 * return to the login.
 */
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery.Tours;

sealed class ObserverTour : ITour
{
    public string Name => "observer";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.Run("press OnLoginButtonClick\npress BtnGuanCe");
        shoot("choice");
        game.Run("press ChoooseMap:1\npress 曹操");
        shoot("chosen");
        game.Run("press BtnStart\nwait 40");
        shoot("map1-40s");
        // Adds to the 40 already waited, so this picture stands at 150, as do those of the later
        // maps.
        game.Run("wait 110");
        shoot("map1");
        game.Visit("press BtnShiLi\npress BtnChooosehiLi:Cheng", () => shoot("cards"));
        game.Visit("press BtnCity", () => shoot("cities"));
        game.Visit("press BtnHelp", () => shoot("help"));
        game.Visit("press BtnHome", () => shoot("settings"));
        game.Run("press BtnHome\npress BtnSetCam\nslide SliderChangeBiLi 2\npress BtnOk");
        shoot("near");
        foreach (var map in new[] { 2, 3 })
        {
            game.Run($"press BtnHome\npress BtnZaiLai\npress ChoooseMap:{map}\npress ChooseYanSe:Green\npress BtnStart\nwait 40");
            shoot($"map{map}-40s");
            game.Run("wait 110");
            shoot($"map{map}");
        }
    }
}
