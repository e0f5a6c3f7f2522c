using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Trials.Autoplay;

/// <summary>
/// Plays a campaign from the new-game screen on. It may read anything, but acts only through the controls, and fails on any error,
/// unsound save or battle that does not end. Blemishes on the screens that it passed fail it at the end.
/// </summary>
sealed class Autoplayer(GameDriver game, TextWriter output)
{
    const int MostBattlesInMonth = 200, InputsBetweenPictures = 199;
    const float SecondsBetweenOrders = 4;

    readonly HashSet<string> blemishes = [];
    int inputs;

    /// <summary>Starts a campaign. A difficulty that is still locked is unlocked first.</summary>
    /// <param name="yanse">The faction's colour code; without it, the faction with the most cities.</param>
    public void Begin(int map, string nandu, string? yanse = null)
    {
        var cities = GameConfig.GetCityListByName(Scenarios.CityList(map));
        yanse ??= cities.Where(city => city.yanse is not (GameConfig.grey or GameConfig.hei)).CountBy(city => city.yanse)
            .MaxBy(faction => faction.Value).Key;
        if (nandu is Difficulty.Hard or Difficulty.Hell)
            game.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha(nandu == Difficulty.Hard ? "1" : "14");
        if (game.SceneName != SceneNames.MainMenu)
            game.Press("OnLoginButtonClick");
        game.Run($"press BtnStart\npress ChoooseMap:{map}\npress ChooseYanSe:{yanse}\npress BtnSelectNanDu:{nandu}\npress BtnStart");
    }

    /// <summary>Plays until the campaign ends or the months are up, with a line for each battle, each month and for the result.</summary>
    public void Play(int months)
    {
        game.Acting += Look;
        var result = PlayMonths(months);
        game.Acting -= Look;
        blemishes.UnionWith(game.MissingAssets());
        output.WriteLine($"result {result}");
        if (blemishes.Count > 0)
            throw new PlayException(string.Join('\n', blemishes));
    }

    string PlayMonths(int months)
    {
        for (var month = 1; month <= months; month++)
        {
            PlayMonth();
            Report(month);
            if (game.LiveMap().HasEnded)
                return $"{(Conclude() ? "won" : "lost")} months {month}";
            game.Press("GoToNeiZheng");
            new Steward(game).Govern();
            LeaveAndResume();
        }
        return $"running months {months}";
    }

    /// <summary>Runs the map until the month or the campaign is over.</summary>
    void PlayMonth()
    {
        var battles = 0;
        while (true)
        {
            game.Dismiss();
            game.CheckSaves();
            var map = game.LiveMap();
            if (map.HasEnded || game.CanPress("GoToNeiZheng"))
                return;
            if (game.CanPress("GoToBattleSet"))
            {
                if (++battles > MostBattlesInMonth)
                    throw game.Failure("The battles of this month do not end.");
                output.WriteLine($"  {new Commander(game).MeetEnemy()}");
                continue;
            }
            if (map.isPause)
                throw game.Failure("The map stands still, and nothing says why.");
            new Marshal(game).GiveOrders();
            for (var end = game.Stage.Time + SecondsBetweenOrders; game.Stage.Time < end && !map.isPause;)
                game.Frame();
        }
    }

    /// <summary>Goes out to the main menu, and back in through the list of saves.</summary>
    void LeaveAndResume()
    {
        game.Dismiss();
        if (!game.LiveMap().isPause)
            game.Run($"press BtnSetting\npress BtnShouYe\npress BtnRecord\npress GotoMainGameScene:{game.Game.Dll.CurrentGuid}");
    }

    /// <summary>Leaves the end screen, and moves a won campaign into the display hall. Answers whether it was won.</summary>
    bool Conclude()
    {
        var record = game.Game.Dll.GetCurrentRecord();
        var isWon = game.Game.Dll.GetMyAllCityList().Count > 0;
        game.Press("BtnEnd");
        if (!isWon)
            return false;
        game.Run($"press BtnRecord\npress ChenLieRecordConfirm:{record.guid}\npress Yes\npress BtnChenLieGuan");
        return game.Shows(record.mapname) ? true : throw game.Failure("The campaign is not in the display hall.");
    }

    void Look()
    {
        blemishes.UnionWith(game.Overflows().Select(fault => $"{game.SceneName}: {fault}"));
        if (++inputs % InputsBetweenPictures == 0)
            game.Shot().Image.Dispose();
    }

    void Report(int month)
    {
        var (dll, record) = (game.Game.Dll, game.Game.Dll.GetCurrentRecord());
        output.WriteLine(
            $"month {month} cities {dll.GetMyAllCityList().Count}/{record.allcitycount} "
            + $"generals {dll.GetSelfAllHuoZheJiangLingList().Count} money {record.money} food {record.food}");
    }
}
