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
        game.Wait(7.4f);
        shoot("skills");
        game.Wait(4.6f);
        shoot("sky-strikes");
        game.Press("ShowMenu");
        shoot("orders-committed");
    }
}
