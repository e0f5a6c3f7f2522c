namespace Shanhe.Engine.World;

/// <summary>
/// The room left for labels over a world in the frame being drawn. Each label gives way to the labels placed before it and to the
/// controls over the world; it would rather not hide a figure, but may. Place the labels that matter most first.
/// </summary>
public sealed class LabelSpace
{
    /// <summary>The least gap between two labels, in canvas pixels.</summary>
    const float Gap = 4;

    readonly List<SKRect> labels = [], figures = [], controls = [];

    /// <summary>The boxes of the labels placed so far in this frame.</summary>
    public IReadOnlyList<SKRect> Labels => labels;

    /// <summary>Starts a frame with the boxes of the controls that lie over the world.</summary>
    public void Begin(IEnumerable<SKRect> over)
    {
        labels.Clear();
        figures.Clear();
        controls.Clear();
        controls.AddRange(over);
    }

    /// <summary>Notes a figure that labels should leave clear where they can.</summary>
    public void AddFigure(SKRect box) => figures.Add(box);

    /// <summary>Whether a label would stand here in no other label's way, nor in a control's.</summary>
    public bool IsFree(SKRect box) => !Hits(labels, box.Inset(-Gap / 2)) && !Hits(controls, box);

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
            if (!Hits(figures, moved))
                return Take(moved);
            free ??= moved;
        }
        return free is { } place ? Take(place) : null;
    }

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
