/*
 * Runs the observer mode in two stages on one scene. The first page lets the player choose a map
 * and then a winner; BtnStart checks both, creates the ObserverGame and replaces the page with its
 * view, the ranking and the controls. From then on Step passes the time to the game, and panels
 * opened through Open pause it until they close. When the game reports its end, the message leads
 * to BtnZaiLai, which loads the scene anew for another choice.
 */
using Shanhe.Core.Observer;
using Shanhe.Game.Art.Boards;

namespace Shanhe.Game.Observer;

/// <summary>The observer mode (guancha): a map and a winner are chosen, and then the computer factions fight it out.</summary>
sealed class GuanChaSceneManager : GameScene
{
    const int TopSpeed = 5;

    /// <summary>
    /// Null until a map is chosen, which is what decides whether the page shows the picker or its
    /// placeholders.
    /// </summary>
    GuanChaMapModel? chooseMap;
    string caiceyanse = "";
    /// <summary>
    /// Set by BtnStart together with the controls that use it, so the settings and zoom handlers
    /// find it filled.
    /// </summary>
    ObserverView view = null!;

    public GuanChaSceneManager(GameContext game) : base(game)
    {
        // Undoes the speed that SetTimeScale may have left on the stage before the scene was
        // loaded again.
        game.Stage.TimeScale = 1;
        var picker = new FactionPicker(() => caiceyanse, ChooseYanSe);
        var maps = GuanChaConfig.MapList.Select(map => new Button(new Handler($"ChoooseMap:{map.id}", () => ChoooseMap(map, picker)), Column(
                Heading($"地图: {map.mingcheng}"),
                Row(Caption($"城池: {map.citycount}座"), Caption($"势力: {map.shilicount}")).Gap(Margin)))
            .Pad(Margin).On(Skins.Row).ChosenWhen(() => map == chooseMap));
        Page("bg-study", "观测模式", Row(
            Framed([Heading("一、选择地图"), .. maps, Spacer(), Button("玩法", BtnHelp)]).Width(600),
            Framed(
                Stack(
                    picker.Preview.ShownWhen(() => chooseMap is not null),
                    Picture("art-battle").ShownWhen(() => chooseMap is null)).Grow(),
                Paragraph("群雄互相征战，您只需预测最后的赢家，也可以用道具卡暗中相助。").TextCenter()).Grow(),
            Framed(
                Heading("二、预测获胜的势力"),
                Stack(
                    picker.Buttons.ShownWhen(() => chooseMap is not null),
                    Caption("请先选择地图").TextCenter().ShownWhen(() => chooseMap is null)).Grow(),
                MainButton("开始观测", BtnStart)).Width(640)));
    }

    /// <summary>The running game; null while the player is still choosing.</summary>
    public ObserverGame? World { get; private set; }

    protected override void Start() => Comm.PlayBgMusicByPathAndYinLiang("bgm-observer", 0.4f);

    /// <summary>
    /// Does nothing while the player is still choosing, as there is no game yet.
    /// </summary>
    protected override void Step(float dt) => World?.Step(dt);

    /// <summary>
    /// Choosing a map also clears the guess, since the faction guessed before may not be on the new
    /// one.
    /// </summary>
    void ChoooseMap(GuanChaMapModel map, FactionPicker picker)
    {
        (chooseMap, caiceyanse) = (map, "");
        var factions = GuanChaConfig.GetColorTypeByWave(map).Select(yanse => (yanse, GuanChaConfig.GetShiLiNameByYanSe(yanse, map)));
        picker.Show(map.Board, GuanChaConfig.GetCityList(map), factions, BoardPreview.ObserverKey(map));
    }

    void ChooseYanSe(string yanse) => caiceyanse = yanse;

    void BtnStart()
    {
        // The map is asked for first, so a player who has chosen neither hears about the map. Past
        // this check chooseMap is not null.
        if (Comm.Show(chooseMap is null ? Notice.Refusal("请选择要观察的地图剧本!") : caiceyanse == "" ? Notice.Refusal("请选择预测胜利的势力!") : null))
            return;
        var world = World = new ObserverGame(chooseMap!, caiceyanse, Game.Dll);
        world.Ended += GameEnd;
        Replace(
            view = new ObserverView(world),
            Card(new StrengthRanking(world)).Pad(20).Width(400).Aligned(Align.Start, Align.Start).Shift(16, 16),
            Card(
                Stat("calendar", "", () => $"{world.dtyouxishijian.Year}-{world.dtyouxishijian.Month}-{world.dtyouxishijian.Day}"),
                Row(Caption("预测"), Label(world.NameOf(caiceyanse)).InFactionColor(caiceyanse)),
                new Button(Handler.Of(SetTimeScale), Row(Label("速度"), Label(() => $"{Stage.TimeScale}").Bold()).Justified(Align.Center))
                    .Height(ButtonHeight).On(Skins.Button),
                Button("factions", "道具", BtnShiLi).Main(),
                Button("city", "城池", BtnCity),
                Button("help", "玩法", BtnHelp),
                Button("settings", "设置", BtnHome)).Pad(24).Width(320).Aligned(Align.End, Align.Start).Shift(-16, 16));
    }

    void GameEnd(string message)
    {
        Comm.PlayYinXiaoAlertMusic();
        Comm.ShowTip(message, onOk: BtnZaiLai);
    }

    /// <summary>
    /// Goes round from 1 to TopSpeed: 1 % 5 + 1 gives 2, 4 gives 5, and 5 % 5 + 1 starts again at
    /// 1. It never gives 0, which would stop the time.
    /// </summary>
    void SetTimeScale() => Stage.TimeScale = Stage.TimeScale % TopSpeed + 1;

    void BtnShiLi() => Open(new GuanChaShiLiListPanelManager(World!));

    void BtnCity() => Open(new GuanChaCityBuDuiPanelManager(World!));

    void BtnHelp() => Open(new HelpPanel("观测模式", ObserverHelp.Topics));

    void BtnHome()
    {
        // Puts the camera back at the origin each time the settings are opened.
        view.Camera.Position = Vector2.Zero;
        Open(new ObserverSettingsPanel(BtnSetCam, BtnZaiLai, Back));
    }

    void BtnSetCam() => Open(new GuanChaSetCamPanelManager(view));

    void BtnZaiLai() => Comm.LoadScene(SceneNames.GuanCha);

    /// <summary>Pauses the game for as long as the panel is open.</summary>
    void Open(GamePanel panel)
    {
        // The help can be opened before there is a game; the null check then leaves nothing to
        // pause.
        World?.isPause = true;
        Comm.AddPrefab(panel).Closed += () => World?.isPause = false;
    }
}
