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
    readonly Grid shelf = Grid(5).Gap(8);
    readonly Picture itemPicture;
    TDaoJuModel chooseDaoJu;

    public DaoJuShiYongPanelManager(DLLController stored) : base("使用道具", PanelSize.Full)
    {
        (this.stored, store) = (stored, new ItemStore(stored));
        chooseDaoJu = stored.GetAllDaoJuList()[0];
        generals = new SortedGenerals(stored.GetSelfAllJiangLingList, GeneralOrder.All, general => Comm.Show(stored.DismissInTown(general)));
        generals.Changed += GetJiangLingInfo;
        itemPicture = Icon(() => chooseDaoJu.tupian, 144);
        Body = Row(
            generals,
            details,
            Column(
                shelf,
                Well(
                    Row(itemPicture, Column(Heading(() => chooseDaoJu.mingcheng), Label(() => $"数量 {chooseDaoJu.shuliang}")).Justified(Align.Center)).Gap(24),
                    Paragraph(() => chooseDaoJu.miaoshu)).Grow(),
                Row(
                    Button("一键分配", BtnYiJianFenPie).Silent().Grow().ShownWhen(() => ItemStore.IsToken(chooseDaoJu)),
                    MainButton("使用", BtnShiYong).Silent().Grow().EnabledWhen(() => generals.Chosen is not null))
                    .ShownWhen(() => chooseDaoJu.shuliang > 0)).Grow());
        InitView();
    }

    void InitView()
    {
        generals.GetJiangLingList();
        var items = stored.GetAllDaoJuList();
        chooseDaoJu = items.First(item => item.leixing == chooseDaoJu.leixing);
        shelf.Replace(items.Select(item => Tiles.Choice(ChoooseDaoJu, item, item.tupian, $"{item.shuliang}").ChosenWhen(() => item == chooseDaoJu)));
    }

    void GetJiangLingInfo()
    {
        if (generals.Chosen is { } general)
            details.ShowInService(EquippedGeneral.Of(general, stored.GetAllWuQi()), SetBingFu);
        else
            details.ShowNobody();
    }

    void ChoooseDaoJu(TDaoJuModel item) => chooseDaoJu = item;

    void SetBingFu(int bingfu)
    {
        new CampaignAccess(stored, map: null).SetTroopKind(generals.Chosen!, bingfu);
        GetJiangLingInfo();
    }

    void BtnShiYong()
    {
        if (Comm.Show(store.Use(chooseDaoJu, generals.Chosen!)))
            return;
        Add(new XgSjManager(itemPicture.Bounds.Center()));
        InitView();
    }

    void BtnYiJianFenPie()
    {
        Comm.Show(store.HandOut(chooseDaoJu));
        InitView();
    }
}
