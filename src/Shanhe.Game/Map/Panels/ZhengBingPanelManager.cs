/*
 * Lets the player recruit soldiers into a city and share them among its generals. The Conscription
 * object holds the rules and the working numbers; the panel passes orders to it and reads its
 * figures back through delegates. Each order that is carried out ends in Refresh, which sets the
 * recruiting slider to zero and builds the table of generals anew.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Ui.Generals;
using static Shanhe.Game.Ui.Generals.GeneralColumn;

namespace Shanhe.Game.Map.Panels;

/// <summary>Conscription (zhengbing): buys soldiers, shares them out, and leads on to the sortie.</summary>
sealed class ZhengBingPanelManager : CampaignPanel
{
    readonly MainGameSceneManager map;
    readonly Conscription barracks;
    readonly GeneralTable table;
    /// <summary>
    /// Has no range until the first Refresh gives it the room in the barracks.
    /// </summary>
    readonly Slider sliderZhengBing = Slider("SliderChangeZhengBing", max: 0);

    public ZhengBingPanelManager(MainGameSceneManager map, int cityId) : base(map, "征兵", PanelSize.Full)
    {
        this.map = map;
        // Created before the table and the body, since their cells and delegates read from it.
        barracks = new Conscription(map, cityId);
        table = new("城中没有将领", GeneralColumn.Name, TongShuai, WuLi, ZhiLi, TiLi, BingZhong, JiNeng, new("带兵", 440, it => Share(it.Own)));
        Body = Row(
            Column(
                table.Grow(),
                Actions(Button("一键下兵", BtnYiJianXiaBing), Button("保存分配", BtnSaveBingLi), Button("一键分配", BtnYiJianFenPei))).Grow(),
            Column(
                Well(
                    Row(FactionColors.Flag(barracks.City.yanse), Heading(barracks.City.mingcheng).InFactionColor(barracks.City.yanse)),
                    Grid(2, Stat("money", "钱币", () => $"{barracks.Record.money}"), Stat("food", "粮食", () => $"{barracks.Record.food}")),
                    Stat("soldiers", "城中兵力", () => $"{barracks.Garrison} / MAX:{GameConfig.MaxCityBingLi}")),
                Recruiting().Grow(),
                MainButton("部队出征", BuDuiChuZheng)).Width(660)).Gap(24);
        Refresh();
    }

    /// <summary>
    /// The one source for the number shown, both costs and the order itself, so that they agree
    /// wherever the slider stands.
    /// </summary>
    int Wanted => sliderZhengBing.Value;

    Node Recruiting() => Well(
        Row(Heading("招募新兵").Grow(), Label(() => $"{Wanted} / {barracks.Room}")),
        Row(IconButton("ui-minus", SliderMinus), sliderZhengBing.Grow(), IconButton("ui-plus", SliderAdd)).Gap(8),
        Grid(2,
            Stat("money", "所需",
                Cost(() => $"{Conscription.MoneyFor(Wanted)}", () => Conscription.MoneyFor(Wanted) <= barracks.Record.money)),
            Stat("food", "所需", Cost(() => $"{Conscription.FoodFor(Wanted)}", () => Conscription.FoodFor(Wanted) <= barracks.Record.food))),
        Caption("新兵先入城，再分配给将领带出。").Wrapped().Grow(),
        Grid(2, Button("刚好补满", SliderZhengHao), Button("征兵", BtnZhengBing)));

    Node Share(TJiangLingModel general)
    {
        var cap = Conscription.CapOf(general);
        // The general's present soldiers are set before OnChange is attached, so this first value
        // is not put forward as a new share.
        var slider = Slider("ItemSliderChange", cap).With(it => it.Value = general.bingli);
        // The barracks answers with the share it accepts, and the slider takes that answer, not
        // the place it was dragged to. If 500 are asked for and 300 come back, it stands at 300.
        slider.OnChange(soldiers => slider.Value = barracks.ProposeShare(general, soldiers));
        return Row(slider.Grow(), Label(() => $"{barracks.ShareOf(general)} / {cap}").TextRight().Width(132)).Gap(0);
    }

    void Refresh()
    {
        // The room is read again each time, because the order just carried out may have changed
        // it.
        sliderZhengBing.SetRange(0, barracks.Room);
        sliderZhengBing.Value = 0;
        table.Show(EquippedGeneral.All(barracks.Generals, map.Stored.GetAllWuQi()));
    }

    void SliderAdd() => sliderZhengBing.Value++;

    void SliderMinus() => sliderZhengBing.Value--;

    void SliderZhengHao() => sliderZhengBing.Value = barracks.JustEnough;

    void BtnZhengBing()
    {
        // A refusal comes back as a notice; once it is shown the method stops, and the slider
        // keeps its number for another try.
        if (Comm.Show(barracks.Conscript(Wanted)))
            return;
        RefreshTopBar();
        Refresh();
    }

    void BtnSaveBingLi() => Carry(barracks.SaveShares, "完成兵力分配保存!");

    void BtnYiJianFenPei() => Carry(barracks.ShareOut, "完成兵力一键分配保存!");

    void BtnYiJianXiaBing() => Carry(barracks.Recall, "完成一键下兵保存!");

    void BuDuiChuZheng() => GoOnTo(new ChuZhengPanelManager(map, barracks.City));

    void Carry(Action order, string done)
    {
        // Runs before Refresh, so that the table is built from the generals as the order left
        // them.
        order();
        Refresh();
        Comm.PlayYinXiaoTipMusic();
        Comm.ShowTip(done);
    }
}
