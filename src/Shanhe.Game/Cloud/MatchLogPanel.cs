using System.Globalization;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.Cloud;

/// <summary>The player's latest matches, a tab for each kind.</summary>
sealed class MatchLogPanel : GamePanel
{
    readonly ScrollList jiluItemlist = ScrollList("暂无战斗记录");
    string kind = CloudBattleKind.PaiWei;
    string failure = "";

    /// <summary>The player's user id at the server; 0 until it is known.</summary>
    int quanjuuserid;

    public MatchLogPanel() => Add(Column(
        Row(Tab("排位记录", CloudBattleKind.PaiWei), Tab("友谊记录", CloudBattleKind.YouYi)),
        Paragraph(() => failure).Colored(Notice.Red.OnLacquer()).TextCenter().ShownWhen(() => failure != ""),
        jiluItemlist.Grow()));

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
            failure = result.Error;
            if (result.Value is { } battles)
                jiluItemlist.SetRows(battles.Select(battle => RowOf(battle, won: battle.winner == $"{userid}")));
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
