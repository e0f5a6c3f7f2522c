/*
 * Requests the ranking for this device when the panel starts, then passes the result to the table
 * with a text for an empty list.
 */
namespace Shanhe.Game.Cloud;

/// <summary>The leaderboard of the running season.</summary>
sealed class YPaiMingListPanelManager : ModalPanel
{
    readonly RankingTable table = new();

    public YPaiMingListPanelManager() : base("排行榜", new PanelSize(1500, 1040)) => Body = table;

    protected override void Start() => Await(Game.Cloud.GetPaiMingList(Game.DeviceId), result => table.Show(result.Value, "本赛季还没有人上榜"));
}
