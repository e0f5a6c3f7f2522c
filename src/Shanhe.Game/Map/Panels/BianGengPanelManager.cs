/*
 * Lets the player split, halt, resume or redirect one troop. TroopOrders holds the working state:
 * the table marks generals in it, the city list sets its new target, and the buttons ask it to
 * act. Split and Turn can refuse, which keeps the panel open with its marks and target; Hold has
 * no refusal and closes it.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Ui.Generals;
using static Shanhe.Game.Ui.Generals.GeneralColumn;

namespace Shanhe.Game.Map.Panels;

/// <summary>Changes (biangeng) the orders of a troop on the road.</summary>
sealed class BianGengPanelManager : CampaignPanel
{
    static readonly SKColor PresentTarget = new(255, 235, 4);

    readonly TroopOrders orders;

    public BianGengPanelManager(MainGameSceneManager map, TBuDuiModel troop) : base(map, "变更军令", PanelSize.Full)
    {
        orders = new TroopOrders(map, troop);
        var table = new GeneralTable("部队中没有将领", GeneralColumn.Name, Level, TongShuai, WuLi, ZhiLi, TiLi, FangYu, BingLi, BingZhong, JiNeng)
        {
            Choose = ChoooseJiangLing,
            IsChosen = orders.Marked.Contains,
        };
        table.Show(EquippedGeneral.All(orders.Generals, map.Stored.GetAllWuQi()));
        // One road for each reachable city, all starting from the city the troop left, not from
        // where it stands now.
        var roads = orders.Reachable.Select(city => map.Live.GetCityRoadPathByTwoCity(troop.fromcityid, city.id));
        var sketch = new SchematicMap([map.City(troop.fromcityid), .. orders.Reachable], roads)
        {
            RingOf = RingOf,
            Troops = [(troop.currentposition, troop.yanse)],
        };
        // The present destination stays on the sketch but is left out of the choices, so a new
        // target always differs from it.
        var others = orders.Reachable.Where(city => city.id != troop.tocityid);

        Body = Column(
            Row(
                Column(Heading("点选将领，可拆分为另一支部队"), table.Grow()).Gap(0).Grow(),
                Column(
                    Heading("点选城池，可改变目的地"),
                    Row(sketch.Grow(), CityChoices(others, ChooseCity, () => orders.NewTarget).Width(288)).Grow()).Width(860)).Grow(),
            Row(
                Stat("general", "将领", Label($"{orders.Generals.Count}")),
                Stat("soldiers", "兵力", Label($"{orders.Generals.Sum(general => general.bingli)}")),
                Stat("city", "目的地", Label(map.City(troop.tocityid).mingcheng)).Grow(),
                Actions(
                    Button("拆分部队", BtnChaiFen),
                    troop.iszhuzha ? Button("继续前进", BtnJiXuMuBiao) : Button("原地驻防", BtnZhuFang),
                    MainButton("变更目标", BtnBianGeng))).Gap(56));
    }

    /// <summary>
    /// The first match wins. With origin 1 and destination 2, city 2 is yellow and city 1 green;
    /// once city 3 is chosen it turns vermilion, city 2 stays yellow and city 1 loses its ring.
    /// </summary>
    SKColor? RingOf(CityModel city) =>
        city.id == orders.Troop.tocityid ? PresentTarget
        : city.id == orders.NewTarget?.id ? Palette.Vermilion
        : city.id == orders.Troop.fromcityid && orders.NewTarget is null ? Notice.Green.ToSkia()
        : null;

    void ChoooseJiangLing(TJiangLingModel general) => orders.ToggleMark(general);

    void ChooseCity(CityModel city) => orders.NewTarget = city;

    void BtnChaiFen() => CloseUnless(orders.Split());

    void BtnBianGeng() => CloseUnless(orders.Turn());

    void BtnZhuFang() => Hold(true);

    void BtnJiXuMuBiao() => Hold(false);

    void Hold(bool holds)
    {
        orders.Hold(holds);
        Close();
    }

    /// <summary>
    /// Comm.Show returns true when it had a refusal to show, so the panel closes only when the
    /// order went through.
    /// </summary>
    void CloseUnless(Notice? refusal)
    {
        if (!Comm.Show(refusal))
            Close();
    }
}
