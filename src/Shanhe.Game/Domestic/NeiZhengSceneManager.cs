/*
 * Sets up the town scene, where each building opens a panel over it or loads a scene of its own.
 * The constructor records the town as the last scene and builds the top bar, backdrop and click
 * areas; Start then settles the month and, if there is a report, shows it. The panels work on the
 * same DLLController as the scene.
 */
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Map.Panels;

namespace Shanhe.Game.Domestic;

/// <summary>The town, in which the player sees to the month's domestic affairs (neizheng).</summary>
sealed class NeiZhengSceneManager : GameScene
{
    readonly TopPanelManager topPanel;
    readonly TownView town;

    public NeiZhengSceneManager(GameContext game) : base(game)
    {
        game.Dll.SaveTLastScene(SceneNames.NeiZheng);
        // The stage belongs to the game and not to this scene, so a speed set elsewhere would
        // otherwise carry over into the town.
        game.Stage.TimeScale = 1;
        var stored = game.Dll;
        topPanel = HoldTopBar(new TopPanelManager(game, map: null, BtnDuCheng), TopPanelManager.BarHeight);
        // Each building name must be one that TownPlan lists: Building looks up its caption and
        // centre there, and an unknown name throws KeyNotFoundException. The scene names passed to
        // Comm are a separate matter.
        AddRange(
            Backdrop(TownPlan.Backdrop),
            town = new TownView(
                new("DaDian", () => Comm.AddPrefab(new DaDianManager(new CityAffairs(stored)))),
                new("KeJiTing", () => Comm.AddPrefab(new KeJiTingManager(stored))),
                new("MuFu", () => Comm.LoadSceneWithDelay(SceneNames.MuFu)),
                new("JianYu", () => Comm.AddPrefab(new JianYuManager(new Prison(stored)))),
                new("WuQiKu", () => Comm.LoadSceneWithDelay(SceneNames.WuQiKu)),
                new("DaoJuKu", () => Comm.LoadSceneWithDelay(SceneNames.DaoJuKu)),
                new("DaSiNong", () => Comm.AddPrefab(new DaSiNongManager(stored))),
                new("XiaoChang", () => Comm.AddPrefab(new XiaoChangPanelManager(stored)))),
            Card(Caption("点击建筑处理内政；完毕后，在右上角「设置」中结束内政。").Colored(Palette.Text)).Aligned(Align.Center, Align.End).Shift(0, -Margin)
                .ShownWhen(() => !IsUnderPanel),
            topPanel);
    }


    public override IEnumerable<SKRect> Names => town.Signs;

    /// <summary>Whether a panel is open, which the hint would only peep out from under.</summary>
    bool IsUnderPanel => Children.Any(child => child is Panel { IsSolid: true, IsShown: true });

    protected override void Start()
    {
        Comm.PlayBgMusicByPathAndYinLiang("bgm-town", 0.4f);
        // Settle returns null when there is nothing to report, and then the sound, the panel and
        // the tip are all skipped.
        if (MonthlyReport.Settle(Game.Dll) is not { } report)
            return;
        Comm.PlayButtonMusic();
        Comm.AddPrefab(new YueDuShiYiPanelManager(report));
        Comm.ShowTip("现在是内政时间！<br>您操作内政完毕后，点击右上角设置按钮，然后点击内政结束可以返回大地图。", GameConfig.FontHuang);
    }

    /// <summary>
    /// The top bar's InitView goes along as the callback, so the bar is refreshed once the capital
    /// has moved.
    /// </summary>
    void BtnDuCheng() => Comm.AddPrefab(new ShouDuPanelManager(Game.Dll, topPanel.InitView));
}
