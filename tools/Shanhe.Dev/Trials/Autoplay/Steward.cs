/*
 * Plays one domestic phase through the game's own buttons, and reads the store only to see what
 * can be afforded. Govern fixes the order: affairs first, then the stores are evened out, because
 * research needs money and food alike, then hiring and training. Record is asked for again at each
 * use, so a step judges by what the one before it left.
 */
using Shanhe.Core.Campaign;
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Core.Models;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Trials.Autoplay;

/// <summary>One domestic phase: the month's affairs and the prison, then whatever the war leaves money for.</summary>
sealed class Steward(GameDriver game)
{
    /// <summary>The money and the food kept for the month's soldiers and marches.</summary>
    const int WarChest = 1500;

    readonly DLLController stored = game.Game.Dll;

    TRecordModel Record => stored.GetCurrentRecord();

    /// <summary>From the town back to the map.</summary>
    public void Govern()
    {
        game.Dismiss();
        Visit("监狱", () => PressIfThere("BtnAllQuanXiang"));
        Visit("大殿", RunAffairs);
        Visit("大司农", EvenOutStores);
        Visit("科技厅", Research);
        Hire();
        Visit("校场", Train);
        game.CheckSaves();
        game.Run("press BtnSetting\npress BtnNeiZhengJieSu");
    }

    void Visit(string building, Action business)
    {
        game.Press(building);
        business();
        game.Run("dismiss\npress ClosePanel");
    }

    void RunAffairs()
    {
        if (PressIfThere("BtnNeiZheng"))
            game.Run("until text 内政执行完毕 60");
    }

    void EvenOutStores()
    {
        // With 3000 money and 1000 food the slider is set to 1000, half the gap. Food of 1500 or
        // less is left alone, however little money there is.
        var (money, food) = (Record.money, Record.food);
        if (money > 2 * food)
            game.Run($"slide SliderQianToLiangChange {(money - food) / 2}\npress BtnQianHuanLiang");
        else if (food > 2 * money && food > WarChest)
            game.Run($"slide SliderLiangToQianChange {(food - money) / 2}\npress BtnLiangHuanQian");
    }

    void Research()
    {
        foreach (var track in Technology.All.Where(track => track.LeiXing is TechnologyTrack.ShangYe or TechnologyTrack.NongYe))
        {
            var level = track.Level(stored.GetCurrentKeJi());
            var price = DLLController.GetShengJiQianLiangByLevelAndLeiXing(track.LeiXing, level + 1);
            // Both stores must cover the price on top of the reserve: a price of 500 needs 2000 of
            // each.
            if (Math.Min(Record.money, Record.food) >= WarChest + price)
                PressIfThere($"BtnShengJi{track.LeiXing}");
        }
    }

    void Hire()
    {
        game.Press("幕府");
        foreach (var guest in stored.GetYueDuMuFuJiangLing().jllist.Strongest(2))
        {
            // The price is tested first, so a guest who costs too much is not even selected.
            if (Record.money >= WarChest + DLLController.GetJiaGeByJiangLing(guest) && PressIfThere(guest.name))
                game.Run("press BtnGuYong\ndismiss");
        }
        game.Press("BtnBack");
    }

    void Train()
    {
        const int MostLessons = 10;
        // Training starts from 6000 in the larger store. A turn counts even when no button was
        // there, so the loop ends.
        for (var lesson = 0; lesson < MostLessons && Math.Max(Record.money, Record.food) >= 4 * WarChest; lesson++)
        {
            if (PressIfThere(Record.money > Record.food ? "用钱币" : "用粮食"))
                game.Press("BtnXunLian");
        }
    }

    bool PressIfThere(string control)
    {
        var isThere = game.CanPress(control);
        if (isThere)
            game.Press(control);
        return isThere;
    }
}
