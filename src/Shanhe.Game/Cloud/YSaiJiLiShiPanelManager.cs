/*
 * Fetches the past seasons once at the start, lists a button for each and opens the first. Later
 * choices rebuild the table from the list already held, without another request.
 */
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.Cloud;

/// <summary>The best players of each past season.</summary>
sealed class YSaiJiLiShiPanelManager : ModalPanel
{
    readonly ScrollList saijiItemlist = ScrollList("");
    readonly RankingTable table = new();
    List<HPaiWeiSaiJiModel> seasons = [];
    int chosen;

    public YSaiJiLiShiPanelManager() : base("历史赛季", new PanelSize(1900, 1040)) =>
        Body = Row(saijiItemlist.Width(400).ShownWhen(() => seasons.Count > 0), table.Grow()).Gap(24);

    protected override void Start() => Await(Game.Cloud.GetPaiWeiSaiJi(Game.DeviceId), result => InitTabView(result.Value));

    void InitTabView(List<HPaiWeiSaiJiModel>? list)
    {
        if (list is not [var first, ..])
        {
            // Null is passed on as null and an empty list as empty, so the table can tell a
            // missing reply from no seasons.
            table.Show(list is null ? null : [], "还没有已结束的赛季");
            return;
        }
        seasons = list;
        saijiItemlist.SetRows(list.Select(season =>
            Button(season.mingcheng + "赛季", TabQieHuan, season.id).ChosenWhen(() => chosen == season.id)));
        Comm.PlayButtonMusic();
        TabQieHuan(first.id);
    }

    /// <summary>Shows the season with this id.</summary>
    void TabQieHuan(int id)
    {
        chosen = id;
        // Entries sharing this id are joined with '-', so "a" and "b" reach the parser as "a-b".
        var wanjia = string.Join('-', seasons.Where(season => season.id == id).Select(season => season.wanjia));
        table.Show(SeasonTopList.Parse(wanjia), "这个赛季没有人上榜");
    }
}
