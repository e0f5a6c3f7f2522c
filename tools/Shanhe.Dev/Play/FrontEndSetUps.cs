using Shanhe.Core.Catalog;
using Shanhe.Core.Models;

namespace Shanhe.Dev.Play;

/// <summary>Saves to fill the front end's lists with.</summary>
static class FrontEndSetUps
{
    /// <summary>Stores a new campaign, without opening it, and returns its id.</summary>
    public static string AddSave(this GameDriver driver, int scenario, string yanse = GameConfig.green, string nandu = Difficulty.Easy)
    {
        var map = GameConfig.GetMapModelByName(Scenarios.CityList(scenario))!;
        var refusal = driver.Game.Db.InitNewGameData(GameConfig.GetCityListByName(map.citylist), yanse, map, nandu);
        return refusal == "" ? driver.Game.Dll.CurrentGuid : throw driver.Failure(refusal);
    }

    /// <summary>Lets the player of the campaign in play take every other city, one a month, after a first defeat.</summary>
    public static void ConquerAll(this GameDriver driver)
    {
        var dll = driver.Game.Dll;
        var player = dll.GetCurrentRecord().selfyanse;
        dll.AddTGameLog(new TGameLogModel { miaoshu = "我军初战失利，退守都城。", leixing = LogKind.Defeat });
        foreach (var city in dll.GetAllCityList().Where(city => city.yanse != player))
        {
            city.yanse = player;
            dll.SaveCity(city);
            dll.RecordToNextYue();
            dll.AddTGameLog(new TGameLogModel { miaoshu = $"我军攻占了{city.mingcheng}。", leixing = LogKind.Victory });
        }
    }
}
