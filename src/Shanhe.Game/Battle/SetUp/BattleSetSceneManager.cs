/*
 * Lets the player prepare a campaign battle through one BattlePlan, which the formation editor,
 * the potion button and the skill mode buttons all work on. Buttons change the plan, and their
 * look is read back from it through functions, so no handler has to refresh the view. Starting and
 * retreating are each confirmed first, and leave for the battle or the main scene only if the plan
 * or the retreat raises no objection.
 */
using Shanhe.Core.Battle;
using Shanhe.Core.Campaign.Battles;
using Shanhe.Game.Ui.Formation;

namespace Shanhe.Game.Battle.SetUp;

/// <summary>Between the map and the battle: the player arranges his generals and fights, or retreats.</summary>
sealed class BattleSetSceneManager : GameScene
{
    readonly BattlePlan plan;
    readonly Retreat retreat;

    public BattleSetSceneManager(GameContext game) : base(game)
    {
        plan = new BattlePlan(game.Dll);
        // Built from the plan's own info, so the plan must come first; both then speak of the same
        // battle.
        retreat = new Retreat(game.Dll, plan.info);
        var editor = new FormationEditor(
            plan,
            Potion(),
            Row(Caption("技能释放"), SkillMode("自动", BattlePlan.AutoRelease), SkillMode("手动", BattlePlan.ManualRelease)),
            Spacer(),
            Button("formation", "一键布阵", BtnYiJianBuZheng).Silent(),
            MainButton("开始战斗", BtnStart).Height(120));
        AddRange(
            Backdrop("bg-camp"),
            Column(
                Head(
                    Button("order4", "撤退", QueRenCheTui).Silent(),
                    Plaque($"{GameConfig.GetBattleLeiXingByCode(plan.info.battleleixing)}：排兵布阵"),
                    Button("help", "战场说明", BtnZhanChangShuoMing).Silent()),
                InTheMiddle(editor).Grow()).Pad(Margin, HeadTop, Margin, Margin));
    }

    /// <summary>The sides are known here, so their soldiers at rest are baked before the battle's first picture wants them.</summary>
    protected override void BakeAhead() => BattleFigures.BakeAhead(
        Game.Art.Figures, BattleSetup.ForCampaign(plan.info, Game.Dll.GetCurrentRecord(), Game.Dll.GetCurrentKeJi()));

    /// <summary>
    /// The count, the check mark and the chosen look are functions of the plan, so pressing the
    /// button again shows its new state without further code.
    /// </summary>
    Button Potion() => new Button(
            Handler.Of(BtnUseDaoJu),
            Row(
                Icon("shiqishui", 112),
                Column(
                    Row(Label("士气水").Bold(), Caption("剩余"), Label(() => $"{plan.PotionsLeft}")),
                    Caption("本战全军武力 +2，防御 +1")).Gap(4).Justified(Align.Center).Grow(),
                Icon("check", 72).ShownWhen(() => plan.isUserDaoJu)))
        .Pad(24, 16).On(Skins.Row).Silent().ChosenWhen(() => plan.isUserDaoJu);

    /// <summary>
    /// Both buttons compare their own mode with the plan's one value, so choosing one unmarks the
    /// other.
    /// </summary>
    Button SkillMode(string text, string mode) =>
        Button(text, BtnSelectJiNengShiFang, mode).ChosenWhen(() => plan.SkillShiFangMode == mode).Grow();

    void BtnSelectJiNengShiFang(string mode) => plan.SkillShiFangMode = mode;

    void BtnUseDaoJu() => Comm.Show(plan.TogglePotion());

    void BtnYiJianBuZheng() => plan.YiJianBuZhen();

    void BtnZhanChangShuoMing() => Comm.AddPrefab(BattlefieldHelp.Create());

    void BtnStart() => Comm.Confirm("是否确定设置完毕，进入战场开始战斗？", QueRenKaiZhan);

    /// <summary>
    /// Runs once the player has confirmed. A true result from Comm.Show keeps him in this scene
    /// with his arrangement; only a false one loads the battle.
    /// </summary>
    void QueRenKaiZhan()
    {
        if (!Comm.Show(plan.QueRenKaiZhan()))
            Comm.LoadScene(SceneNames.Battle);
    }

    void QueRenCheTui()
    {
        Comm.PlayYinXiaoAlertMusic();
        Comm.Confirm(retreat.Question, BtnCheTui);
    }

    /// <summary>
    /// The second step of a retreat, after QueRenCheTui has asked; the names run the other way
    /// round from BtnStart and QueRenKaiZhan. As there, a true result from Comm.Show means that the
    /// scene does not change.
    /// </summary>
    void BtnCheTui()
    {
        if (!Comm.Show(retreat.CheTui()))
            Comm.LoadScene(SceneNames.MainGame);
    }
}
