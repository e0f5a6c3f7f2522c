using Shanhe.Core.Formation;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Ui.Formation;

/// <summary>The list of generals and the twelve cells, and the dragging of cards between them. Its owner places the two.</summary>
sealed class FormationGrid
{
    /// <summary>A card lands on the nearest cell whose middle is less than so many canvas pixels away.</summary>
    const float DropRadius = 100;

    /// <summary>Room for the longest names, of six characters.</summary>
    const float CardWidth = 160;

    const float FadedAlpha = 0.3f;

    readonly FormationPlan plan;
    readonly Action<Notice> refuse;
    readonly List<FormationCell> listGetZi;
    readonly ScrollList strip;
    float? scrolledAt;
    bool canParentDrag;
    SKColor? listTint;

    /// <param name="listCard">Makes the button round a card of the list.</param>
    /// <param name="cellButton">Makes the button round a cell.</param>
    /// <param name="refuse">Tells the player why a drop did nothing.</param>
    public FormationGrid(
        FormationPlan plan, Func<TJiangLingModel, Node, Button> listCard, Func<int, Node, Button> cellButton, Action<Notice> refuse)
    {
        (this.plan, this.refuse) = (plan, refuse);
        listGetZi = [.. Enumerable.Range(1, FormationBoard.Cells).Select(number => new FormationCell(plan, number))];
        strip = ScrollStrip("没有可以上阵的将领", plan.Roster.Select(general => listCard(general, JiangLingOnDrag(general))));
        List = Stack(strip).Named("topPanel").Pad(16, 12, 16, 4).Height(224).Solid().On(PaintList);
        Cells = new CellRoom(
            Grid(FormationBoard.Columns, listGetZi.Select(cell => cellButton(cell.Number, ZXJiangLingOnDrag(cell)))).Gap(CellGap).Aligned(Align.Fill, Align.Center),
            listGetZi);
    }

    const float CellGap = 8;

    /// <summary>The grid of cells. Given more height than it needs, as on a tall window, its cells grow taller to fill it.</summary>
    sealed class CellRoom(Grid grid, IReadOnlyList<FormationCell> cells) : Node(grid)
    {
        protected override SKSize MeasureContent(SKSize room)
        {
            if (float.IsFinite(room.Height))
            {
                var rows = (cells.Count + FormationBoard.Columns - 1) / FormationBoard.Columns;
                var height = Math.Clamp((room.Height - (rows - 1) * CellGap) / rows, FormationCell.Height, FormationCell.TallestHeight);
                foreach (var cell in cells)
                    cell.FixedHeight = height;
            }
            return base.MeasureContent(room);
        }
    }

    /// <summary>The band of generals. A card dropped on it leaves the grid.</summary>
    public Node List { get; }

    public Node Cells { get; }

    FormationBoard Board => plan.Board;

    /// <summary>A card of the list, which is dragged onto a cell.</summary>
    DragSource JiangLingOnDrag(TJiangLingModel general)
    {
        var face = Column(new Portrait(general, 128).Centered(), Label(general.name).FontSize(SmallSize).TextCenter())
            .Gap(4).Width(CardWidth);
        return new DragSource(face)
        {
            Background = (_, _) => face.Alpha = Board.CardOf(general.id) is null ? 1 : FadedAlpha,
            Ghost = () => Ghost(general),
            Starts = _ => BeginListDrag(),
            Moved = MoveListCard,
            Dropped = point => DropListCard(general, point),
        };
    }

    /// <summary>The card of a cell, which is dragged to another cell or back to the list.</summary>
    DragSource ZXJiangLingOnDrag(FormationCell cell) => new(cell)
    {
        Name = $"ItemPanel-{cell.Number}",
        Ghost = () => Ghost(cell.General!),
        Starts = _ => cell.IsLifted = cell.General is not null,
        Moved = MoveGridCard,
        Dropped = point => DropGridCard(cell, point),
    };

    static Portrait Ghost(TJiangLingModel general) => new(general, 144) { Alpha = 0.9f };

    bool BeginListDrag()
    {
        (canParentDrag, scrolledAt) = (true, null);
        return true;
    }

    // The drag also scrolls the list, until the pointer first leaves it downwards.
    void MoveListCard(Vector2 point)
    {
        canParentDrag &= point.Y < List.Bounds.Bottom;
        if (canParentDrag)
            strip.ScrollBy((scrolledAt ?? point.X) - point.X);
        scrolledAt = point.X;
        TintCells(TargetAt(point));
    }

    void DropListCard(TJiangLingModel general, Vector2 point)
    {
        ClearTints();
        if (TargetAt(point) is { } target && Board.Place(general.id, target.Number) is { } refusal)
            refuse(refusal);
    }

    void MoveGridCard(Vector2 point)
    {
        var isOverList = List.Bounds.Contains(point);
        listTint = TintOf(isOverList);
        if (!isOverList)
            TintCells(TargetAt(point));
    }

    void DropGridCard(FormationCell cell, Vector2 point)
    {
        cell.IsLifted = false;
        ClearTints();
        if (List.Bounds.Contains(point))
            Board.TakeOff(cell.Number);
        else if (TargetAt(point) is { } target)
            Board.Move(cell.Number, target.Number);
    }

    FormationCell? TargetAt(Vector2 point)
    {
        var nearest = listGetZi.MinBy(DistanceOf)!;
        return DistanceOf(nearest) < DropRadius ? nearest : null;

        float DistanceOf(FormationCell cell) => Vector2.Distance(cell.Bounds.Center(), point);
    }

    void TintCells(FormationCell? target) => listGetZi.ForEach(cell => cell.Tint = TintOf(cell == target));

    void ClearTints()
    {
        listTint = null;
        listGetZi.ForEach(cell => cell.Tint = null);
    }

    static SKColor TintOf(bool isTarget) => (isTarget ? GameConfig.Ccuilv : GameConfig.Cmise).ToSkia();

    void PaintList(Painter painter, Node node)
    {
        Skins.Card(painter, node);
        FormationCell.Wash(painter, node.Bounds, listTint);
    }
}
