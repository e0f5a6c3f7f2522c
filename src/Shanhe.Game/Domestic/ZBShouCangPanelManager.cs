/*
 * Shows every kind of equipment in the collection with the number owned, read once when the panel
 * opens.
 */
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Ui.Equipment;

namespace Shanhe.Game.Domestic;

/// <summary>The collection (shoucang): which kinds of equipment the player owns.</summary>
sealed class ZBShouCangPanelManager : ModalPanel
{
    public ZBShouCangPanelManager(Armoury armoury) : base("收藏", new PanelSize(1900))
    {
        var collection = armoury.ReviewCollection();
        // Counts kinds and not pieces: entries of 3, 0 and 1 give 2. When it equals the number of
        // entries, an icon replaces the total.
        var owned = collection.Count(entry => entry.Count > 0);
        Body = Column(
            Row(Heading($"我拥有的武器种类：{owned}").Grow(), owned == collection.Count ? Icon("chengjiu26", 88) : Caption($"共{collection.Count}种")),
            Grid(8, collection.Select(entry => Showcase(entry.Kind, entry.Count))));
    }

    /// <summary>
    /// A kind with a count of 0 is still shown, but darkened, without a number and with its name as
    /// a caption.
    /// </summary>
    static Node Showcase(TWuQiModel kind, int count) => Column(
        Tiles.Of(Picture(kind.tupian).Tinted(count == 0 ? new SKColor(0xFF303030) : SKColors.White), count == 0 ? "" : $"{count}")
            .Size(152, 152),
        (count == 0 ? Caption(kind.mingcheng) : Label(kind.mingcheng).FontSize(SmallSize)).TextCenter()).Gap(8).Pad(12).On(Skins.Row);
}
