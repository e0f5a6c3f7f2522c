/*
 * Lets the player pick a faction on the left and a card on the right, and plays the one on the
 * other. Whether a card may be played is decided by world.Cards; the panel only passes on the two
 * choices and shows the notice that comes back. After a card is played or more are granted,
 * InitView builds both sides anew.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Observer;
using Shanhe.Game.Services;
using Shanhe.Game.Ui.Equipment;

namespace Shanhe.Game.Observer;

/// <summary>The factions (shili) in their ranks, and the cards to play on them.</summary>
sealed class GuanChaShiLiListPanelManager : ModalPanel
{
    readonly ObserverGame world;
    readonly Flow ranking = Column();
    // The cards' pictures are kept apart from the others, where "zhili" is already the mark of intelligence.
    readonly ItemShelf cards = new(columns: 3) { PicturePrefix = "ka-" };
    /// <summary>
    /// Null while no faction is picked; the caption, the marked row and the playing of a card go by
    /// it.
    /// </summary>
    GuanChaShiLiModel? chooseshili;

    public GuanChaShiLiListPanelManager(ObserverGame world) : base("势力与道具", PanelSize.Full)
    {
        this.world = world;
        Body = Row(
            ranking.Grow(),
            Column(
                cards.Grow(),
                Caption(() => chooseshili is null ? "请在左边点选一方势力" : $"对象：{world.NameOf(chooseshili.yanse)}").TextCenter(),
                Row(
                    Button("video", "获取更多", BtnAd).Grow().ShownWhen(() => !world.Cards.isUserAd),
                    MainButton("使用", BtnShiYong).Grow())).Width(700)).Gap(24);
        InitView();
    }

    /// <summary>Shows everything anew. The card stays chosen; the faction does not.</summary>
    void InitView()
    {
        // Comes before Survivors is read below, so that the ranking is built from refreshed
        // figures.
        world.RefreshLeftShiLi();
        chooseshili = null;
        ranking.Replace(FigureTable("", ["排名", "势力", "贤德", "城池", "科技", "兵力", "综合实力"], world.Survivors.Select(RowOf)).Grow());
        cards.Show([.. world.Cards.guanchaDaoJuList]);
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

    void BtnShiYong()
    {
        // Either choice may still be missing here; Play gets both as they are and answers with a
        // notice if it refuses.
        if (Comm.Show(world.Cards.Play(cards.Chosen, chooseshili)))
            return;
        cards.Sparkle();
        InitView();
    }

    void BtnAd()
    {
        // The ad-free pack grants the cards at once, with neither question nor video; otherwise
        // the same method runs as the reward of the video.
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
