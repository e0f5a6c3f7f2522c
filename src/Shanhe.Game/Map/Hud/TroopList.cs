/*
 * Keeps a folding list of the player's troops in step with the map: Update compares them with the
 * last listing and rebuilds the rows only on a difference, and a pressed row selects its troop
 * through the map.
 */
using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Hud;

/// <summary>The player's troops, a row each, while he has any. A row brings its troop into view.</summary>
sealed class TroopList : Node
{
    readonly MainGameSceneManager map;
    readonly ScrollList rows = ScrollList("");
    /// <summary>
    /// Holds the general count and target as they were when the rows were built, since a troop's
    /// model can change while the troop stays the same object.
    /// </summary>
    List<(BuDuiManager Troop, int Generals, int Target)> listed = [];

    public TroopList(MainGameSceneManager map)
    {
        this.map = map;
        var head = Button(() => $"我方部队 {listed.Count} · {(rows.Visible ? "收起" : "展开")}", BtnBuDuiShenSuo);
        Add(Card(head, rows.Grow()).Gap(8).Pad(16).Width(520).Aligned(Align.End, Align.Start).ShownWhen(() => listed.Count > 0));
    }

    protected override void Update(float dt)
    {
        var troops = map.buduiObjects.Where(troop => map.IsPlayer(troop.buduimodel.yanse))
            .Select(troop => (Troop: troop, troop.buduimodel.jianglingidlist.Count, troop.buduimodel.tocityid));
        if (troops.SequenceEqual(listed))
            return;
        // The query is lazy and runs again here. The copy is what the header counts and what the
        // next update compares with.
        listed = [.. troops];
        rows.SetRows(listed.Select(entry => RowOf(entry.Troop)));
    }

    Button RowOf(BuDuiManager troop)
    {
        var generals = map.Live.GetJiangLingListByIdList(troop.buduimodel.jianglingidlist);
        var texts = Column(
            Label($"{generals[0].name}部队 - {generals.Count}名").Bold(),
            Caption($"目标城池: {map.City(troop.buduimodel.tocityid).mingcheng}")).Gap(0);
        return Choice(BuDuiTipDingWei, troop, Row(Icon(generals[0].touxiang, 84), texts.Grow()))
            .ChosenWhen(() => map.SelectedTroop == troop).Silent();
    }

    /// <summary>Brings the troop into view and shows its info.</summary>
    void BuDuiTipDingWei(BuDuiManager troop)
    {
        // Comes before ShowSelection, which draws whatever the map holds as selected.
        map.BuDuiTipDingWei(troop);
        (Scene as MainGameScene)?.ShowSelection();
    }

    /// <summary>Folds the list away, or unfolds it.</summary>
    void BtnBuDuiShenSuo() => rows.Visible = !rows.Visible;
}
