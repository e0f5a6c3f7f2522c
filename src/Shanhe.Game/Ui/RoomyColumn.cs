namespace Shanhe.Game.Ui;

/// <summary>
/// A column that, given more height than it needs, as on a tall window, first lets its parts grow and then opens the gaps between them,
/// each within its limit; given only what it needs, it stands as a plain column.
/// </summary>
class RoomyColumn(params IEnumerable<Node?> children) : Flow(Axis.Vertical, children)
{
    float? usualGap;
    Dictionary<Node, float?>? usualHeights;

    /// <summary>How wide a gap between two children may open.</summary>
    public float WidestGap { get; set; }

    /// <summary>How much taller its buttons, and its rows of buttons, may grow.</summary>
    public float TallerButtons { get; set; }

    /// <summary>Grows the parts by a share of what they may grow, from 0 (the usual size) to 1 (the largest).</summary>
    public Action<float>? Growing { get; set; }

    protected override SKSize MeasureContent(SKSize room)
    {
        usualGap ??= Spacing;
        Spacing = usualGap.Value;
        Growing?.Invoke(0);
        usualHeights ??= TallerButtons > 0
            ? Children.Where(child => child is Button || child is Flow && child.Children.Any(part => part is Button))
                .ToDictionary(child => child, child => child.FixedHeight)
            : [];
        foreach (var (child, height) in usualHeights)
            child.FixedHeight = height;
        var usual = base.MeasureContent(room);
        if (!float.IsFinite(room.Height) || room.Height <= usual.Height)
            return usual;

        if (Growing is not null || usualHeights.Count > 0)
        {
            var natural = usualHeights.Keys.ToDictionary(child => child, child => child.Desired.Height);
            Grow(1);
            var largest = base.MeasureContent(room);
            Grow(largest.Height > usual.Height ? Math.Clamp((room.Height - usual.Height) / (largest.Height - usual.Height), 0, 1) : 1);
            usual = base.MeasureContent(room);

            void Grow(float share)
            {
                Growing?.Invoke(share);
                foreach (var (child, height) in natural)
                    child.FixedHeight = height + share * TallerButtons;
            }
        }
        var gaps = PlacedChildren.Count() - 1;
        if (gaps > 0 && WidestGap > Spacing)
        {
            Spacing = Math.Min(WidestGap, Spacing + Math.Max(0, room.Height - usual.Height) / gaps);
            usual = base.MeasureContent(room);
        }
        return usual;
    }
}
