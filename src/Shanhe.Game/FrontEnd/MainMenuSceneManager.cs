/*
 * Builds the main menu and leads from it to the other scenes. Its buttons load a scene by name,
 * open a panel over the menu or, for the cloud realm, pass through the checks of BtnYunJie first.
 * InitView reads the two counts into fields, and the labels read those fields through delegates,
 * so calling it again is enough to refresh them.
 */
namespace Shanhe.Game.FrontEnd;

/// <summary>The hub of the game.</summary>
sealed partial class MainMenuSceneManager : GameScene
{
    /// <summary>What the menu stands on, and the login before it.</summary>
    public const string BackdropKey = "bg-menu";

    /// <summary>
    /// Kept in fields so that the labels can ask for them repeatedly without going to the saved
    /// data each time.
    /// </summary>
    int recordCount, chengJiuCount;

    public MainMenuSceneManager(GameContext game) : base(game)
    {
        // The time scale belongs to the stage and not to a scene, so a speed set elsewhere would
        // otherwise carry over into the menu.
        game.Stage.TimeScale = 1;
        InitView();
        AddRange(
            Backdrop(BackdropKey),
            new MenuScenery(game.Art, game.Chance),
            GameTitle.Create().At(420, 110),
            Row(EmblemButton("help", "玩法", BtnHowToPlay), EmblemButton("settings", "设置", BtnOpenSetting))
                .Pad(Margin, 24).Aligned(Align.End, Align.Start),
            Row(
                EntranceButton("order1", "开始游戏", BtnStart, Note(() => "二十九卷战局")).Main(),
                EntranceButton("chronicle", "读取存档", BtnRecord, Counter("存档", () => recordCount)),
                EntranceButton("eye", "观测模式", BtnGuanCe, Note(() => "坐看群雄逐鹿")),
                EntranceButton("cloud", "云界", BtnYunJie, Note(() => "闯关与排位")).Silent(),
                EntranceButton("trophy", "成就", BtnChengJiu, Counter("已完成", () => chengJiuCount)),
                EntranceButton("gift", "礼包", BtnLiBao, Note(() => "犒赏三军")))
                .Gap(Margin).Aligned(Align.Center, Align.End).Shift(0, -96),
            Note(() => $"当前版本: {GameContext.Version}").Outlined(Palette.Ink).Pad(Margin, 24).Aligned(Align.End, Align.End));
    }


    // The first board takes the longest of all pictures, so it is painted while the player reads the menu.
    protected override void Paint(Painter painter) => Game.Art.Prepare(GameConfig.MapList[0].suoluetu);

    static Label Note(Func<string> text) => Label(text).FontSize(SmallSize);

    /// <summary>
    /// Takes the count as a function, because a plain number would be fixed when the menu is built
    /// and miss a later InitView.
    /// </summary>
    static Node Counter(string caption, Func<int> count) => Row(Note(() => caption), Note(() => $"{count()}").Colored(Palette.BronzeLight));

    void InitView()
    {
        recordCount = Game.Db.GetAllRecordList().Count;
        // Only achievements whose state equals Done are counted, the same test as in the
        // achievements scene's progress.
        chengJiuCount = Game.Dll.GetChengJiuList().Count(achievement => achievement.iswancheng == AchievementState.Done);
    }

    void BtnStart() => Comm.LoadSceneWithDelay(SceneNames.NewGame);

    void BtnRecord() => Comm.LoadSceneWithDelay(SceneNames.Record);

    void BtnChengJiu() => Comm.LoadSceneWithDelay(SceneNames.ChengJiu);

    void BtnLiBao() => Comm.LoadSceneWithDelay(SceneNames.LiBao);

    void BtnGuanCe() => Comm.LoadSceneWithDelay(SceneNames.GuanCha);

    /// <summary>
    /// The panel can delete the saves, so both counts are read again once it closes.
    /// </summary>
    void BtnOpenSetting() => Comm.AddPrefab(new MenuSettingsPanel(Game)).Closed += InitView;

    void BtnHowToPlay() => Comm.AddPrefab(new HelpPanel("玩法说明", HowToPlay.Topics));
}
