/*
 * Spends gems for a chance to improve an idle piece of equipment. ForgeView calls BtnDuanZao with
 * the gems to stake, Armoury.Forge settles the attempt, and the idle list is read again whatever
 * the outcome.
 */
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Ui.Equipment;

namespace Shanhe.Game.Domestic;

/// <summary>Forging (duanzao): gems for a chance to improve an idle piece.</summary>
sealed class DuanZaoPanelManager : ModalPanel
{
    readonly Armoury armoury;
    readonly ForgeView forge;

    public DuanZaoPanelManager(DLLController stored) : base("锻造", PanelSize.Large)
    {
        armoury = new Armoury(stored);
        // The gem figure asks this watch through a lambda, so it isn't fixed at the value it had
        // when the panel opened.
        var watch = new RecordWatch(stored);
        Body = forge = new ForgeView(
            "gem", Armoury.ForgingOdds, BtnDuanZao, Stat("gem", "现有宝石", () => $"{watch.Record.baoshi}"), columns: 6);
        forge.Idle.Show(armoury.IdlePieces());
    }

    void BtnDuanZao(int kouchubaoshi)
    {
        Comm.Show(armoury.Forge(forge.Idle.Chosen!, kouchubaoshi));
        forge.Idle.Show(armoury.IdlePieces());
    }
}
