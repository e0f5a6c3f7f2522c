namespace Shanhe.Game.Ui;

/// <summary>
/// A board from afar with marks on it, at its usual size or, where a screen gives it more room, larger by up to
/// <see cref="Largest"/>, its shape kept. The marks keep to their places on the board at any size.
/// </summary>
sealed class BoardView(Vector2 usual) : Node
{
    readonly List<(Node Mark, Vector2 Fraction)> marks = [];

    /// <summary>The board's usual size.</summary>
    public Vector2 Usual => usual;

    /// <summary>How many times its usual size the board may grow to.</summary>
    public float Largest { get; set; } = 1;

    /// <summary>The board as of the last layout, within the node's box.</summary>
    public SKRect Board { get; private set; }

    /// <summary>Shows these, each over the whole board, with the marks at their fractions of its width and height.</summary>
    public void Show(IEnumerable<Node> whole, IEnumerable<(Node Mark, Vector2 Fraction)> marked)
    {
        marks.Clear();
        marks.AddRange(marked);
        Replace([.. whole, .. marks.Select(mark => mark.Mark)]);
    }

    protected override SKSize MeasureContent(SKSize room)
    {
        base.MeasureContent(room);
        var scale = ScaleFor(room);
        return new SKSize(usual.X * scale, usual.Y * scale);
    }

    protected override void ArrangeContent(SKRect box)
    {
        var size = usual * ScaleFor(box.Size);
        Board = SKRect.Create(box.MidX - size.X / 2, box.Top, size.X, size.Y);
        foreach (var child in PlacedChildren)
        {
            if (marks.FindIndex(mark => mark.Mark == child) is var index and >= 0)
            {
                var at = new Vector2(Board.Left, Board.Top) + size * marks[index].Fraction - new Vector2(child.Desired.Width, child.Desired.Height) / 2;
                child.Arrange(SKRect.Create(at.X, at.Y, child.Desired.Width, child.Desired.Height));
            }
            else
            {
                child.Arrange(Board);
            }
        }
    }

    float ScaleFor(SKSize room)
    {
        var fits = Math.Min(room.Width / usual.X, room.Height / usual.Y);
        return float.IsFinite(fits) ? Math.Clamp(fits, 1, Largest) : 1;
    }
}
