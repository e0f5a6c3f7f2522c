/*
 * Lets the player order the whole army or one group while the fight is paused, and passes each
 * order on to PlayerOrders. Choosing a group stores it, highlights it on the field and fills the
 * group column with the orders it accepts. An order closes the menu first and is given afterwards;
 * the scene resumes the fight on Closed. The scene builds a new menu at each opening, so most of
 * what it shows is read once, and it uses Frame to move the field aside.
 */
using Shanhe.Core.Battle;

namespace Shanhe.Game.Battle;

/// <summary>
/// Orders for the whole army and for each group. It stands at the right, below the bar and both sides' skills, as tall as what it
/// holds, and the field shows both armies beside it, so that the player sees whom he is commanding; any order closes it.
/// </summary>
sealed class OrdersMenu : GamePanel
{
    const float ColumnWidth = 304;

    readonly PlayerOrders orders;
    readonly Action<BattleGroup> highlight;
    /// <summary>
    /// Holds the hint until a group is chosen, then that group's orders in its place.
    /// </summary>
    readonly Node groupOrders = Stack(Paragraph("选择一支部队，单独下令").Colored(Palette.TextMuted).TextCenter());
    readonly Node frame;
    BattleGroup? chosen;

    public OrdersMenu(PlayerOrders orders, Action<BattleGroup> highlight)
    {
        (this.orders, this.highlight) = (orders, highlight);
        EscapeButton = IconButton("ui-close", ClosePanel).Aligned(Align.End, Align.Start).Shift(12, -12);
        var groups = ScrollList("", orders.leftbattlejianglinglist.Select(GroupEntry)).Gap(6);
        // Once the army is committed, only the column for the whole army is built.
        var columns = Row(
            orders.IsCommitted ? null : Section("部队军令", groupOrders).Width(ColumnWidth),
            orders.IsCommitted ? null : Section("部队", groups).Width(400),
            Section("全军", ArmyOrders()).Width(ColumnWidth));
        // The frame is kept apart from the menu, as the scene must know the covered part and not
        // the menu's whole area.
        Add(frame = Stack(columns.Gap(24).Pad(44).On(Skins.Panel).Solid(), EscapeButton).Aligned(Align.End, Align.Start));
        Padding = new Insets(0, BattleTopBar.Reach + 24, 24, 16);
    }

    /// <summary>What the menu covers of the canvas, its close button included.</summary>
    public SKRect Frame => frame.Bounds;

    /// <summary>
    /// The last arm takes Retreat and any value not named above, so a new order would be shown as a
    /// retreat until it gets its own arm.
    /// </summary>
    static string NameOf(Order order) => order switch
    {
        Order.Advance => "前进",
        Order.Hold => "待机",
        Order.Charge => "突击",
        _ => "撤退",
    };

    /// <summary>
    /// The key is built from the enum's number, so renumbering the orders would swap their
    /// pictures.
    /// </summary>
    static string IconOf(Order order) => $"order{(int)order}";

    static Flow Section(string title, Node body) =>
        Column(Heading(title).TextCenter(), body.Grow()).Gap(12).Aligned(Align.Fill, Align.Fill);

    /// <summary>
    /// Orders that are not open stay visible but disabled, while the two special ones are left out,
    /// along with their caption when neither can be used.
    /// </summary>
    Flow ArmyOrders() => Column(
        ArmyOrder("全军前进", Order.Advance, orders.QuanJunQianJin, !orders.IsCommitted),
        ArmyOrder("全军待机", Order.Hold, orders.QuanJunDaiJi, !orders.IsCommitted),
        ArmyOrder("全军突击", Order.Charge, orders.QuanJunTuJi, !orders.IsCommitted),
        ArmyOrder("后将突击", Order.Charge, orders.HouJiangTuJi, orders.CanChargeRear),
        ArmyOrder("全军撤退", Order.Retreat, orders.QuanJunCheTui, orders.CanRetreat),
        orders.CanBlink || orders.CanRaiseShields ? Caption("每战一次").TextCenter() : null,
        orders.CanBlink ? Button("bingfu3", "刺客闪后", BtnCiKeShanHou).Silent() : null,
        orders.CanRaiseShields ? Button("bingfu1", "重甲立盾", BtnZhongJiaLiDun).Silent() : null);

    /// <summary>
    /// The joined delegate runs Close and then the order. Only Run is replaced, so the handler
    /// keeps whatever else Handler.Of took from the order's method.
    /// </summary>
    Button ArmyOrder(string text, Order order, Action give, bool isOpen) =>
        Button(() => text, Handler.Of(give) with { Run = Close + give }, IconOf(order)).EnabledWhen(() => isOpen);

    Button GroupEntry(BattleGroup group)
    {
        var general = group.Leader.General;
        var troops = $"{GameConfig.GetBingZhongNameByCode(general.bingzhong)} {orders.CountOf(group)}";
        var entry = Row(
            Icon(general.touxiang, 72),
            Column(Label(general.name).FontSize(32).Bold(), Caption(troops)).Gap(0).Grow(),
            Icon(IconOf(group.Order), 48));
        return Choice(ChoooseBuDui, group, entry.Gap(12)).Pad(12, 4).Height(88).ChosenWhen(() => chosen == group);
    }

    /// <summary>Shows a group on the field, and the orders that it still takes.</summary>
    void ChoooseBuDui(BattleGroup group)
    {
        chosen = group;
        highlight(group);
        // A group that no longer accepts Hold gets a line naming what it is doing, such as 突击中,
        // above whatever it still accepts. The order it already has is marked as chosen.
        groupOrders.Replace(Column(
        [
            group.Accepts(Order.Hold) ? null : Label($"{NameOf(group.Order)}中").Colored(Palette.BronzeLight).TextCenter(),
            .. Enum.GetValues<Order>().Where(group.Accepts).Select(order =>
                Button(() => NameOf(order), Handler.Of(DanDuDoZhiLing, order), IconOf(order)).ChosenWhen(() => group.Order == order)),
            group.Leader.skillIcon is { } skill ? SkillEntry(group, skill) : null,
        ]));
    }

    Flow SkillEntry(BattleGroup group, SkillIconManager skill)
    {
        // The share of the wait still left, read once as the group is chosen. At 0.25 the button
        // is disabled and the bar stands at 0.75; a retreating group counts as 1, which disables
        // the skill and empties the bar.
        var bili = group.Order == Order.Retreat ? 1 : group.Leader.isDead ? 0 : skill.bili;
        return Column(
            Divider(),
            Button(() => skill.skillModel.mingcheng, Handler.Of(ShiFangJiNeng, skill), skill.skillModel.icon)
                .Silent().EnabledWhen(() => bili == 0),
            bili > 0 ? Bar(() => 1 - bili, () => 1, Palette.Bronze) : null,
            Paragraph(group.Leader.isDead ? "将领已倒下" : skill.skillModel.miaoshu).FontSize(SmallSize).Colored(Palette.TextMuted));
    }

    /// <summary>Orders the chosen group.</summary>
    void DanDuDoZhiLing(Order zhiling)
    {
        // A group is sure to be chosen here, since the buttons that lead here are built only after
        // ChoooseBuDui has stored one.
        Close();
        orders.DanDuDoZhiLing(chosen!, zhiling);
    }

    /// <summary>Releases a skill, which can only be done once the fight is on again.</summary>
    void ShiFangJiNeng(SkillIconManager skill)
    {
        Close();
        skill.BtnShiFangSkill();
    }

    void BtnCiKeShanHou()
    {
        Close();
        orders.CiKeShanHou();
    }

    void BtnZhongJiaLiDun()
    {
        Close();
        orders.ZhongJiaLiDun();
    }

    /// <summary>
    /// Leaving without an order resumes the fight too, as the scene listens for Closed and not for
    /// orders.
    /// </summary>
    void ClosePanel() => Close();
}
