/*
 * Walks the screens outside a campaign in play, handing the shoot callback a name once each is
 * ready. It first pictures the saves screen while empty, then fills the store with conquered
 * campaigns, because the later saves, hall and achievement pictures depend on that data.
 */
using Shanhe.Core.Campaign;
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery.Tours;

sealed class FrontEndTour : ITour
{
    public string Name => "front";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.Run("press OnLoginButtonClick\npress BtnStart");
        shoot("new-game");
        game.Run("press BtnMapLeiXing:HuanXiang\npress ChoooseMap:27\npress ChooseYanSe:Blue\npress BtnSelectNanDu:2");
        shoot("new-game-chosen");
        game.Run("press BtnHome\npress BtnRecord");
        shoot("saves-empty");

        // Zip pairs scenario 14 with the first difficulty and stops at the shorter list. Each pass
        // records the current campaign in the hall, so conquering has to come first.
        foreach (var (scenario, nandu) in new[] { 14, 5, 19, 7 }.Zip(Difficulty.All))
        {
            game.AddSave(scenario, GameConfig.red, nandu);
            game.ConquerAll();
            game.Game.Dll.AddChenLieList(game.Game.Dll.GetCurrentRecord());
        }
        game.Game.Store.SetString(StoreKeys.Cities + game.Game.Db.GetAllRecordList()[1].guid, "?");
        game.AddSave(8);
        game.Load(SceneNames.Record);
        shoot("saves");
        game.Press("BtnChenLieGuan");
        shoot("hall");
        game.Press("BtnChenLieXiangQing");
        shoot("hall-entry");

        // Stored before the scene loads; code 20 must be among them for the LingQuJiangLi:20 press
        // below.
        Array.ForEach(["1", "11", "20", "20", "30", "44"], game.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha);
        game.Load(SceneNames.ChengJiu);
        shoot("achievements");
        game.Run("press BtnChengJiuLeiXing:YiWanCheng\npress LingQuJiangLi:20\ndismiss");
        shoot("achievements-done");
        game.Run("press BtnHome\npress BtnLiBao\npress MianGuangGao\npress InputName\ntype 赵子龙\npress BtnXingMing");
        shoot("gifts");
    }
}
