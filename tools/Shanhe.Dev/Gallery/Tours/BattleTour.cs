/*
 * Follows one great siege from the first report to the late fighting, with pictures at set times,
 * then starts a second siege to catch the generals at their most crowded. The second has no fixed
 * time: WalkTheThickest measures the crowd with InTheThick as the battle runs and stops once it no
 * longer grows.
 */
using System.Numerics;
using Shanhe.Core.Battle;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery.Tours;

sealed class BattleTour : ITour
{
    public string Name => "battle";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.EnterBattle(BattleSetUps.GreatSiege());
        shoot("intel");
        game.Press("KaiShiZhanDou");
        shoot("ranks");
        game.Run("press ShowMenu\npress ChoooseBuDui #2");
        shoot("orders");
        game.Run("press QuanJunTuJi\nwait 5");
        shoot("clash");
        // The waits add up: after the order to charge, the pictures come at about 5, 12.4 and 17
        // seconds. Changing one wait moves every later picture.
        game.Wait(7.4f);
        shoot("skills");
        game.Wait(4.6f);
        shoot("sky-strikes");
        game.Press("ShowMenu");
        shoot("orders-committed");
        WalkTheThickest(game, shoot);
    }

    /// <summary>A fresh siege, all charging, about the moment when the most generals stand close together.</summary>
    static void WalkTheThickest(GameDriver game, Action<string> shoot)
    {
        var battle = game.EnterBattle(BattleSetUps.GreatSiege());
        game.Run("press KaiShiZhanDou\npress ShowMenu\npress QuanJunTuJi");
        var (most, fallen) = (0, 0);
        // Ends after three checks in a row without a new highest count, so the picture comes 1.5
        // seconds after the peak. An equal count is no rise: 2, 6, 4, 6, 5 stops at the 5.
        while (fallen < 3)
        {
            game.Wait(0.5f);
            var locked = InTheThick(battle);
            (most, fallen) = locked > most ? (locked, 0) : (most, fallen + 1);
        }
        shoot("thickest");
    }

    // Where generals stand close together, their names compete for room.
    static int InTheThick(Battlefield battle)
    {
        var generals = battle.Left.SoliderList.Concat(battle.Right.SoliderList).Where(unit => unit is { isjiangling: true, isDead: false }).ToList();
        // Each close pair counts twice, once from either side, so three generals all within reach
        // of one another give 6. Only comparisons use the number, so the doubling does no harm.
        return generals.Sum(one => generals.Count(other => other != one && Vector2.Distance(one.Position, other.Position) < 2));
    }
}
