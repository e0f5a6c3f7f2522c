/*
 * Shows a row for each technology track with its level, bonus and price, and upgrades it on
 * demand. InitView builds the whole body from the stored levels and resources, and Upgrade calls
 * it again after a change, because the rows hold plain values that don't follow the store by
 * themselves.
 */
using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Game.Domestic;

/// <summary>The technology hall (kejiting).</summary>
sealed class KeJiTingManager : ModalPanel
{
    readonly DLLController stored;

    public KeJiTingManager(DLLController stored) : base("科技厅", new PanelSize(2100))
    {
        this.stored = stored;
        InitView();
    }

    void InitView()
    {
        var (levels, record) = (stored.GetCurrentKeJi(), stored.GetCurrentRecord());
        Body = Column(
        [
            Row(Stat("money", "钱币", Label($"{record.money}")), Stat("food", "粮食", Label($"{record.food}"))).Gap(48).Justified(Align.End),
            .. Technology.All.Select(track => RowOf(track, track.Level(levels))),
        ]).Gap(4);
    }

    /// <summary>
    /// Draws one star per level up to the track's cap: with a cap of 5 and level 2, stars 0 and 1
    /// are bright and 2 to 4 dark. At the cap the button gives way to a heading.
    /// </summary>
    Node RowOf(Technology track, int level) => ListRow(
        Icon($"keji-{track.Field}", 80),
        Label(track.Caption).Bold().Width(280),
        Label(track.BonusText(level)).Colored(GameConfig.Cgreen.ToSkia()).Width(128),
        Row(Enumerable.Range(0, track.Cap)
            .Select(star => Icon("ui-star", 52).Tinted(star < level ? SKColors.White : new SKColor(0xFF38302C))))
            .Gap(4).Grow(),
        Label(track.PriceText(level)).Colored(level < track.Cap ? GameConfig.FontHuiHuang.ToSkia() : Palette.TextMuted),
        level < track.Cap
            ? Button(() => "升级", new Handler(HandlerName(track), () => Upgrade(track))).Width(200)
            : Heading("已满级").TextCenter().Width(200)).Pad(24, 4);

    /// <summary>
    /// Names the handler by track, as all the rows share one lambda shape. A LeiXing printed as 3
    /// gives BtnShengJi3, or BtnShengJi3Bing when the field ends in "bing".
    /// </summary>
    static string HandlerName(Technology track) => $"BtnShengJi{track.LeiXing}{(track.Field.EndsWith("bing") ? "Bing" : "")}";

    void Upgrade(Technology track)
    {
        // Only a false result from Comm.Show rebuilds the rows.
        if (!Comm.Show(track.Upgrade(stored)))
            InitView();
    }
}
