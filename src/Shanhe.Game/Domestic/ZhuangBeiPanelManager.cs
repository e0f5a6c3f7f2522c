/*
 * Moves equipment between the living generals and the idle rack. The rack holds both the idle
 * pieces and the slots of the chosen general, so its buttons act on either rack.Idle or rack.Worn.
 * Every action changes the stored data first and then calls GetWuQiList, which reloads the rack
 * and, through GetJiangLingInfo, the general's details.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Ui.Equipment;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Domestic;

/// <summary>Puts equipment (zhuangbei) on the living generals, takes it off, and discards it.</summary>
sealed class ZhuangBeiPanelManager : ModalPanel
{
    readonly DLLController stored;
    readonly Armoury armoury;
    readonly SortedGenerals generals;
    readonly GeneralDetails details = new();
    readonly WeaponRack rack;

    public ZhuangBeiPanelManager(DLLController stored) : base("装备", PanelSize.Full)
    {
        (this.stored, armoury) = (stored, new Armoury(stored));
        generals = new SortedGenerals(
            stored.GetSelfAllHuoZheJiangLingList, GeneralOrder.WithoutState, general => Comm.Show(stored.DismissInTown(general)));
        // Changed may fire only once the rack exists, since GetJiangLingInfo takes the slots from
        // it; the list is therefore first loaded at the constructor's end.
        generals.Changed += GetJiangLingInfo;
        rack = new WeaponRack(
            columns: 5,
            showsLevel: false,
            MainButton("卸下", BtnXieZai),
            Button($"舍弃 (宝石+{Armoury.DiscardGems})", BtnSheQi),
            MainButton("穿戴", BtnZhuangBei).EnabledWhen(() => generals.Chosen is not null));
        Body = Row(generals, details, Column(Heading("闲置装备"), rack.Grow()).Grow());
        generals.GetJiangLingList();
        GetWuQiList();
    }

    void GetJiangLingInfo()
    {
        if (generals.Chosen is not { } general)
        {
            details.ShowNobody();
            return;
        }
        var equipped = EquippedGeneral.Of(general, stored.GetAllWuQi());
        // Built from the stored equipment on each call, so the slots match what was just put on or
        // taken off.
        details.Show(equipped, beside: null, Divider(), rack.SlotsOf(equipped));
    }

    /// <summary>
    /// Refreshes the details too, because a piece that leaves or joins the idle list may have
    /// changed a general's slots.
    /// </summary>
    void GetWuQiList()
    {
        rack.Show(armoury.IdlePieces());
        GetJiangLingInfo();
    }

    void BtnZhuangBei()
    {
        // Chosen is not null, as the button is disabled without a general. The lists are reloaded
        // whatever the outcome shown.
        Comm.Show(armoury.Equip(rack.Idle!, generals.Chosen!));
        GetWuQiList();
    }

    void BtnXieZai()
    {
        // Acts on the piece chosen in a slot, whereas equipping and discarding take the idle one.
        stored.XieZaiWuQi(rack.Worn!);
        GetWuQiList();
    }

    void BtnSheQi()
    {
        armoury.Discard(rack.Idle!);
        GetWuQiList();
    }
}
