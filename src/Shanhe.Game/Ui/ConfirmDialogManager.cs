/*
 * Asks a question with two answers, each closing the panel before its optional handler runs; 取消
 * doubles as the panel's EscapeButton.
 */
namespace Shanhe.Game.Ui;

/// <summary>The yes/no dialog.</summary>
sealed class ConfirmDialogManager : ModalPanel
{
    public ConfirmDialogManager(string title, string content, Action? onYes, Action? onNo = null)
        : base(title, GameTipManager.SizeFor(content), canClose: false)
    {
        EscapeButton = Answer("取消", "No", onNo);
        Body = Column(GameTipManager.Message(content), Actions(EscapeButton, Answer("确定", "Yes", onYes).Main()));
    }

    Button Answer(string text, string name, Action? handler) => Button(() => text, new Handler(name, () =>
    {
        // Close comes first, so a panel opened by the handler follows this one's closing.
        Close();
        handler?.Invoke();
    })).Silent();
}
