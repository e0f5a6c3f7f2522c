namespace Shanhe.Game.Ui;

/// <summary>The message box.</summary>
sealed class GameTipManager : ModalPanel
{
    readonly Action? onOk;

    /// <param name="onOk">What OK does besides closing the box: resuming the map, carrying a story on.</param>
    public GameTipManager(string title, string content, SKColor color, Action? onOk = null) : base(title, SizeFor(content), canClose: false)
    {
        this.onOk = onOk;
        EscapeButton = MainButton("确定", BtnOk).Silent();
        Body = Column(Message(content).Colored(color), Actions(EscapeButton));
    }

    /// <summary>The text of a message or a question.</summary>
    public static Label Message(string content) => Paragraph(content).FontSize(40).TextCenter().Pad(24, content.Length > 120 ? 16 : 56);

    public static PanelSize SizeFor(string content) => content.Length > 80 ? PanelSize.Medium : PanelSize.Small;

    void BtnOk()
    {
        Close();
        onOk?.Invoke();
    }
}
