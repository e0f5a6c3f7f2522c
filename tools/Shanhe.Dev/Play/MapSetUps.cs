using System.Numerics;
using Shanhe.Core.Campaign.Map;
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Game.Map;

namespace Shanhe.Dev.Play;

/// <summary>Campaigns on the map, for tours, tests and benches.</summary>
static class MapSetUps
{
    /// <summary>Starts a campaign and opens its map.</summary>
    public static MainGameSceneManager OpenCampaign(
        this GameDriver game, int map = 1, string yanse = GameConfig.green, string nandu = Difficulty.Easy)
    {
        game.AddSave(map, yanse, nandu);
        game.Load(SceneNames.MainGame);
        return game.LiveMap();
    }

    public static MainGameSceneManager LiveMap(this GameDriver game) => ((MainGameScene)game.Stage.Scene!).Map;

    /// <summary>
    /// Moves the map's camera so that a point of the world stands at a point of the screen, given from its top left, or, where
    /// negative, from its bottom right; and returns that canvas point.
    /// </summary>
    public static Vector2 ShowAt(this GameDriver game, Vector2 world, float x, float y)
    {
        var view = game.Shown<MapView>().Single();
        game.Stage.Layout();
        var at = new Vector2(x < 0 ? view.Bounds.Right + x : view.Bounds.Left + x, y < 0 ? view.Bounds.Bottom + y : view.Bounds.Top + y);
        view.Mover!.LookAt(world - (at - view.Bounds.Center()) / new Vector2(view.Camera.PixelsPerUnit, -view.Camera.PixelsPerUnit));
        return view.Camera.ToCanvas(world);
    }

    /// <summary>Lets the computer factions fight for months, while the player sits still and wipes out whoever attacks him.</summary>
    /// <param name="step">Runs one step of the map.</param>
    public static void PassMonths(this GameDriver game, int months, Action<MainGameSceneManager>? step = null)
    {
        step ??= map => map.Step(Stage.FrameTime);
        while (months > 0)
        {
            var map = game.LiveMap();
            while (!map.isPause)
                step(map);
            game.Dismiss();
            if (map.HasEnded)
                throw game.Failure("The campaign ended.");
            if (!map.isPause)
                continue;
            if (map.dayMiao > 0)
            {
                var attacker = map.Live.GetBuDuiById(map.Stored.GetTBattleInfoModel().rightbuduiid)!;
                map.Live.DeleteJiangLingList(map.Live.GetJiangLingListByIdList(attacker.jianglingidlist));
                map.SaveCurrentState();
            }
            else
            {
                map.GoToNeiZheng();
                map.Stored.YueDuNeiZhengForAI();
                months--;
            }
            game.Load(SceneNames.MainGame);
        }
    }

    /// <summary>Sends the first general of a city to a neighbour, free of charge.</summary>
    public static BuDuiManager SendTroop(this MainGameSceneManager map, CityModel from, int tocityid)
    {
        var marching = map.Live.GetJiangLingListByCityId(from.id).Take(1).ToList();
        map.March(from.yanse, marching, from.id, tocityid, map.Live.GetCityRoadPathByTwoCity(from.id, tocityid)!);
        return map.buduiObjects[^1];
    }

    /// <summary>Camps so many troops of one general each on the player's capital, which is given the generals that it lacks.</summary>
    public static List<BuDuiManager> CrowdACity(this GameDriver game, MainGameSceneManager map, int count)
    {
        var capital = map.Stored.GetMyDuCheng()!;
        var generals = map.Live.GetJiangLingListByCityId(capital.id);
        foreach (var general in map.CommJiangLingList.Where(general => general.suozaicity != capital.id).Take(count - generals.Count))
            general.suozaicity = capital.id;
        var troops = Enumerable.Range(0, count).Select(_ => map.SendTroop(capital, capital.linkList[0])).ToList();
        foreach (var troop in troops)
            (troop.buduimodel.currentposition, troop.buduimodel.iszhuzha) = (new(capital.position.X, capital.position.Y), true);
        game.Wait(0.1f);
        return troops;
    }

    /// <summary>Gives every city that fits to one faction, and opens the map again.</summary>
    public static void GiveCities(this GameDriver game, string yanse, Predicate<CityModel> fits)
    {
        var cities = game.Game.Dll.GetAllCityList();
        cities.FindAll(fits).ForEach(city => city.yanse = yanse);
        game.Game.Dll.SaveAllCityList(cities);
        game.Load(SceneNames.MainGame);
    }
}
