/*
 * Opens one campaign and pictures the panels reached from its map. Panels that stand alone go
 * through Visit, while the conscription and sortie steps run on from each other, because the troop
 * sent out there is the one whose orders are pictured last.
 */
using System.Numerics;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery.Tours;

sealed class MapPanelsTour : ITour
{
    public string Name => "panels";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        var map = game.OpenCampaign(map: 8);
        // The city with the most generals, since the sortie below picks a second one with #2.
        var home = map.Stored.GetMyAllCityList().MaxBy(city => map.Live.GetJiangLingListByCityId(city.id).Count)!;

        Visit("roster", "press BtnJiangLingList");
        Visit("skins", "press BtnPiFu\npress ChangePiFu:-2");
        Visit("gifts", "press BtnLiBao");
        Visit("factions", "press BtnShiLi");
        Visit("zoom", "press BtnSetting\npress BtnSetCam");
        game.Run("press BtnAddShenJiang\npress Yes\nwait 2");
        shoot("video");
        game.Run("wait 3\npress FinishVideo\ndismiss");

        game.TapWorld(home.position.AsVector2());
        Visit("scouting", "press BtnXiangQing");
        game.TapWorld(home.position.AsVector2());
        game.Run("press BtnZhengBing\nslide SliderChangeZhengBing 6");
        shoot("conscription");
        game.Run("press BuDuiChuZheng\npress ChoooseJiangLing\npress ChoooseJiangLing #2\npress ChooseCity");
        shoot("sortie");
        game.Run("press BtnChuZheng\nwait 2");
        Visit("faction-map", "press BtnShiLi\npress BtnShiYiTu");
        // First throws when the player has no troop on the map, so this must follow the
        // BtnChuZheng press and its wait.
        game.TapWorld(map.buduiObjects.First(troop => map.IsPlayer(troop.buduimodel.yanse)).Position);
        Visit("orders", "press BtnBianGeng\npress ChooseCity");

        void Visit(string name, string way) => game.Visit(way, () => shoot(name));
    }
}
