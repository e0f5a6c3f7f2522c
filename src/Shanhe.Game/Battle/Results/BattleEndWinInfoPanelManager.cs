/*
 * Shows what each general earned in a won campaign battle, then leaves by one of two ways: with no
 * captives the button settles the victory at once, otherwise it opens the captives' panel, which
 * settles it at its end.
 */
using Shanhe.Core.Campaign.Battles;

namespace Shanhe.Game.Battle.Results;

/// <summary>A campaign battle won. It leads to the captives, or with none to the map.</summary>
sealed class BattleEndWinInfoPanelManager : CampaignResultPanel
{
    readonly Victory victory;

    public BattleEndWinInfoPanelManager(Victory victory) : base(victory)
    {
        this.victory = victory;
        var rows = victory.Experience.Select(earned =>
            ExperienceRow.Create(earned.General, earned.Gain, GameConfig.GetJingYanShangXianByLevel(earned.General.level)));
        Show(
            Column(Heading("将领经验"), ScrollList("", rows).Grow()),
            victory.Captured.Count == 0 ? MainButton("完成", WanChengZhanDou) : MainButton("处理俘虏", WanChengZhanDouChuLiFuLu));
    }

    void WanChengZhanDou()
    {
        victory.WanChengZhanDou();
        Comm.LoadScene(SceneNames.MainGame);
    }

    /// <summary>
    /// Nothing is settled here: WanChengZhanDou is handed on as the callback, so the victory stays
    /// open behind the hidden panel until the last captive is decided.
    /// </summary>
    void WanChengZhanDouChuLiFuLu()
    {
        Visible = false;
        Comm.AddPrefab(new ChuLiFuLuListPanelManager(victory.Captives, WanChengZhanDou));
    }
}
