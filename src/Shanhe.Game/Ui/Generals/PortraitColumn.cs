namespace Shanhe.Game.Ui.Generals;

/// <summary>
/// A column whose portraits give up height where it is short of room, as below the town's row of signboards on a wide window, so
/// that the texts under them keep their size and stay in their boxes.
/// </summary>
sealed class PortraitColumn(params IEnumerable<Node?> children) : Flow(Axis.Vertical, children)
{
    /// <summary>The least share of its size that a portrait shrinks to.</summary>
    const float LeastShare = 0.6f;

    protected override SKSize MeasureContent(SKSize room)
    {
        var portraits = Children.OfType<Portrait>().ToList();
        foreach (var portrait in portraits)
            portrait.Size(portrait.UsualSize, portrait.UsualSize);
        if (portraits.Count == 0 || !float.IsFinite(room.Height))
            return base.MeasureContent(room);
        var excess = base.MeasureContent(room with { Height = float.PositiveInfinity }).Height - room.Height;
        foreach (var portrait in portraits.Where(_ => excess > 0))
        {
            var size = Math.Max(portrait.UsualSize * LeastShare, portrait.UsualSize - excess / portraits.Count);
            portrait.Size(size, size);
        }
        return base.MeasureContent(room);
    }
}
