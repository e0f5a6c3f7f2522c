using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.Cloud;

/// <summary>Players with their places, points and power: the leaderboard, or a past season's best.</summary>
sealed class RankingTable : Flow
{
    const float PlaceWidth = 120, FigureWidth = 240;

    readonly ScrollList paimingItemlist;
    string noitem = "正在链接，请稍后";

    public RankingTable() : base(Axis.Vertical)
    {
        paimingItemlist = ScrollList("").WhenEmpty(Paragraph(() => noitem).Colored(Palette.TextMuted).TextCenter());
        AddRange(
            Cells(Caption("排名").TextCenter().Width(PlaceWidth), Caption("名称"), Caption("积分"), Caption("战力")).Pad(24, 0, 48, 0),
            paimingItemlist.Grow());
    }

    /// <summary>A place in the ranking; the first three wear medals.</summary>
    public static Node Place(int paiming) =>
        Row(paiming is >= 1 and <= 3 ? Icon($"medal{paiming}", 72) : null, Label(CloudMatches.PlaceText(paiming)).Bold())
            .Gap(4).Justified(Align.Center).Size(PlaceWidth, 72);

    /// <param name="players">Null when they could not be had.</param>
    public void Show(List<HPaiMingModel>? players, string emptyNote)
    {
        noitem = players is null ? "暂无数据" : emptyNote;
        paimingItemlist.SetRows((players ?? []).Select(player =>
            Cells(Place(player.paiming), Label(player.username), Label($"{player.jifen}"), Label($"{player.zhandouli}"))
                .Pad(24, 8).On(Skins.Row)));
        paimingItemlist.ScrollToStart();
    }

    static Flow Cells(Node place, Label name, Label points, Label power) =>
        Row(place, name.Grow(), points.TextCenter().Width(FigureWidth), power.TextCenter().Width(FigureWidth)).Gap(Margin);
}
