/*
 * Joins the campaign logic in MainGameSceneManager to what the player sees and hears. Step hands
 * the manager game time, and the manager reaches back through IMapView to raise messages, notices
 * and panels. The selection lives in the manager: the map view or the troop list sets it there,
 * then calls ShowSelection, which rebuilds the left panel from it. For a city this also sets
 * isClearing, so that the next Update moves the camera if the controls cover it.
 */
using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Map.Hud;
using Shanhe.Game.Map.Notices;
using Shanhe.Game.Map.Panels;

namespace Shanhe.Game.Map;

/// <summary>The campaign map: shows the live campaign and passes on the player's presses.</summary>
sealed class MainGameScene : GameScene, IMapView
{
    readonly MapView world;
    readonly TopPanelManager topmanager;
    readonly Node leftInfo = Stack().Aligned(Align.Start, Align.Start);
    readonly Flow messages = Column().Gap(8).Aligned(Align.Center, Align.End);
    readonly Flow announcements = Column().Aligned(Align.Center, Align.Start);
    readonly Node underTopBar = Stack();

    public MainGameScene(GameContext game) : base(game)
    {
        // The stage outlives its scenes, so a speed of 0 or 2 left from before would otherwise
        // carry over into this one.
        game.Stage.TimeScale = 1;
        Map = new MainGameSceneManager(game.Dll, this);
        topmanager = HoldTopBar(new TopPanelManager(game, Map), TopPanelManager.BarHeight);
        world = new MapView(Map, game.Art.Figures);
        var rightEdge = Column(new TroopList(Map).Grow(), SpeedButton()).Aligned(Align.End, Align.Fill);
        var hud = Stack(FirstStepsHint(), messages, announcements, leftInfo, rightEdge)
            .Pad(Margin, TopPanelManager.BarHeight + Margin, Margin, Margin);
        // The layer for the month-end panel goes in after the HUD and before the top bar, which
        // places it between the two.
        AddRange(world, hud, underTopBar, topmanager);
    }

    public MainGameSceneManager Map { get; }

    public void LookAt(Vector2 point) => world.Mover!.LookAt(point);


    protected override void Start()
    {
        Comm.PlayBgMusicByPathAndYinLiang("bgm-map", 0.4f);
        world.FindCapital();
        Map.Start();
    }

    protected override void Step(float dt) => Map.Step(dt);

    protected override void Quitting() => Map.SaveOnQuit();

    public void PlayYinXiao(string name) => Comm.PlayYinXiaoByPathAndYinLiang(name, 1);

    public void RefreshTopBar()
    {
        // Both the figures in the bar and the capital's mark are copies of campaign state, so a
        // change to either has to come through here to be seen.
        topmanager.InitView();
        world.FindCapital();
    }

    /// <summary>Sounds and shows the city or troop that the player has just selected.</summary>
    public void ShowSelection()
    {
        PlayYinXiao("button");
        RefreshSelection();
        // A troop clears the flag, so a city chosen just before it no longer moves the camera.
        isClearing = Map.SelectedCity is not null;
    }

    /// <summary>Whether the city just chosen is yet to be brought clear of its panel, which the next layout places.</summary>
    bool isClearing;

    protected override void Update(float dt)
    {
        if (!isClearing || Map.SelectedCity is not { } city)
            return;
        isClearing = false;
        // The info panel was only just added and has no place yet. KeepClear measures the controls
        // that stand over the map, so without this layout it would miss the panel.
        Stage.Layout();
        world.KeepClear(city, Game.Art);
    }

    /// <summary>
    /// Builds the panel afresh from the manager's selection; with nothing selected both entries are
    /// null and the corner is left empty.
    /// </summary>
    public void RefreshSelection() => leftInfo.Replace(
        Map.SelectedCity is { } city ? new LeftCityInfoManager(Map, city.cityModel.id) : null,
        Map.SelectedTroop is { } troop ? new LeftBuDuiInfoManager(Map, troop.buduimodel) : null);

    public void AddXiaoXi(string tip, Rgba color) => messages.Add(new XiaoXiItemManager(tip, color));

    public void AddMieWangGongGao(string shiliname) => announcements.Add(new ShiLiOverTipManager(shiliname));

    public void ShowTip(string text, Rgba color, Action ok) => Comm.ShowTip(text, color, ok);

    public void ShowCapitalLost(string oldmingcheng, string newmingcheng, Action ok) =>
        Comm.AddPrefab(new ShouDuShiXianPanelManager(oldmingcheng, newmingcheng)).Closed += ok;

    public void ShowBattleTip(string leixing, string miaoshu) => Comm.AddPrefab(new BattleStartTipPanelManager(leixing, miaoshu));

    public void ShowMonthEnd() => underTopBar.Add(new NeiZhengTipPanelManager(Map));

    public void ShowVictory() => Comm.AddPrefab(new EndWinTipManager(Map));

    public void ShowDefeat() => Comm.AddPrefab(new EndWangGuoTipManager(Map));

    /// <summary>Tells a newcomer where to begin, for the first half of a campaign's first month.</summary>
    Flow FirstStepsHint() => Row(Icon("help"), Label("点击我方城池征兵出征，拖动地图查看天下")).Pad(Margin, 20).On(Skins.Card)
        .Aligned(Align.Start, Align.End)
        .ShownWhen(() => !Map.isPause && Map.CommRecord.youxishijian == Map.Scenario.youxishijian
            && Map.dayMiao > GameConfig.DaysPerMonth / 2);

    /// <summary>
    /// The texts and the skin read the stage's speed through functions, so they follow a change
    /// made elsewhere too. At speed 0 the settings panel refuses to leave for the main menu.
    /// </summary>
    Button SpeedButton() => new Button(
            Handler.Of(SetTimeScale),
            Row(Label(() => Stage.TimeScale == 0 ? "暂停" : "速度"), Label(() => $"{Stage.TimeScale}").FontSize(TitleSize).Bold())
                .Justified(Align.Center))
        .Size(240, 104).Pad(24, 0, 24, 4).Aligned(Align.End, Align.End)
        .On((painter, node) => (Stage.TimeScale == 0 ? (Skin)Skins.MainButton : Skins.Button)(painter, node));

    /// <summary>The speed goes 1, 2, 0 and round again.</summary>
    void SetTimeScale() => Stage.TimeScale = (Stage.TimeScale + 1) % 3;
}
