using Shanhe.Game.Art.Boards;

namespace Shanhe.Game.Ui;

/// <summary>Chooses a faction: a board from afar with its cities marked, and a button for each faction. A screen places the two.</summary>
/// <param name="chosen">The chosen colour code, or the empty text; its cities are ringed.</param>
/// <param name="choose">The buttons' handler.</param>
sealed class FactionPicker(Func<string> chosen, Action<string> choose)
{
    const float MarkerSize = 28;

    /// <summary>A faction button's height, and the gap between two of them.</summary>
    public const float FactionHeight = 84, FactionGap = 8;
    static readonly Vector2 PreviewSize = new(BoardPreview.Width, BoardPreview.Height);

    /// <summary>The board, at its usual size unless a screen lets it grow.</summary>
    public BoardView Preview { get; } = new(PreviewSize);

    public ScrollList Buttons { get; } = ScrollList("没有可选的势力");

    /// <summary>How many faction buttons a row of them holds; a screen may change it as its room changes.</summary>
    public int Columns
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Lay();
        }
    } = 2;

    /// <summary>How many factions are on offer.</summary>
    public int Count => buttons.Count;

    List<Node> buttons = [];

    /// <param name="map">The scenario whose board is shown.</param>
    /// <param name="factions">The colour codes on offer, with their names.</param>
    /// <param name="preview">The picture of the board, when it is not the scenario's own.</param>
    public void Show(MapModel map, IEnumerable<CityModel> cities, IEnumerable<(string Yanse, string Name)> factions, string? preview = null)
    {
        var border = new Node().On((painter, node) => painter.Outline(node.Bounds, Palette.Bronze, 4));
        Preview.Show([Picture(preview ?? map.suoluetu), border], cities.Select(city => (Marker(city), BoardPreview.FractionOf(map, city.position.AsVector2()))));
        buttons = [.. factions.Select(faction => FactionButton(faction.Yanse, faction.Name))];
        Lay();
        Buttons.ScrollToStart();
    }

    void Lay() => Buttons.SetRows(buttons.Count == 0 ? null : Grid(Columns, buttons).Gap(FactionGap));

    Button FactionButton(string yanse, string name) =>
        Choice(choose, yanse, Row(FactionColors.Flag(yanse), Label(name).Grow()).Gap(4))
            .Pad(10, 0).Height(FactionHeight).ChosenWhen(() => chosen() == yanse);

    Node Marker(CityModel city) =>
        new Node().Size(MarkerSize, MarkerSize).On((painter, node) =>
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
