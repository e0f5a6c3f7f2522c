namespace Shanhe.Game.Cloud.Arena;

/// <summary>Holds a cloud battle still. It offers the only way out of a fight that neither side can win.</summary>
sealed class PausePanel : ModalPanel
{
    readonly Action giveUp;

    public PausePanel(Action giveUp) : base("战斗暂停", PanelSize.Small)
    {
        this.giveUp = giveUp;
        Body = Column(
            GameTipManager.Message("认输按战败结算，已消耗的行动不会退还。"),
            Actions(Button("认输", BtnGiveUp), MainButton("继续战斗", BtnResume)));
    }

    void BtnResume() => Close();

    void BtnGiveUp()
    {
        Close();
        giveUp();
    }
}
