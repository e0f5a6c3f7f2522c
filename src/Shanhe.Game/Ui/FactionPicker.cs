using Shanhe.Game.Art.Boards;

namespace Shanhe.Game.Ui;

/// <summary>Chooses a faction: a board from afar with its cities marked, and a button for each faction. A screen places the two.</summary>
/// <param name="chosen">The chosen colour code, or the empty text; its cities are ringed.</param>
/// <param name="choose">The buttons' handler.</param>
sealed class FactionPicker(Func<string> chosen, Action<string> choose)
{
    const float MarkerSize = 28;
    static readonly Vector2 PreviewSize = new(BoardPreview.Width, BoardPreview.Height);

    public Node Preview { get; } = Stack().Size(PreviewSize.X, PreviewSize.Y);

    public ScrollList Buttons { get; } = ScrollList("没有可选的势力");

    /// <summary>How many faction buttons a row of them holds.</summary>
    public int Columns { get; init; } = 2;

    /// <param name="map">The scenario whose board is shown.</param>
    /// <param name="factions">The colour codes on offer, with their names.</param>
    /// <param name="preview">The picture of the board, when it is not the scenario's own.</param>
    public void Show(MapModel map, IEnumerable<CityModel> cities, IEnumerable<(string Yanse, string Name)> factions, string? preview = null)
    {
        var border = new Node().On((painter, node) => painter.Outline(node.Bounds, Palette.Bronze, 4));
        Preview.Replace([Picture(preview ?? map.suoluetu), border, .. cities.Select(city => Marker(map, city))]);
        Buttons.SetRows(Grid(Columns, factions.Select(faction => FactionButton(faction.Yanse, faction.Name))).Gap(8));
        Buttons.ScrollToStart();
    }

    Button FactionButton(string yanse, string name) =>
        Choice(choose, yanse, Row(FactionColors.Flag(yanse), Label(name).Grow()).Gap(4))
            .Pad(10, 0).Height(84).ChosenWhen(() => chosen() == yanse);

    Node Marker(MapModel map, CityModel city)
    {
        var corner = PreviewSize * BoardPreview.FractionOf(map, city.position.AsVector2()) - new Vector2(MarkerSize / 2);
        return new Node().Size(MarkerSize, MarkerSize).At(corner.X, corner.Y).On((painter, node) =>
        {
            var (center, color) = (new Vector2(node.Bounds.MidX, node.Bounds.MidY), FactionColors.Of(city.yanse));
            if (city.yanse == chosen())
            {
                painter.Disc(center, MarkerSize * 0.9f, Palette.Paper);
                painter.Ring(center, MarkerSize * 0.9f, Palette.Vermilion, 5);
            }
            painter.Fill(node.Bounds.Inset(2), color, 6);
            painter.Outline(node.Bounds.Inset(2), FactionColors.OutlineFor(color), 4, 6);
        });
    }
}
