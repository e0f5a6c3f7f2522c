/*
 * Gathers a sortie from one city and sends it. Sortie holds the chosen generals and the target,
 * and works out soldiers and food; the table, the city list and the sketch all read from it and
 * write to it. The figures below are passed as functions, so they follow each choice. BtnChuZheng
 * sends the troop and closes only if Send gives no refusal.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Ui.Generals;
using static Shanhe.Game.Ui.Generals.GeneralColumn;

namespace Shanhe.Game.Map.Panels;

/// <summary>The sortie (chuzheng): chooses generals and a neighbouring city, and sends the troop.</summary>
sealed class ChuZhengPanelManager : CampaignPanel
{
    readonly Sortie sortie;

    public ChuZhengPanelManager(MainGameSceneManager map, CityModel from) : base(map, "出征", PanelSize.Full)
    {
        sortie = new Sortie(map, from);
        // Shows present soldiers against the general's own cap, so a general with 300 of 500 reads
        // 300/500.
        var soldiers = Text("兵力", 112, it => $"{it.Own.bingli}/{Conscription.CapOf(it.Own)}");
        var table = new GeneralTable("城中没有将领", GeneralColumn.Name, Level, TongShuai, WuLi, ZhiLi, TiLi, FangYu, soldiers, BingZhong, JiNeng)
        {
            Choose = ChoooseJiangLing,
            IsChosen = sortie.Chosen.Contains,
        };
        table.Show(EquippedGeneral.All(sortie.Generals, map.Stored.GetAllWuQi()));
        var sketch = Sketch(map, sortie);

        Body = Column(
            Row(
                Column(Heading($"一、点选将领（最多{Sortie.MaxGenerals}名）"), table.Grow()).Gap(0).Grow(),
                Column(
                    Heading("二、点选目标城池"),
                    Row(sketch.Grow(), CityChoices(sortie.Neighbours, ChooseCity, () => sortie.Target).Width(288)).Grow())
                    .Width(860)).Grow(),
            Row(
                Stat("general", "将领", () => $"{sortie.Chosen.Count}"),
                Stat("soldiers", "兵力", () => $"{sortie.Soldiers}"),
                Stat("food", "所需粮草 / 存粮", Cost(() => $"{sortie.FoodCost} / {sortie.Food}", () => sortie.FoodCost <= sortie.Food)).Grow(),
                MainButton("出征", BtnChuZheng).Silent().Width(400)).Gap(56));
    }

    /// <summary>The city and its neighbours, the roads to them, and rings round the city and the target.</summary>
    public static SchematicMap Sketch(MainGameSceneManager map, Sortie sortie) => new(
        [sortie.From, .. sortie.Neighbours], sortie.Neighbours.Select(to => map.Live.GetCityRoadPathByTwoCity(sortie.From.id, to.id)))
    {
        // The origin is tested first and stays green; before a target is chosen no other city has
        // a ring.
        RingOf = city => city == sortie.From ? Notice.Green.ToSkia() : city == sortie.Target ? Palette.Vermilion : null,
    };

    /// <summary>
    /// Toggle both adds and removes a general, and may return a notice instead, which is shown
    /// while the panel stays open.
    /// </summary>
    void ChoooseJiangLing(TJiangLingModel general) => Comm.Show(sortie.Toggle(general));

    void ChooseCity(CityModel city) => sortie.Target = city;

    void BtnChuZheng()
    {
        // A refusal ends the method here, leaving generals and target as they were for another
        // try.
        if (Comm.Show(sortie.Send()))
            return;
        // Sending changes the resources, so the bar is refreshed before the panel goes.
        RefreshTopBar();
        Close();
    }
}
