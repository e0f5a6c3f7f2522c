/*
 * Pictures the campaign map in its many states: the board in play, notices and endings, a story, a
 * gate, a crowded city and a city near the corner. Each group opens its own campaign, so changes
 * made for one picture do not carry into the next group. Within a group the order matters, as
 * later pictures build on the troops, logs and city owners set before them.
 */
using Shanhe.Core.Campaign.Map;
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Dev.Play;
using Shanhe.Game.Map;

namespace Shanhe.Dev.Gallery.Tours;

sealed class MapTour : ITour
{
    public string Name => "map";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        WalkTheBoard(game, shoot);
        WalkTheNotices(game, shoot);
        game.OpenCampaign(13, GameConfig.green, Difficulty.Hell);
        // The story is pictured only once its button can be pressed, with 5 as the limit on the
        // wait.
        game.Until(() => game.CanPress("BtnOk"), 5);
        shoot("story");
        var gate = game.OpenCampaign(10, GameConfig.red).Gates[0];
        View(game).LookAt(gate);
        shoot("gate");
        WalkACrowd(game, shoot);
        WalkACornerCity(game, shoot);
    }

    /// <summary>洛阳 clicked at the screen's top left, where its own panel opens.</summary>
    static void WalkACornerCity(GameDriver game, Action<string> shoot)
    {
        var map = game.OpenCampaign(9, GameConfig.blue);
        var city = map.cityObjects.Single(city => city.cityModel.mingcheng == "洛阳");
        // ShowAt gives back the point to tap, so the tap lands on the city wherever the view has
        // put it.
        game.Tap(game.ShowAt(city.Position, 400, 400));
        game.Wait(0.1f);
        shoot("corner-city");
    }

    /// <summary>Six troops camped on one city, one of them marked.</summary>
    static void WalkACrowd(GameDriver game, Action<string> shoot)
    {
        var map = game.OpenCampaign(1, GameConfig.blue);
        var troops = game.CrowdACity(map, 6);
        var capital = map.Stored.GetMyDuCheng()!;
        View(game).LookAt(new(capital.position.X, capital.position.Y));
        map.ShowLeftBuDuiInfo(troops[1]);
        ((MainGameScene)game.Stage.Scene!).ShowSelection();
        shoot("crowded-city");
    }

    /// <summary>
    /// Needs a capital with at least two linked cities, as the second troop is addressed by index,
    /// and at least one of its links must belong to another side.
    /// </summary>
    static void WalkTheBoard(GameDriver game, Action<string> shoot)
    {
        var map = game.OpenCampaign(1, GameConfig.blue);
        shoot("start");
        var capital = map.Stored.GetMyDuCheng()!;
        game.TapWorld(new(capital.position.X, capital.position.Y));
        shoot("own-city");
        game.Press("ClosePanel");

        var troops = capital.linkList.Take(3).Select(id => map.SendTroop(capital, id)).ToList();
        game.Wait(5);
        // Only the second troop is halted here, so the picture shows it beside the others; the
        // rest follow before the next wait.
        troops[1].buduimodel.iszhuzha = true;
        View(game).AddXiaoXi("战报: 我方攻陷 - 宛城", GameConfig.Cgreen);
        View(game).AddXiaoXi("提示: 部队入驻 - 陈留", GameConfig.FontHuiSe);
        View(game).AddMieWangGongGao("袁术");
        game.Press("BuDuiTipDingWei");
        shoot("troops");
        game.Press("ClosePanel");

        troops.ForEach(troop => troop.buduimodel.iszhuzha = true);
        game.Wait(5);
        var foreign = capital.linkList.Select(map.City).First(city => !map.IsPlayer(city.yanse));
        game.TapWorld(new(foreign.position.X, foreign.position.Y));
        shoot("foreign-city");
        game.Press("ClosePanel");
        game.Press("BtnSetting");
        shoot("settings");
        game.Press("BtnJiXu");

        // Steps the bubbles directly instead of running the game, and ends as soon as one is
        // waiting, so index 0 below exists.
        while (map.Bubbles.Waiting.Count == 0)
            map.Bubbles.Step(1);
        View(game).LookAt(map.Bubbles.Waiting[0].Position);
        shoot("bubble");
    }

    /// <summary>
    /// The log is filled before the cities change hands, so both ending pictures come after a
    /// history of battles.
    /// </summary>
    static void WalkTheNotices(GameDriver game, Action<string> shoot)
    {
        var dll = game.OpenCampaign(2).Stored;
        View(game).ShowCapitalLost("江夏", "江陵", () => { });
        shoot("capital-lost");
        game.Dismiss();
        View(game).ShowBattleTip("守城战", "我方江夏遭受敌人部队攻击<br>敌方夏侯惇部队 <br> 将领：6名，兵力：42");
        shoot("battle");
        // Stored before the load, so that the scene opens on the changed value.
        dll.SetDayMiao(0);
        game.Load(SceneNames.MainGame);
        shoot("month-end");

        // Moving on a month before each entry spreads up to sixteen entries over as many months.
        // City ids divisible by 4 give defeats: of ids 1 to 8, 4 and 8 are defeats and the other
        // six are victories.
        foreach (var city in dll.GetAllCityList().Take(16))
        {
            dll.RecordToNextYue();
            dll.AddTGameLog(city.id % 4 == 0
                ? new TGameLogModel { miaoshu = $"我方{city.mingcheng}无人防守，被攻陷！", leixing = LogKind.Defeat }
                : new TGameLogModel { miaoshu = $"敌军无人防守，我方攻陷{city.mingcheng}！", leixing = LogKind.Victory });
        }
        game.GiveCities(GameConfig.green, _ => true);
        shoot("victory");
        game.GiveCities(GameConfig.red, _ => true);
        shoot("defeat");
    }

    /// <summary>
    /// Reads the stage anew at each call, because opening a campaign or loading a scene changes
    /// what is there; the cast throws outside a map scene.
    /// </summary>
    static IMapView View(GameDriver game) => (IMapView)game.Stage.Scene!;
}
