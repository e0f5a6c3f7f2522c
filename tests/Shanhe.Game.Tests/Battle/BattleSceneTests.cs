/*
 * Plays a great siege through its buttons and taps and checks the clock, the intel texts, the
 * orders, the camera and the skills. The constructor enters the battle before each test, and
 * Dispose ends the driver after it. Run takes a script with one step to a line, and the assertions
 * then read the state left in field or on the stage. A step often needs the one before it, as
 * ShowMenu has to be pressed again before each new order.
 */
using Shanhe.Core.Battle;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Battle;
using Shanhe.Game.Ui;

namespace Shanhe.Game.Tests.Battle;

public sealed class BattleSceneTests : IDisposable
{
    readonly GameDriver game = new();
    readonly Battlefield field;

    public BattleSceneTests() => field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Time_runs_only_between_the_start_and_the_menu_whatever_else_is_pressed()
    {
        Assert.True(game.Shows("我方将领：8名<br>我方兵力：120<br>武力加成：5<br>防御加成：2<br>体力加成：35<br><br>总计战力：14820"));
        game.Run("tap 100 900\ntap 100 900\nwait 1");
        // Before KaiShiZhanDou is pressed, neither taps nor waiting move the battle's clock.
        Assert.Equal(0, field.jishi);

        game.Run("press KaiShiZhanDou\ntapworld -10 -4");
        var paused = field.jishi;
        game.Run("press BtnChangeSuDu\nwait 1");
        // Changing the speed while paused must not set time going, so the time scale stays 0.
        Assert.Equal((paused, 0), (field.jishi, game.Stage.TimeScale));

        game.Run("tapworld -10 -4\nwait 1");
        // The speed chosen during the pause counts once it ends: a wait of 1 adds about 2 to the
        // clock.
        Assert.Equal(paused + 2, field.jishi, 0.2f);
    }

    [Fact]
    public void The_intel_reads_label_before_value_for_the_enemy_as_for_ours()
    {
        Assert.True(game.Shows("我方将领：8名<br>我方兵力：120<br>武力加成：5<br>防御加成：2<br>体力加成：35<br><br>总计战力：14820"));
        Assert.True(game.Shows("敌方将领：8名<br>敌方兵力：120<br>武力加成：7<br>防御加成：3<br>体力加成：34<br><br>总计战力：15135"));
    }

    [Fact]
    public void A_charging_group_can_only_retreat_and_a_move_works_once()
    {
        game.Run("press KaiShiZhanDou\npress ShowMenu\npress ChoooseBuDui #2\npress 突击");
        Assert.Equal(16, field.Left.SoliderList.Count(unit => unit.zhiling == Order.Charge));

        game.Run("press ShowMenu\npress BtnZhongJiaLiDun\npress ShowMenu\npress ChoooseBuDui #2");
        Assert.Equal(30, field.Left.SoliderList.Count(unit => unit.isLiDun));
        // Group 2 is already charging, so holding and the shield order are closed to it and
        // retreat alone is open.
        Assert.Equal((false, false, true), (game.CanPress("BtnZhongJiaLiDun"), game.CanPress("待机"), game.CanPress("撤退")));

        game.Run("press QuanJunCheTui\npress ShowMenu");
        // With the whole army retreating, the menu offers neither army-wide orders nor a choice of
        // group.
        Assert.DoesNotContain(game.Controls(), name => name.StartsWith("QuanJun") || name == "ChoooseBuDui");
    }

    [Fact]
    public void The_orders_move_the_field_aside_only_while_they_are_open_and_a_panel_beside_it_may_hide_no_unit()
    {
        game.Run("press KaiShiZhanDou\npress ShowMenu");
        var camera = Assert.Single(game.Shown<BattleView>()).Camera;
        Assert.Equal((true, 0), (camera.Position != Vector2.Zero, game.HiddenUnits().Count()));

        game.Run("press ClosePanel");
        Assert.Equal((Vector2.Zero, 1f), (camera.Position, camera.Magnification));

        var cover = game.Stage.Scene!.Add(new Cover());
        // The new panel has no place until it is laid out, and HiddenUnits could not find it over
        // the field.
        game.Stage.Layout();
        Assert.EndsWith("of the 128 units of the enemy's", Assert.Single(game.HiddenUnits()));
        // The same panel in the same place, but with the field dimmed behind it, no longer counts
        // as hiding units.
        cover.Background = Skins.Dim;
        Assert.Empty(game.HiddenUnits());
    }

    /// <summary>A panel that stands over the right third of the field and leaves it undimmed.</summary>
    sealed class Cover : Panel
    {
        public Cover() => Add(new Node().On(Skins.Panel).Width(900).Aligned(Align.End, Align.Fill));
    }

    [Fact]
    public void A_ready_skill_waits_for_its_button_or_its_menu_entry()
    {
        var (healer, bowman) = (field.Left.Skills[0], field.Left.Skills[5]);
        game.Run("press KaiShiZhanDou\npress BtnShiFangSkill");
        // Pressed before the skill is ready, the button does nothing.
        Assert.False(healer.parentShiBing.isMagicing);

        game.Until(() => healer.isCanShiFang, 12);
        // Two ways to one result: the button releases the healer's skill, and the menu entry the
        // bowman's, whose index 5 is group #6.
        game.Run("wait 0.5\npress BtnShiFangSkill\npress ShowMenu\npress ChoooseBuDui #6\npress ShiFangJiNeng");

        Assert.True(healer.parentShiBing.isMagicing && bowman.parentShiBing.isMagicing);
        // The expected set comes first, so other sounds may have played as well.
        Assert.Superset(new HashSet<string> { "skill007", "skill010" }, game.SoundsPlayed);
    }

    [Fact]
    public void The_skill_buttons_of_both_sides_keep_clear_of_one_another_so_their_row_paints_them_a_layer_at_a_time()
    {
        game.Run("press KaiShiZhanDou\nwait 0.5");
        var row = Assert.Single(game.Stage.Scene!.ShownNodes().OfType<SkillRow>());

        // The count keeps the check from passing on a row with too few buttons to overlap.
        Assert.True(row.ShownNodes().OfType<SkillButton>().Count() > 2 && row.KeepsClear);
    }
}
