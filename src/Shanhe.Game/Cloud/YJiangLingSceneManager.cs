/*
 * Runs the roster screen in three columns: the sorted generals, the chosen one's details, and a
 * shelf of items that gives way to a rack of idle weapons. InitView is the common refresh: it
 * reads the stored data again, fills the table, shelf and rack, and ends by showing the chosen
 * general afresh. Handlers that change the store finish there, directly or through ShowTab. The
 * chosen general, the sort order and the tab are fields, so they outlast each refresh.
 */
using System.Collections.Immutable;
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Core.Cloud;
using Shanhe.Game.Ui.Equipment;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Cloud;

/// <summary>The cloud realm's generals (jiangling): drawing them, using items on them, arming and dismissing them.</summary>
sealed class YJiangLingSceneManager : CloudScene
{
    /// <summary>
    /// The Order text ties a button to its sort key: the button passes it to BtOrderList, and
    /// InitView looks it up with First, which throws if no entry matches.
    /// </summary>
    static readonly ImmutableArray<(string Order, string Caption, Func<TJiangLingModel, int> Key)> Orders =
    [
        ("tongshuai", "统帅", general => general.tongshuai),
        ("wuli", "武力", general => general.wuli),
        ("zhili", "智力", general => general.zhili),
        ("tili", "体力", general => general.tili),
        ("jineng", "技能", general => general.wujiangji),
    ];

    readonly CloudItemUse items;
    readonly GeneralTable table;
    readonly GeneralDetails details = new() { LeadsFullCompany = true, FillsRoom = true };
    readonly ItemShelf shelf;
    readonly WeaponRack rack;
    /// <summary>
    /// Null while nobody is chosen. InitView replaces it with the newly read general of the same
    /// id.
    /// </summary>
    TJiangLingModel? chooseJiangLing;
    string commorder = "tongshuai";
    bool isOnWeaponsTab;

    public YJiangLingSceneManager(GameContext game) : base(game)
    {
        items = new CloudItemUse(Yun);
        table = new(
            "还没有将领。<br>在右边选择抽将卡，点击使用。",
            GeneralColumn.Summary, GeneralColumn.TongShuai, GeneralColumn.WuLi, GeneralColumn.ZhiLi, GeneralColumn.TiLi)
        {
            Choose = ChoooseJiangLing,
            IsChosen = general => general.id == chooseJiangLing?.id,
        };
        // The condition reads the shelf field inside a lambda because the field is still
        // unassigned while these buttons are being made.
        shelf = new ItemShelf(
            columns: 6,
            Button("一键分配", BtnYiJianFenPie).Silent().ShownWhen(() => CloudItemUse.IsToken(shelf!.Chosen)),
            MainButton("使用", BtnShiYong));
        // The condition on the equip button backs the non-null chooseJiangLing that BtnZhuangBei
        // relies on.
        rack = new WeaponRack(
            columns: 6,
            showsLevel: true,
            MainButton("卸下", BtnXieZai),
            MainButton("穿戴", BtnZhuangBei).EnabledWhen(() => chooseJiangLing is not null));

        CloudPage("将领", Framed(Row(
            Column(
                table.Grow(),
                Row(Orders.Select(it =>
                    Button(it.Caption, BtOrderList, it.Order).Pad(0, 0, 0, 4).ChosenWhen(() => commorder == it.Order).Grow())).Gap(8))
                .Width(860),
            details,
            Column(
                Grid(2,
                    Button("道具", BtnDaoJuPanel).ChosenWhen(() => !ShowsWeapons),
                    Button("装备", BtnWuQiPanel).ChosenWhen(() => ShowsWeapons)),
                shelf.Grow().ShownWhen(() => !ShowsWeapons),
                rack.Grow().ShownWhen(() => ShowsWeapons)).Grow()).Grow()).Pad(36));
        InitView();
    }

    // Picking a worn piece brings up the tab that can take it off.
    bool ShowsWeapons => isOnWeaponsTab || rack.Worn is not null;

    void InitView()
    {
        ReadProfile();
        // The sort is stable, so generals with equal values keep the order in which the store
        // listed them.
        var generals = Yun.GetAllJiangLing().OrderByDescending(Orders.First(it => it.Order == commorder).Key).ToList();
        table.Show(EquippedGeneral.All(generals, Yun.GetAllWuQi()));
        shelf.Show(Yun.GetAllDaoJu());
        rack.Show(Yun.GetAllKongXianWuQi());
        // Matching by id carries the choice over to the new list. If the general was just
        // dismissed, Find returns null and the details go blank.
        ChoooseJiangLing(generals.Find(general => general.id == chooseJiangLing?.id));
    }

    void ChoooseJiangLing(TJiangLingModel? general)
    {
        chooseJiangLing = general;
        if (general is null)
        {
            details.ShowNobody();
            return;
        }
        var equipped = EquippedGeneral.Of(general, Yun.GetAllWuQi());
        details.Show(
            equipped,
            beside: Row(general.allbingzhong.Order().Select(kind => Icon($"bingfu{kind}", 60))).Gap(4),
            GeneralDetails.Experience(general.jingyan, GameConfig.GetJingYanShangXianByLevel(general.level)),
            // A piece picked from one general's slot stays in hand, to be taken off him while another is shown.
            rack.SlotsOf(equipped, keepsPick: true),
            Spacer(),
            Button("解雇", BtnJieGu).Silent());
    }

    void BtOrderList(string order)
    {
        commorder = order;
        InitView();
    }

    void BtnDaoJuPanel() => ShowTab(weapons: false);

    void BtnWuQiPanel() => ShowTab(weapons: true);

    /// <summary>
    /// While rack.Worn is set, ShowsWeapons is true whatever this flag says.
    /// </summary>
    void ShowTab(bool weapons)
    {
        isOnWeaponsTab = weapons;
        InitView();
    }

    void BtnShiYong()
    {
        // The outcome is shown whether or not the item was used; only the sparkle depends on it.
        var (used, outcome) = items.Use(shelf.Chosen, chooseJiangLing);
        if (used)
            shelf.Sparkle();
        Comm.Show(outcome);
        InitView();
    }

    void BtnYiJianFenPie()
    {
        Comm.Show(items.HandOut(shelf.Chosen));
        InitView();
    }

    void BtnZhuangBei()
    {
        // Fit is tested before the store is touched, so a refusal changes nothing but still
        // refreshes the view.
        if (Armoury.Fits(rack.Idle!, chooseJiangLing!))
            Yun.ZhuangBeiOrTiHuanWuQi(rack.Idle!, chooseJiangLing!);
        else
            Comm.Show(Armoury.Unfit);
        InitView();
    }

    void BtnXieZai()
    {
        Yun.XieZaiWuQi(rack.Worn!);
        // Setting the tab keeps the rack in sight: once no worn piece is picked, ShowsWeapons
        // rests on this flag alone.
        ShowTab(weapons: true);
    }

    void BtnJieGu()
    {
        Comm.PlayYinXiaoAlertMusic();
        // The general is deleted only in the confirmation's callback, and the refresh has to
        // follow it there to drop him from the table.
        Comm.Confirm($"是否确定解雇{chooseJiangLing!.name}该将领？", () =>
        {
            Yun.DeleteJiangLing(chooseJiangLing);
            InitView();
        });
    }
}
