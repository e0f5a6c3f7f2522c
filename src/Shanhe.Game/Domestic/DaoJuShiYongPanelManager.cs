/*
 * Lets the player pick a general and an item, then spends the item on him. A change of general
 * refills the details; using an item or handing it out goes through ItemStore and then InitView,
 * which rereads both lists from the stored data.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Ui.Equipment;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Domestic;

/// <summary>Uses (shiyong) items on the player's generals.</summary>
sealed class DaoJuShiYongPanelManager : ModalPanel
{
    readonly DLLController stored;
    readonly ItemStore store;
    readonly SortedGenerals generals;
    readonly GeneralDetails details = new();
    readonly ItemShelf shelf;

    public DaoJuShiYongPanelManager(DLLController stored) : base("使用道具", PanelSize.Full)
    {
        (this.stored, store) = (stored, new ItemStore(stored));
        generals = new SortedGenerals(stored.GetSelfAllJiangLingList, GeneralOrder.All, Dismiss) { SortingKeepsChoice = true };
        // Subscribed before InitView, so that a Changed raised by the first listing already finds
        // its handler.
        generals.Changed += GetJiangLingInfo;
        // The token button's test reads shelf while the shelf itself is still being built, hence
        // the null-forgiving mark: it may run only after the field is assigned.
        shelf = new ItemShelf(
            columns: 5,
            Button("一键分配", BtnYiJianFenPie).Silent().ShownWhen(() => ItemStore.IsToken(shelf!.Chosen)),
            MainButton("使用", BtnShiYong).Silent().EnabledWhen(() => generals.Chosen is not null));
        Body = Row(generals, details, shelf.Grow());
        InitView();
    }

    void InitView()
    {
        generals.GetJiangLingList();
        shelf.Show(stored.GetAllDaoJuList());
    }

    void GetJiangLingInfo()
    {
        if (generals.Chosen is { } general)
            details.ShowInService(EquippedGeneral.Of(general, stored.GetAllWuQi()), SetBingFu);
        else
            details.ShowNobody();
    }

    void SetBingFu(int bingfu)
    {
        // Chosen is not null here, because this callback is handed to the details only in the
        // branch that has a general.
        new CampaignAccess(stored, map: null).SetTroopKind(generals.Chosen!, bingfu);
        GetJiangLingInfo();
    }

    void Dismiss(TJiangLingModel general)
    {
        if (!Comm.Show(stored.DismissInTown(general)))
            shelf.PutDown();
    }

    void BtnShiYong()
    {
        // Comm.Show displays the outcome and steers what follows: true leaves shelf and list as
        // they are, false lets the shelf sparkle and rereads both.
        if (Comm.Show(store.Use(shelf.Chosen, generals.Chosen!)))
            return;
        shelf.Sparkle();
        InitView();
    }

    void BtnYiJianFenPie()
    {
        Comm.Show(store.HandOut(shelf.Chosen));
        InitView();
    }
}
