/*
 * Lays out two tables when it is built, cities on the left and troops on the right, each ranked by
 * soldiers.
 */
using Shanhe.Core.Observer;

namespace Shanhe.Game.Observer;

/// <summary>Every city and every troop (budui) on the road, the strongest first.</summary>
sealed class GuanChaCityBuDuiPanelManager : ModalPanel
{
    public GuanChaCityBuDuiPanelManager(ObserverGame world) : base("城池与部队", PanelSize.Large)
    {
        // The index is taken after the sorting, so the number in the first column is the rank.
        var cities = world.allcitylist.OrderByDescending(city => city.bingli)
            .Select((city, index) => Cells(city.yanse, $"{index + 1}", city.mingcheng, $"{city.bingli}"));
        // A troop's first three cells wear its own colour; the target wears the colour of the
        // faction holding that city.
        var troops = world.buduiObjects.OrderByDescending(troop => troop.bingli).Select((troop, index) =>
            Cells(troop.yanse, $"{index + 1}", world.NameOf(troop.yanse), $"{troop.bingli}")
                .Concat(Cells(troop.tocity.yanse, troop.tocity.mingcheng)));
        Body = Row(
            FigureTable("没有城池", ["序号", "城池", "兵力"], cities.Select(FigureRow)).Grow(3),
            FigureTable("路上没有部队", ["序号", "势力", "兵力", "目标"], troops.Select(FigureRow)).Grow(4)).Gap(Margin);
    }

    static IEnumerable<Label> Cells(string yanse, params string[] texts) => texts.Select(text => Label(text).InFactionColor(yanse));
}
