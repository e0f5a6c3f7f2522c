/*
 * Shows a lost cloud battle: a stage lists its losses at once, and a ranked match is reported with
 * the fixed defeat points.
 */
using Shanhe.Core.Battle;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.Cloud.Arena;

/// <summary>A cloud defeat. It changes nothing on this device.</summary>
sealed class YBattleEndLostInfoPanelManager(TYBattleInfoModel battleinfo, BattleOutcome outcome) : CloudResultPanel(battleinfo, outcome)
{
    protected override void InitWaveView() => ShowStage(
        [.. LossFigures(), Caption("升级将领、锻造装备或调整阵型，再来挑战").TextCenter()],
        LineUps());

    protected override void InitPaiWeiView() => PaiWeiShangChuanShuJu(MatchLosses.DefeatPoints, LineUps());

    /// <summary>
    /// The arms are tried in order, so Success being false outranks any text in the reply; a text
    /// that matches no arm is shown as it came.
    /// </summary>
    protected override string FriendlyFailure(CloudReply reply) => reply switch
    {
        { Success: false } => "链接数据错误，未能成功上传!",
        { Text: CloudCode.BadData } => "请勿篡改数据!",
        { Text: CloudCode.OutOfRange } => reply.Refusal,
        _ => reply.Text,
    };
}
