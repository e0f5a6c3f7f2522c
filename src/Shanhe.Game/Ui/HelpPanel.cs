namespace Shanhe.Game.Ui;

/// <summary>Explains rules, a heading and a paragraph at a time.</summary>
sealed class HelpPanel : ModalPanel
{
    public HelpPanel(string title, params IEnumerable<(string Heading, string Text)> topics) : base(title, PanelSize.Large) =>
        Body = ScrollList("", topics.Select(topic => Well(Heading(topic.Heading), Paragraph(topic.Text)).Gap(12))).Gap(16);
}
