using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Observer;
using Shanhe.Game.Services;
using Shanhe.Game.Ui.Equipment;

namespace Shanhe.Game.Observer;

/// <summary>The factions (shili) in their ranks, and the cards to play on them.</summary>
sealed class GuanChaShiLiListPanelManager : ModalPanel
{
    readonly ObserverGame world;
    readonly Picture cardPicture;
    TDaoJuModel chooseDaoJu;
    GuanChaShiLiModel? chooseshili;

    public GuanChaShiLiListPanelManager(ObserverGame world) : base("势力与道具", PanelSize.Full)
    {
        this.world = world;
        chooseDaoJu = world.Cards.guanchaDaoJuList[0];
        cardPicture = Icon(() => chooseDaoJu.tupian, 200);
        InitView();
    }

    /// <summary>Shows everything anew. The card stays chosen; the faction does not.</summary>
    void InitView()
    {
        world.RefreshLeftShiLi();
        chooseshili = null;
        var cards = world.Cards.guanchaDaoJuList.Select(card =>
            Tiles.Choice(ChoooseDaoJu, card, card.tupian, $"{card.shuliang}").Height(176).ChosenWhen(() => card == chooseDaoJu));
        Body = Row(
            FigureTable("", ["排名", "势力", "贤德", "城池", "科技", "兵力", "综合实力"], world.Survivors.Select(RowOf)).Grow(),
            Column(
                Grid(3, cards),
                Well(
                    Row(cardPicture, Column(Heading(() => chooseDaoJu.mingcheng), Label(() => $"数量 {chooseDaoJu.shuliang}")).Justified(Align.Center)).Gap(24),
                    Paragraph(() => chooseDaoJu.miaoshu),
                    Caption(() => chooseshili is null ? "请在左边点选一方势力" : $"对象：{world.NameOf(chooseshili.yanse)}")).Grow(),
                Row(world.Cards.isUserAd ? null : Button("video", "获取更多", BtnAd).Grow(), MainButton("使用", BtnShiYong).Grow())).Width(700)).Gap(24);
    }

    Node RowOf(GuanChaShiLiModel faction, int index) => Choice(BtnChooosehiLi, faction.yanse, FigureCells(
    [
        Label($"{index + 1}").InFactionColor(faction.yanse),
        Label(world.NameOf(faction.yanse)).InFactionColor(faction.yanse),
        Label($"{faction.xianming}").InFactionColor(faction.yanse),
        Label($"{faction.citycount}"),
        Label($"Lv {faction.keji}"),
        Label($"{faction.bingli}"),
        Label($"{faction.zongheshili}"),
    ])).Pad(0).ChosenWhen(() => faction == chooseshili);

    void BtnChooosehiLi(string yanse) => chooseshili = world.GetShiLiModel(yanse);

    void ChoooseDaoJu(TDaoJuModel card) => chooseDaoJu = card;

    void BtnShiYong()
    {
        if (world.Cards.Play(chooseDaoJu, chooseshili) is not "" and var refusal)
        {
            Comm.Show(Notice.Bad(refusal).Alerting());
            return;
        }
        Add(new XgSjManager(cardPicture.Bounds.Center()));
        InitView();
    }

    void BtnAd()
    {
        if (Game.Dll.IsAdFree())
            GetADDaoJu();
        else
            Comm.Confirm("观看完整广告后，可以获得所有道具各32个！<br>每局只能获得一次！", () => Game.Ads.GNGetAd(new AdRoute(this, GetADDaoJu)));
    }

    void GetADDaoJu()
    {
        world.Cards.GetADDaoJu();
        InitView();
    }
}
