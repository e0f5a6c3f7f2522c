/*
 * Shows one campaign of the hall with its difficulty, verse and chronicle, and deletes it once the
 * player confirms.
 */
namespace Shanhe.Game.FrontEnd;

/// <summary>One campaign of the display hall: its verse and its chronicle.</summary>
sealed class ChenLiePanelManager : ModalPanel
{
    readonly ChenLieModel entry;

    public ChenLiePanelManager(ChenLieModel entry) : base(entry.record.mapname, PanelSize.Large)
    {
        this.entry = entry;
        // An unknown map leaves the verse null, which adds nothing to the heading, so the
        // difficulty then stands alone.
        var verse = GameConfig.GetMapModelByName(entry.record.citylistname)?.miaoshu;
        Body = Column(
            Heading($"[{GameConfig.GetChineseNanDuByXuHao(entry.record.nandu)}] {verse}").TextCenter(),
            ChronicleList.Create(entry.loglist).Grow(),
            Actions(Button("删除", BtnDelete).Silent()));
    }

    void BtnDelete()
    {
        Comm.PlayYinXiaoAlertMusic();
        Comm.Confirm("是否确定删除该陈列记录？", () =>
        {
            // The entry goes before the panel closes, because the hall rereads its list on Closed.
            Game.Dll.DeleteChenLie(entry);
            Close();
        });
    }
}
