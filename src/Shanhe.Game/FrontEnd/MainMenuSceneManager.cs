namespace Shanhe.Game.FrontEnd;

/// <summary>The hub of the game.</summary>
sealed class MainMenuSceneManager : GameScene
{
    public MainMenuSceneManager(GameContext game) : base(game)
    {
        game.Stage.TimeScale = 1;
        AddRange(
            Backdrop("bg-menu"),
            GameTitle.Create().At(420, 110),
            Row(EmblemButton("help", "玩法", BtnHowToPlay), EmblemButton("settings", "设置", BtnOpenSetting)).Pad(Margin, 24).Aligned(Align.End, Align.Start),
            Row(
                Entrance("order1", "开始游戏", BtnStart, Label("二十九卷战局")).Main(),
                Entrance("chronicle", "读取存档", BtnRecord, Label("")),
                Entrance("eye", "观测模式", BtnGuanCe, Label("坐看群雄逐鹿")),
                Entrance("trophy", "成就", BtnChengJiu, Label("")),
                Entrance("gift", "礼包", BtnLiBao, Label("犒赏三军")))
                .Gap(Margin).Aligned(Align.Center, Align.End).Shift(0, -112),
            Label($"当前版本: {GameContext.Version}").FontSize(SmallSize).Outlined(Palette.Ink).Pad(Margin, 24).Aligned(Align.End, Align.End));
    }

    static Button Entrance(string icon, string title, Action handler, Label note) => Entrance(icon, title, handler, Row(note.FontSize(SmallSize)));

    static Button Entrance(string icon, string title, Action handler, Flow note) =>
        new Button(Handler.Of(handler), Column(Icon(icon, 112), Label(title).FontSize(TitleSize).Bold().TextCenter(), note.Justified(Align.Center)).Gap(8))
            .Size(328, 288).Pad(24, 32).On(Skins.Button);

    void BtnStart() => Comm.LoadSceneWithDelay(SceneNames.NewGame);

    void BtnRecord() => Comm.LoadSceneWithDelay(SceneNames.Record);

    void BtnChengJiu() => Comm.LoadSceneWithDelay(SceneNames.ChengJiu);

    void BtnLiBao() => Comm.LoadSceneWithDelay(SceneNames.LiBao);

    void BtnGuanCe() => Comm.LoadSceneWithDelay(SceneNames.GuanCha);

    void BtnOpenSetting() => Comm.Confirm("确认要初始化数据吗?", null);

    void BtnHowToPlay() => Comm.AddPrefab(new HelpPanel("玩法说明", ("目标", "攻占地图上的所有城池。")));
}
