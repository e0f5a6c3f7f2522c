/*
 * Goes through the cloud mode's screens, first as a new player finds them and then with a high
 * record, an army and weapons in place. State is changed straight through the game's Yun and Cloud
 * objects just before the screens that show it, so a scene must be loaded after its data is set.
 * PlayTwoSeasons fills the match history for the pages of matches, ranks and seasons.
 */
using Shanhe.Core.Campaign;
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery.Tours;

sealed class CloudTour : ITour
{
    public string Name => "cloud";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.EnterCloud();
        shoot("hub-new");
        game.Press("BtnHelp");
        shoot("help");
        game.Run("key Escape\npress BtnSetting");
        shoot("settings");
        game.Run("press BtnSetPiFu\npress ChangePiFu:-2");
        shoot("skins");

        // The hub was pictured above with a new record, so this change must stay below that
        // picture.
        game.Game.Yun.UpdateRecord(record => (record.guanqia, record.guanzhi, record.username) = (45, 27, "常山赵子龙将军"));
        game.FormCloudArmy().Run("press BtnShangChao\ndismiss");
        shoot("hub");
        game.Run("press BtnWave\npress ChoooseWave:44");
        shoot("stages");
        game.Press("BtnSaoDang");
        shoot("sweep");
        game.Run("dismiss\npress ChoooseWave:48");
        shoot("stage-locked");

        game.Load(SceneNames.YZhenXing);
        shoot("formation");
        // Adds one piece of each of the first 14 weapon kinds, or fewer if the list is shorter, so
        // that the weapon panel and the forge have something to show.
        foreach (var kind in GameConfig.GameWuQiList.Take(14))
            game.Game.Yun.AddWuQi(kind.NewPiece(game.Game.Chance));
        game.Run("load YJiangLingScene\npress ChoooseJiangLing #2\npress ChoooseDaoJu #9");
        shoot("generals");
        game.Run("press BtnWuQiPanel\npress BtnZhuangBei");
        shoot("generals-weapons");
        game.Load(SceneNames.YZhuangBei);
        shoot("forge");
        game.Run("load YDaoJuScene\npress ChoooseDaoJu #9");
        shoot("shop");

        // Played before the match scene is loaded, since the three pages that follow draw on its
        // results.
        PlayTwoSeasons(game);
        game.Load(SceneNames.YPaiWeiYouYi);
        shoot("matches");
        game.Press("BtnPaiMing");
        shoot("leaderboard");
        game.Run("key Escape\npress BtnLiShi");
        shoot("seasons");
        // The name typed here is meant to match no player, which brings up the refusal.
        game.Run("key Escape\npress InputName\ntype 无名氏\npress YouYiSai");
        shoot("refused");
    }

    /// <summary>Challenges the opponents that the server offers, as the challenge button does, and reports each match.</summary>
    static void PlayTwoSeasons(GameDriver game)
    {
        var (cloud, device) = (game.Game.Cloud, game.Game.DeviceId);
        // The first entry is left out, and at least one must remain after it, or the remainder
        // taken below divides by zero.
        var opponents = cloud.GetPaWeiInfo(device).Result.Value![1..];
        for (var match = 0; match < 30; match++)
        {
            // Moves the clock on by the length of the longest month before matches 10 and 20,
            // which parts the 30 matches into three runs of ten.
            if (match is 10 or 20)
                game.Clock.Advance(TimeSpan.FromDays(31));
            // Every third match is lost, beginning with the first, which makes 20 won and 10 lost.
            // The remainder goes round the opponents: with 4 of them, match 5 meets the one at
            // index 1.
            var (won, opponent) = (match % 3 != 0, opponents[match % opponents.Count].deviceid);
            // The battle is asked for before its result is reported, and if none comes back
            // nothing is reported. Both calls are waited for, so the matches are recorded in
            // order.
            if (cloud.GetBattleInfo(device, opponent).Result.Value is null
                || !cloud.PaiWeiShangChuanShuJu(new() { leftdeviceid = device, rightdeviceid = opponent }, won ? 8 : 2, won).Result.IsOk)
            {
                // Stops the tour here, as the later pages would otherwise be pictured with an
                // incomplete history.
                throw new InvalidOperationException($"The stand-in server refused a match against {opponent}.");
            }
        }
    }
}
