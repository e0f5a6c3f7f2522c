/*
 * Shows the screens before and after a campaign battle in three rounds: an attack fought to
 * victory, a defence fought to defeat, and one general against one. Each round opens the campaign
 * anew and meets its own enemy, so the numbers and strength given to MeetEnemy decide what its
 * pictures show.
 */
using Shanhe.Core.Catalog;
using Shanhe.Dev.Play;
using Shanhe.Engine.Input;

namespace Shanhe.Dev.Gallery.Tours;

sealed class BattleSetTour : ITour
{
    public string Name => "setup";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.OpenCampaign(map: 8);
        game.MeetEnemy(BattleKind.GongCheng, own: 9, enemies: 4, isStronger: true);
        shoot("empty");
        game.Visit("press BtnZhanChangShuoMing", () => shoot("help"));
        game.Run("press BtnUseDaoJu\npress BtnYiJianBuZheng\npress SetBattleWeiZhi:2");
        shoot("deployed");
        var (from, to) =
            (game.Aim(game.Pressable().First(node => node.Name == "ChoooseJiangLing")), new System.Numerics.Vector2(1300, 690));
        // There is no release yet, so the picture catches the general in the middle of the drag.
        game.Send(new PointerDown(from), new PointerMoved(to));
        shoot("dragging");
        // The pointer is released at its starting point and not at the target of the drag.
        game.Send(new PointerUp(from));
        game.FightItOut();
        shoot("victory");
        game.Press("WanChengZhanDouChuLiFuLu");
        shoot("captives");

        game.OpenCampaign(map: 8);
        game.MeetEnemy(BattleKind.ShouCheng, own: 5, enemies: 7, isStronger: false);
        game.Run("press QueRenCheTui");
        shoot("retreat");
        // The retreat is declined first, so that the same battle can go on to its defeat.
        game.Run("press No\npress BtnYiJianBuZheng");
        game.FightItOut();
        shoot("defeat");

        game.OpenCampaign(map: 8);
        game.MeetEnemy(BattleKind.GongCheng, own: 1, enemies: 1, isStronger: true);
        game.Run("press BtnYiJianBuZheng");
        shoot("alone");
    }
}
