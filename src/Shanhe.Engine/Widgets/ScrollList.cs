namespace Shanhe.Engine.Widgets;

/// <summary>
/// Rows, or cards side by side, seen through a window that the wheel, a drag or the scroll bar moves. Where more lies beyond an edge,
/// the rows fade out towards it, so that a list that scrolls looks it.
/// </summary>
public sealed class ScrollList : Node
{
    const float BarRoom = 24, BarThickness = 10, ShortestThumb = 64, WheelStep = 120, FadeLength = 120, ArrowSize = 22;

    readonly Axis axis;
    readonly Flow items;
    Node? emptyNote;
    float distance, dragScale, lastDrag;

    public ScrollList(Axis axis, params IEnumerable<Node?> rows)
    {
        this.axis = axis;
        items = Add(new Flow(axis, rows).Gap(8));
        IsSolid = true;
    }

    /// <summary>Raised with the new <see cref="Position"/> whenever the list moves.</summary>
    public event Action<float>? Scrolled;

    public SKColor BarColor { get; init; } = SKColors.Gray;

    public IReadOnlyList<Node> Rows => items.Children;

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Position => Range > 0 ? distance / Range : 0;

    float WindowLength => Along(ContentBox.Size);

    float Range => Math.Max(0, Along(items.Desired) - WindowLength);

    float ThumbLength => Math.Max(ShortestThumb, WindowLength * WindowLength / (WindowLength + Range));

    public ScrollList Gap(float spacing) => this.With(_ => items.Spacing = spacing);

    /// <summary>Shows the note while there are no rows.</summary>
    public ScrollList WhenEmpty(Node note) => this.With(_ => emptyNote = Add(note.ShownWhen(() => Rows.Count == 0)));

    /// <summary>Replaces the rows, and stays where it is as far as they reach.</summary>
    public void SetRows(params IEnumerable<Node?> rows) => items.Replace(rows);

    public T AddRow<T>(T row) where T : Node => items.Add(row);

    public void ScrollToStart() => distance = 0;

    /// <summary>Scrolls to a <see cref="Position"/>.</summary>
    public void ScrollTo(float position)
    {
        Stage.Layout();
        ScrollBy(position * Range - distance);
    }

    /// <summary>Scrolls as little as shows all of a node inside the list.</summary>
    public void Reveal(Node node)
    {
        Stage.Layout();
        var start = Along(node.Bounds.Location - ContentBox.Location);
        ScrollBy(start < 0 ? start : Math.Clamp(start + Along(node.Bounds.Size) - WindowLength, 0, start));
    }

    public void ScrollBy(float pixels)
    {
        var old = distance;
        distance = Math.Clamp(distance + pixels, 0, Range);
        if (distance != old)
            Scrolled?.Invoke(Position);
    }

    public override Node? HitTest(Vector2 point) => ContentBox.Contains(point) ? base.HitTest(point) : null;

    protected internal override bool Wheel(Vector2 point, float notches)
    {
        ScrollBy(-notches * WheelStep);
        return true;
    }

    protected internal override bool BeginDrag(Vector2 origin, Vector2 point)
    {
        var onBar = axis == Axis.Vertical ? origin.X > ContentBox.Right - BarRoom : origin.Y > ContentBox.Bottom - BarRoom;
        dragScale = onBar ? Range / Math.Max(1, WindowLength - ThumbLength) : -1;
        lastDrag = Along(origin);
        return true;
    }

    protected internal override void Drag(Vector2 point)
    {
        ScrollBy((Along(point) - lastDrag) * dragScale);
        lastDrag = Along(point);
    }

    protected override SKSize MeasureContent(SKSize room)
    {
        if (emptyNote is { IsShown: true })
            emptyNote.Measure(room);
        var bar = axis == Axis.Vertical ? new SKSize(BarRoom, 0) : new SKSize(0, BarRoom);
        var endless = axis == Axis.Vertical ? room with { Height = float.PositiveInfinity } : room with { Width = float.PositiveInfinity };
        var size = items.Measure(endless - bar) + bar;
        return new SKSize(Math.Min(size.Width, room.Width), Math.Min(size.Height, room.Height));
    }

    protected override void ArrangeContent(SKRect box)
    {
        distance = Math.Min(distance, Range);
        items.Arrange(axis == Axis.Vertical
            ? SKRect.Create(box.Left, box.Top - distance, box.Width - BarRoom, items.Desired.Height)
            : SKRect.Create(box.Left - distance, box.Top, items.Desired.Width, box.Height - BarRoom));
        if (emptyNote is { IsShown: true })
            emptyNote.Arrange(box);
    }

    protected override void PaintChildren(Painter painter)
    {
        var box = ContentBox;
        var (before, beyond) = (distance > 0.5f, distance < Range - 0.5f);
        using (new SKAutoCanvasRestore(painter.Canvas, doSave: true))
        {
            painter.Canvas.ClipRect(box);
            if (before || beyond)
                painter.Canvas.SaveLayer(box, null);
            base.PaintChildren(painter);
            if (before || beyond)
                FadeEdges(painter.Canvas, box, before, beyond);
        }
        if (Range == 0)
            return;
        var (track, length) = (before ? ArrowSize : 0, WindowLength - (before ? ArrowSize : 0) - (beyond ? ArrowSize : 0));
        var thumb = Math.Min(ThumbLength, length);
        painter.Fill(BarPart(box, track, length), BarColor.WithAlpha(90), BarThickness / 2);
        painter.Fill(BarPart(box, track + (length - thumb) * Position, thumb), BarColor, BarThickness / 2);
        if (before)
            Arrow(painter, box, atEnd: false);
        if (beyond)
            Arrow(painter, box, atEnd: true);
    }

    // Keeps the rows drawn so far only as much as a ramp from clear at a faded edge to whole a fade's length inside.
    void FadeEdges(SKCanvas canvas, SKRect box, bool before, bool beyond)
    {
        var share = Math.Min(0.4f, FadeLength / WindowLength);
        var (start, end) = axis == Axis.Vertical
            ? (new SKPoint(box.MidX, box.Top), new SKPoint(box.MidX, box.Bottom))
            : (new SKPoint(box.Left, box.MidY), new SKPoint(box.Right, box.MidY));
        SKColor[] colors = [before ? SKColors.Transparent : SKColors.Black, SKColors.Black, SKColors.Black, beyond ? SKColors.Transparent : SKColors.Black];
        using var ramp = SKShader.CreateLinearGradient(start, end, colors, [0, share, 1 - share, 1], SKShaderTileMode.Clamp);
        using var mask = new SKPaint { Shader = ramp, BlendMode = SKBlendMode.DstIn };
        canvas.DrawRect(box, mask);
    }

    /// <summary>A small arrowhead at an end of the bar, pointing the way that the list goes on.</summary>
    void Arrow(Painter painter, SKRect box, bool atEnd)
    {
        var middle = BarPart(box, atEnd ? WindowLength - ArrowSize : 0, ArrowSize).Center();
        var (half, way) = (ArrowSize / 2, atEnd ? 1 : -1);
        Vector2 Point(float along, float across) =>
            middle + (axis == Axis.Vertical ? new Vector2(across, along * way) : new Vector2(along * way, across));
        using var path = new SKPathBuilder();
        var (tip, left, right) = (Point(half * 0.6f, 0), Point(-half * 0.6f, -half), Point(-half * 0.6f, half));
        path.MoveTo(tip.X, tip.Y);
        path.LineTo(left.X, left.Y);
        path.LineTo(right.X, right.Y);
        path.Close();
        using var arrow = path.Detach();
        painter.Canvas.DrawPath(arrow, painter.Filling(BarColor));
    }

    SKRect BarPart(SKRect box, float start, float length) => axis == Axis.Vertical
        ? SKRect.Create(box.Right - BarThickness, box.Top + start, BarThickness, length)
        : SKRect.Create(box.Left + start, box.Bottom - BarThickness, length, BarThickness);

    float Along(SKSize size) => axis == Axis.Horizontal ? size.Width : size.Height;

    float Along(Vector2 point) => axis == Axis.Horizontal ? point.X : point.Y;
}
