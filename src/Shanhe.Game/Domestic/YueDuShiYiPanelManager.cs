/*
 * Lays out a finished MonthlyReport: date and income on top, progress below, then the dead and
 * other events side by side. All of it is read once in the constructor, and the button only closes
 * the panel.
 */
using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Game.Domestic;

/// <summary>The monthly report (yuedu shiyi).</summary>
sealed class YueDuShiYiPanelManager : ModalPanel
{
    public YueDuShiYiPanelManager(MonthlyReport report) : base("月度事宜", new PanelSize(1700, 1000)) => Body = Column(
        Row(
            Picture("art-month").Size(640, 300),
            Column(
                Heading(report.Date).FontSize(TitleSize),
                Row(Column(Icon("money", 48), Icon("food", 48), Icon("gem", 48)).Gap(6), Label(report.Income).FontSize(40)))
                .Justified(Align.Center).Grow()).Gap(48),
        Well(Paragraph(report.Progress)),
        Row(Topic("阵亡将领", report.Dead), Topic("其他事宜", report.Escapes)).Grow(),
        Actions(MainButton("已阅", BtnOk)));

    /// <summary>
    /// Only the text scrolls, so the heading stays in sight however long the list is.
    /// </summary>
    static Node Topic(string heading, string text) => Well(Heading(heading), ScrollList("", Paragraph(text)).Grow()).Grow();

    void BtnOk() => Close();
}
