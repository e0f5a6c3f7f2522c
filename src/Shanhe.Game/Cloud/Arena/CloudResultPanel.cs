using Shanhe.Core.Battle;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Game.Battle.Results;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Cloud.Arena;

/// <summary>What a cloud victory and defeat share: a view for each kind of battle, the report of a match, and the ways out.</summary>
abstract class CloudResultPanel(TYBattleInfoModel battleinfo, BattleOutcome outcome) : BattleResultPanel(outcome.IsVictory)
{
    protected TYBattleInfoModel BattleInfo => battleinfo;

    protected MatchLosses Losses { get; } = MatchLosses.Of(outcome);

    protected override void Start()
    {
        base.Start();
        switch (battleinfo.leixing)
        {
            case CloudBattleKind.Wave:
                InitWaveView();
                break;
            case CloudBattleKind.PaiWei:
                InitPaiWeiView();
                break;
            default:
                YouYiShangChuanShuJu();
                break;
        }
    }

    /// <summary>Settles and shows a stage.</summary>
    protected abstract void InitWaveView();

    /// <summary>Settles and reports a ranked match.</summary>
    protected abstract void InitPaiWeiView();

    /// <summary>The message for a friendly report that was not accepted.</summary>
    protected virtual string FriendlyFailure(CloudReply reply) => reply.Complaint;

    protected void ShowStage(IEnumerable<Node?> figures, Node details) => Show(figures, details, MainButton("完成", WanChengZhanDouWave));

    /// <summary>Reports a ranked match with the points that it earned.</summary>
    protected void PaiWeiShangChuanShuJu(int addjifen, Node details) => Report(
        Game.Cloud.PaiWeiShangChuanShuJu(battleinfo, addjifen, outcome.IsVictory),
        reply => reply.Complaint,
        WanChengZhanDouPaiWei,
        [.. LossFigures(), Figure("trophy", "获得积分", $"{addjifen}")],
        details);

    protected Node[] LossFigures() =>
    [
        Figure("soldiers", "我方损兵", $"{Losses.Own}"),
        Figure("soldiers", "敌方损兵", $"{Losses.Enemy}"),
        Figure("power", "战损比", $"{Losses.Percent}%"),
    ];

    /// <summary>Who fought whom.</summary>
    protected Flow LineUps() => Column(
        Side(battleinfo.leftname, battleinfo.leftzhanli, battleinfo.leftjianglinglist, GameConfig.Cgreen),
        Icon("power", 88).Centered(),
        Side(battleinfo.rightname, battleinfo.rightzhanli, battleinfo.rightjianglinglist, GameConfig.Cchengse)).Justified(Align.Center);

    static Flow Side(string name, int power, List<TJiangLingModel> generals, Rgba color) => Well(
        Row(Heading(name).Colored(color.ToSkia()).Grow(), Caption("战力"), Label($"{power}")),
        Row(generals.Select(general => new Portrait(general, Math.Min(128, 900f / generals.Count)))).Gap(8).Justified(Align.Center));

    /// <summary>Reports a friendly match.</summary>
    void YouYiShangChuanShuJu() => Report(
        Game.Cloud.YouYiShangChuanShuJu(battleinfo, outcome.IsVictory), FriendlyFailure, WanChengZhanDouYouYi, LossFigures(), LineUps());

    /// <summary>The result shows once the server has accepted it. The way out is there all along, since no answer may ever come.</summary>
    void Report(Task<CloudReply> request, Func<CloudReply, string> failure, Action finish, Node[] figures, Node details)
    {
        ShowStatus("正在上传战果，请稍后...", Notice.Green);
        Await(request, reply =>
        {
            if (reply.IsOk)
                Show(figures, details, MainButton("完成", finish));
            else
                ShowStatus(failure(reply), Notice.Red);
        });

        void ShowStatus(string text, Rgba color) =>
            Show([Paragraph(text).FontSize(40).Bold().TextCenter().Colored(color.ToSkia()).Pad(0, 56)], LineUps(), Button("返回", finish));
    }

    /// <summary>Leaves a stage.</summary>
    void WanChengZhanDouWave() => Leave(nameof(WanChengZhanDouWave));

    /// <summary>Leaves a ranked match.</summary>
    void WanChengZhanDouPaiWei() => Leave(nameof(WanChengZhanDouPaiWei));

    /// <summary>Leaves a friendly match.</summary>
    void WanChengZhanDouYouYi() => Leave(nameof(WanChengZhanDouYouYi));
}
