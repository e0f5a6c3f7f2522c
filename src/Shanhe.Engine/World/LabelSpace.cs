using System.Collections.Immutable;

namespace Shanhe.Engine.World;

/// <summary>
/// The room left for labels over a world in the frame being drawn. Each label gives way to the labels placed before it and to the
/// controls over the world; it would rather not hide a figure or a line, but may. Place the labels that matter most first.
/// </summary>
public sealed class LabelSpace
{
    /// <summary>The least gap between two labels, in canvas pixels.</summary>
    const float Gap = 4;

    /// <summary>How many rings of places round it a name that must be shown looks through for room.</summary>
    const int Rings = 6;

    readonly List<SKRect> labels = [], figures = [], controls = [];

    readonly List<(Vector2 From, Vector2 To)> lines = [];

    /// <summary>The boxes of the labels placed so far in this frame.</summary>
    public IReadOnlyList<SKRect> Labels => labels;

    /// <summary>Where on the canvas the world is seen, which labels keep inside; empty for anywhere.</summary>
    SKRect screen;

    /// <summary>Starts a frame with the boxes of the controls that lie over the world, and where the world is seen.</summary>
    public void Begin(IEnumerable<SKRect> over, SKRect screen = default)
    {
        this.screen = screen;
        labels.Clear();
        figures.Clear();
        lines.Clear();
        controls.Clear();
        controls.AddRange(over);
    }

    /// <summary>Notes a figure that labels should leave clear where they can.</summary>
    public void AddFigure(SKRect box) => figures.Add(box);

    /// <summary>Notes a straight line, such as a leg of a road, that labels should leave clear where they can.</summary>
    public void AddLine(Vector2 from, Vector2 to) => lines.Add((from, to));

    /// <summary>Keeps the labels placed after it off a box, such as a mark that stands for a place, whatever lies there already.</summary>
    public SKRect Keep(SKRect box) => Take(box);

    /// <summary>Whether a point of the world is in sight: on the screen, and under no control.</summary>
    public bool Shows(Vector2 point)
    {
        if (!screen.IsEmpty && !screen.Contains(point.X, point.Y))
            return false;
        foreach (var control in controls)
        {
            if (control.Contains(point.X, point.Y))
                return false;
        }
        return true;
    }

    /// <summary>Whether a label would stand here in no other label's way, nor in a control's.</summary>
    public bool IsFree(SKRect box) =>
        (screen.IsEmpty || screen.Contains(box)) && !Hits(labels, box.Inset(-Gap / 2)) && !Hits(controls, box);

    /// <summary>
    /// Takes the first of the places, each a shift of the box, where the label is free and hides no figure, or else the first where it
    /// is free. Returns the box taken, or null where there is no room and the label should not be drawn.
    /// </summary>
    public SKRect? Place(SKRect box, params ReadOnlySpan<Vector2> shifts)
    {
        SKRect? free = null;
        foreach (var shift in shifts.IsEmpty ? [Vector2.Zero] : shifts)
        {
            var moved = box.Shifted(shift);
            if (!IsFree(moved))
                continue;
            if (!HidesFigure(moved))
                return Take(moved);
            free ??= moved;
        }
        return free is { } place ? Take(place) : null;
    }

    /// <summary>
    /// Places a name that must be shown: at the first of the places where it is free, as <see cref="Place(SKRect, ReadOnlySpan{Vector2})"/>
    /// does, or else at the nearest free place round the box, out to a few plates away, where it hides no figure if it can.
    /// </summary>
    /// <param name="owner">
    /// The canvas point of what the name is of. Where a control or the screen's edge hides it, its name is only placed as a label is,
    /// lest it stand by itself, away from what it names.
    /// </param>
    /// <returns>The box taken, or null where even that is all taken.</returns>
    public SKRect? PlaceName(SKRect box, Vector2 owner, params ReadOnlySpan<Vector2> shifts) =>
        Place(box, shifts) ?? (Shows(owner) ? PlaceNear(box, shifts) : null);

    /// <summary>
    /// Places the name of something drawn over a box of the canvas: where it stands if it is free there; else, while some of that
    /// box is on the screen and under no control (as a city at the screen's foot or half under the hint), at the first of the other
    /// places that is free, or at the nearest free place round the first of them.
    /// </summary>
    public SKRect? PlaceName(SKRect box, SKRect owner, params ReadOnlySpan<Vector2> shifts) =>
        Place(box) ?? (Shows(owner) ? Place(box, shifts) ?? PlaceNear(box, shifts) : null);

    /// <summary>Whether a label here would be off the screen or under a control, whatever other labels there are.</summary>
    public bool IsHidden(SKRect box) => (!screen.IsEmpty && !screen.Contains(box)) || Hits(controls, box);

    /// <summary>Whether some of a box is in sight: on the screen, and under no control, as seen at a few points across it.</summary>
    bool Shows(SKRect owner)
    {
        var seen = screen.IsEmpty ? owner : SKRect.Intersect(owner, screen);
        if (seen.IsEmpty)
            return false;
        for (var row = 0; row <= SightPoints; row++)
        {
            for (var column = 0; column <= SightPoints; column++)
            {
                if (Shows(new Vector2(seen.Left + seen.Width * column / SightPoints, seen.Top + seen.Height * row / SightPoints)))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Into how many parts each way a box is cut to look for a part of it in sight.</summary>
    const int SightPoints = 4;

    SKRect? PlaceNear(SKRect box, ReadOnlySpan<Vector2> shifts)
    {
        var first = shifts.IsEmpty ? box : box.Shifted(shifts[0]);
        var (across, down) = (first.Width / 2 + Gap, first.Height + Gap);
        SKRect? free = null;
        foreach (var (column, row) in Around)
        {
            var moved = first.Shifted(new Vector2(column * across, row * down));
            if (!IsFree(moved))
                continue;
            if (!HidesFigure(moved))
                return Take(moved);
            free ??= moved;
        }
        return free is { } place ? Take(place) : null;
    }

    /// <summary>
    /// The places round a box, in half its widths across and its heights down: a ring at a time, out to <see cref="Rings"/>, and in
    /// each ring the nearest first, as a plate is about twice as wide as it is high.
    /// </summary>
    static readonly ImmutableArray<(int Column, int Row)> Around =
    [
        .. from ring in Enumerable.Range(1, Rings)
           from row in Enumerable.Range(-ring, 2 * ring + 1)
           from column in Enumerable.Range(-2 * ring, 4 * ring + 1)
           where Math.Abs(row) == ring || Math.Abs(column) == 2 * ring
           orderby ring, row * row + column * column / 4f
           select (column, row),
    ];

    /// <summary>Places a label where it stands, if it is free there.</summary>
    public SKRect? Place(SKRect box) => Place(box, [Vector2.Zero]);

    /// <summary>Shifts of a label up and down by its own height and a gap, nearest first: 0, up 1, down 1, up 2, and so on.</summary>
    public static Vector2[] Stacked(float height, int each)
    {
        var shifts = new Vector2[2 * each + 1];
        for (var step = 1; step <= each; step++)
            (shifts[2 * step - 1], shifts[2 * step]) = (new(0, -step * (height + Gap)), new(0, step * (height + Gap)));
        return shifts;
    }

    SKRect Take(SKRect box)
    {
        labels.Add(box);
        return box;
    }

    bool HidesFigure(SKRect box)
    {
        if (Hits(figures, box))
            return true;
        foreach (var (from, to) in lines)
        {
            if (Segment.Crosses(box, from, to))
                return true;
        }
        return false;
    }

    static bool Hits(List<SKRect> boxes, SKRect box)
    {
        foreach (var other in boxes)
        {
            if (other.IntersectsWith(box))
                return true;
        }
        return false;
    }
}
