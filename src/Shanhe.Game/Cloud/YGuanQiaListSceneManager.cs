/*
 * Lists the stages and lets the player inspect, fight or sweep the chosen one. Progress is the
 * number Profile.guanqia: stages below it are cleared, the one equal to it is open, and those
 * above are locked. ChoooseWave sets chooseQuanQia, which the heading, the buttons and the row
 * highlight read through lambdas, so they follow the choice without being rebuilt. Start makes the
 * first choice, once the constructor has built the page.
 */
using Shanhe.Core.Cloud;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Cloud;

/// <summary>The list of stages, with the chosen stage's enemies and the buttons that fight or sweep it.</summary>
sealed class YGuanQiaListSceneManager : CloudScene
{
    /// <summary>
    /// The stage with wave n must stand at index n - 1, because ChoooseWave finds it that way.
    /// </summary>
    static readonly IReadOnlyList<TQuanQiaModel> Stages = YunCommMethod.GameGuanQiaList;

    readonly CloudStages stages;
    readonly ScrollList waveitemlist;
    readonly GeneralTable enemies = new(
        "此关尚未开启，请先完成前面的关卡。",
        new GeneralColumn("敌将", null, it => Row(new Portrait(it.Own, 72), Label(it.Own.leixing).Grow())),
        GeneralColumn.Level,
        GeneralColumn.TongShuai,
        GeneralColumn.WuLi,
        GeneralColumn.ZhiLi,
        GeneralColumn.TiLi,
        GeneralColumn.BingZhong,
        GeneralColumn.JiNeng);

    TQuanQiaModel chooseQuanQia = Stages[0];

    public YGuanQiaListSceneManager(GameContext game) : base(game)
    {
        stages = new CloudStages(Yun, game.Chance);
        waveitemlist = ScrollList("", Stages.Select(RowOf));
        // With guanqia at 5, stages 1 to 4 offer sweeping and fighting, stage 5 only fighting, and
        // stage 6 hides the whole row. The power in the captions is read once, here.
        var btnPanel = Row(
            Button("阵一扫荡", BtnSaoDang).Silent().ShownWhen(() => chooseQuanQia.wave < Profile.guanqia),
            Button("阵二扫荡", BtnSaoDang2).Silent().ShownWhen(() => chooseQuanQia.wave < Profile.guanqia),
            Button($"阵一出战 / {Yun.GetZhanDouLi("1")}", ChuZhan, "1").Main().Silent().Grow(),
            Button($"阵二出战 / {Yun.GetZhanDouLi("2")}", ChuZhan, "2").Silent().Grow());
        CloudPage("关卡", Row(
            Framed(Cells(Caption("序号"), Caption("关卡"), Caption("战力"), Caption("首通奖励")).Pad(16, 0, 40, 0), waveitemlist.Grow()).Width(1100),
            Framed(
                Heading(() => chooseQuanQia.mingcheng).TextCenter(),
                enemies.Grow(),
                btnPanel.ShownWhen(() => chooseQuanQia.wave <= Profile.guanqia)).Gap(8).Grow()).Gap(24));
    }

    protected override void Start()
    {
        // ScrollTo gets a share of the list: at guanqia 12 of 40 stages, 9 / 40 = 0.225. The cast
        // keeps the division from dropping to 0, and Max keeps the first stages from going
        // negative.
        waveitemlist.ScrollTo(Math.Max(0, Profile.guanqia - 3) / (float)Stages.Count);
        var current = YunCommMethod.GetGuanQiaInfoByWaveIndex(Profile.guanqia);
        ChoooseWave(current?.wave ?? 1);
        // Null fails this pattern as wave 1 does, so in both cases stage 1 is chosen with no row
        // revealed and no sound.
        if (current is not { wave: > 1 })
            return;
        waveitemlist.Reveal(waveitemlist.Rows[current.wave - 1]);
        Comm.PlayButtonMusic();
    }

    static Flow Cells(Label number, Label name, Label power, Label reward) =>
        Row(number.TextCenter().Width(72), name.Width(248), power.TextCenter().Width(128), reward.Grow());

    /// <summary>
    /// Colour and icon are worked out once, from the profile at the time of building; only the
    /// chosen mark is live.
    /// </summary>
    Node RowOf(TQuanQiaModel stage)
    {
        var color = stage.wave < Profile.guanqia ? GameConfig.FontHuang.ToSkia()
            : stage.wave == Profile.guanqia ? GameConfig.Cgreen.ToSkia()
            : GameConfig.Cgrey.ToSkia();
        Label Cell(object text) => Label($"{text}").Colored(color);
        var cells = Cells(
            Cell(stage.wave),
            Cell(stage.mingcheng),
            Cell(YunDataController.GetZhanDouLiByJiangLingListForWave(stage.jllsit)),
            Cell(StageReward.Of(stage).Caption));
        cells.Add(Icon(stage.wave < Profile.guanqia ? "check" : stage.wave == Profile.guanqia ? "order1" : "lock"));
        return Choice(ChoooseWave, stage.wave, cells).ChosenWhen(() => chooseQuanQia == stage).Height(ButtonHeight);
    }

    /// <summary>Chooses a stage. A locked one keeps its enemies secret.</summary>
    void ChoooseWave(int wave)
    {
        chooseQuanQia = Stages[wave - 1];
        // A locked stage passes an empty list, which leaves the table with its note that the stage
        // is not open.
        var shown = wave > Profile.guanqia ? [] : YunDataController.GetJiangLingListByYListFroWave(chooseQuanQia.jllsit);
        enemies.Show(shown.Select(enemy => new EquippedGeneral(enemy)));
    }

    /// <summary>Sends formation "1" or "2" into the chosen stage.</summary>
    void ChuZhan(string zhenindex)
    {
        // A refusal that was shown stops here before ChuZhan runs, and the scene changes only if
        // ChuZhan returns true.
        if (!Comm.Show(stages.SortieRefusal(chooseQuanQia)) && stages.ChuZhan(chooseQuanQia, zhenindex))
            Comm.LoadScene(SceneNames.YBattle);
    }

    void BtnSaoDang() => Sweep("1");

    void BtnSaoDang2() => Sweep("2");

    void Sweep(string zhenindex)
    {
        // The sweep buttons are silent, so the sound is picked here, by whether the sweep is
        // refused.
        if (Comm.Show(stages.SweepRefusal(chooseQuanQia)))
        {
            Comm.PlayYinXiaoAlertMusic();
            return;
        }
        Comm.PlayButtonMusic();
        Comm.ShowTip(stages.SaoDang(chooseQuanQia, zhenindex), Notice.Green, title: "扫荡结果");
        // Refreshes the coins and actions in the page's head after the sweep.
        ReadProfile();
    }
}
