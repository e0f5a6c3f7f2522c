namespace Shanhe.Game.Map.Notices;

/// <summary>A battle that involves the player is about to begin.</summary>
sealed class BattleStartTipPanelManager : IllustratedNotice
{
    public BattleStartTipPanelManager(string leixing, string miaoshu) : base(leixing) =>
        Show("art-battle", miaoshu, MainButton("排兵布阵", GoToBattleSet));

    protected override void Start() => Comm.PlayYinXiaoAlertMusic();

    void GoToBattleSet() => Comm.LoadScene(SceneNames.BattleSet);
}
