using System.Globalization;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.Cloud;

/// <summary>The player's latest matches, a tab for each kind.</summary>
sealed class MatchLogPanel : GamePanel
{
    readonly ScrollList jiluItemlist = ScrollList("暂无战斗记录");
    readonly Action<string> fail;
    string kind = CloudBattleKind.PaiWei;

    /// <summary>The player's user id at the server; 0 until it is known.</summary>
    int quanjuuserid;

    /// <param name="fail">Tells the player, over the screen, that the log could not be fetched.</param>
    public MatchLogPanel(Action<string> fail)
    {
        this.fail = fail;
        Add(Column(Row(Tab("排位记录", CloudBattleKind.PaiWei), Tab("友谊记录", CloudBattleKind.YouYi)), jiluItemlist.Grow()));
    }

    public void ShowFor(int userid)
    {
        quanjuuserid = userid;
        BtnGetZhanDouJiLu(CloudBattleKind.PaiWei);
    }

    Button Tab(string text, string leixing) => Button(text, BtnGetZhanDouJiLu, leixing).ChosenWhen(() => kind == leixing).Grow();

    void BtnGetZhanDouJiLu(string leixing)
    {
        var userid = quanjuuserid;
        kind = leixing;
        Await(Game.Cloud.GetZhanDouJiLu(userid, leixing), result =>
        {
            // A slow reply for the other tab must not fill this one.
            if (kind != leixing)
                return;
            // A reply that makes no sense leaves the rows as they were, and says nothing.
            if (result.Value is { } battles)
                jiluItemlist.SetRows(battles.Select(battle => RowOf(battle, won: battle.winner == $"{userid}")));
            else if (!result.IsUnreadable)
                fail(result.Error);
        });
    }

    static Node RowOf(HZhanDouJiLuModel battle, bool won) => ListRow(
        Label(won ? "胜" : "败").Bold().Colored(won ? Palette.BronzeLight : GameConfig.Cred.ToSkia()),
        Label(battle.leftusername).TextRight().Grow(),
        Caption("对"),
        Label(battle.rightusername).Grow(),
        Caption(DateTime.TryParse(battle.shijian, CultureInfo.InvariantCulture, out var time) ? $"{time:MM.dd}" : ""))
        .Gap(12).Height(ButtonHeight);
}
