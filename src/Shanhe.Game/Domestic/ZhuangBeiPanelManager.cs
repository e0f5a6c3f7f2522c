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
    readonly WeaponGrid idle = new(columns: 5);

    /// <summary>The worn piece picked in a slot. While there is one, no idle piece is chosen.</summary>
    TWuQiModel? chooseJiangLingWuQi;

    public ZhuangBeiPanelManager(DLLController stored) : base("装备", PanelSize.Full)
    {
        (this.stored, armoury) = (stored, new Armoury(stored));
        generals = new SortedGenerals(stored.GetSelfAllHuoZheJiangLingList, GeneralOrder.WithoutState, general => Comm.Show(stored.DismissInTown(general)));
        generals.Changed += GetJiangLingInfo;
        idle.Changed += () => chooseJiangLingWuQi = null;
        Body = Row(
            generals,
            details,
            Column(
                Heading("闲置装备"),
                idle.Grow(),
                new WeaponCard(() => chooseJiangLingWuQi ?? idle.Chosen),
                MainButton("卸下", BtnXieZai).ShownWhen(() => chooseJiangLingWuQi is not null),
                Grid(2,
                    Button($"舍弃 (宝石+{Armoury.DiscardGems})", BtnSheQi).EnabledWhen(() => idle.Chosen is not null),
                    MainButton("穿戴", BtnZhuangBei).EnabledWhen(() => idle.Chosen is not null && generals.Chosen is not null))
                    .ShownWhen(() => chooseJiangLingWuQi is null)).Grow());
        generals.GetJiangLingList();
        GetWuQiList();
    }

    void GetJiangLingInfo()
    {
        chooseJiangLingWuQi = null;
        if (generals.Chosen is not { } general)
        {
            details.ShowNobody();
            return;
        }
        var equipped = EquippedGeneral.Of(general, stored.GetAllWuQi());
        details.Show(equipped, beside: null, Divider(), EquipmentSlots.Of(equipped, BtnChooseJiangLingWuQi, () => chooseJiangLingWuQi));
    }

    void GetWuQiList()
    {
        idle.Chosen = null;
        idle.Show(armoury.IdlePieces());
        GetJiangLingInfo();
    }

    void BtnChooseJiangLingWuQi(TWuQiModel piece) => (chooseJiangLingWuQi, idle.Chosen) = (piece, null);

    void BtnZhuangBei()
    {
        Comm.Show(armoury.Equip(idle.Chosen!, generals.Chosen!));
        GetWuQiList();
    }

    void BtnXieZai()
    {
        stored.XieZaiWuQi(chooseJiangLingWuQi!);
        GetWuQiList();
    }

    void BtnSheQi()
    {
        armoury.Discard(idle.Chosen!);
        GetWuQiList();
    }
}
