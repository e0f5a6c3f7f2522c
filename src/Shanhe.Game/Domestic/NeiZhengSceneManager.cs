using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Map.Panels;

namespace Shanhe.Game.Domestic;

/// <summary>The town, in which the player sees to the month's domestic affairs (neizheng).</summary>
sealed class NeiZhengSceneManager : GameScene
{
    readonly TopPanelManager topPanel;

    public NeiZhengSceneManager(GameContext game) : base(game)
    {
        game.Dll.SaveTLastScene(SceneNames.NeiZheng);
        game.Stage.TimeScale = 1;
        var stored = game.Dll;
        topPanel = new TopPanelManager(game, map: null, BtnDuCheng);
        AddRange(
            Backdrop("bg-town"),
            new TownView(
                new("大殿", "DaDian", new(-3, 2), () => Comm.AddPrefab(new DaDianManager(new CityAffairs(stored)))),
                new("科技厅", "KeJiTing", new(-7.4f, 2), () => Comm.AddPrefab(new KeJiTingManager(stored))),
                new("幕府", "MuFu", new(-5.2f, 2), () => Comm.LoadSceneWithDelay(SceneNames.MuFu)),
                new("监狱", "JianYu", new(7.4f, 2), () => Comm.AddPrefab(new JianYuManager(new Prison(stored)))),
                new("武器库", "WuQiKu", new(3, 2), () => Comm.LoadSceneWithDelay(SceneNames.WuQiKu)),
                new("道具库", "DaoJuKu", new(5.2f, 2), () => Comm.LoadSceneWithDelay(SceneNames.DaoJuKu)),
                new("大司农", "DaSiNong", new(4.1f, -0.2f), () => Comm.AddPrefab(new DaSiNongManager(stored))),
                new("校场", "XiaoChang", new(-4.1f, -0.2f), () => Comm.AddPrefab(new XiaoChangPanelManager(stored)))),
            Card(Caption("点击建筑处理内政；完毕后，在右上角「设置」中结束内政。").Colored(Palette.Text)).Aligned(Align.Center, Align.End).Shift(0, -Margin),
            topPanel);
    }

    protected override void Start()
    {
        Comm.PlayBgMusicByPathAndYinLiang("bgm-town", 0.4f);
        if (MonthlyReport.Settle(Game.Dll) is not { } report)
            return;
        Comm.PlayButtonMusic();
        Comm.AddPrefab(new YueDuShiYiPanelManager(report));
        Comm.ShowTip("现在是内政时间！<br>您操作内政完毕后，点击右上角设置按钮，然后点击内政结束可以返回大地图。", GameConfig.FontHuang);
    }

    void BtnDuCheng() => Comm.AddPrefab(new ShouDuPanelManager(Game.Dll, topPanel.InitView));
}
