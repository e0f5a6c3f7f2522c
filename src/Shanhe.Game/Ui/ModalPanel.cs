namespace Shanhe.Game.Ui;

/// <summary>A framed panel with a title plaque, over the dimmed scene. Nothing under it takes input.</summary>
abstract class ModalPanel : GamePanel
{
    const float PlaqueOverhang = 40;

    readonly Node frame, holder;
    readonly float? height;

    /// <param name="canClose">Whether it has the close button, which Esc presses too.</param>
    protected ModalPanel(string title, PanelSize size, bool canClose = true)
    {
        Title = title;
        IsSolid = true;
        Background = Skins.Dim;
        Padding = new Insets(0, PlaqueOverhang + 8, 0, 16);
        frame = Stack().Pad(48, 80, 48, 44).On(Skins.Panel);
        EscapeButton = canClose ? IconButton("ui-close", ClosePanel).Aligned(Align.End, Align.Start).Shift(20, -20) : null;
        height = size.Height;
        holder = Add(Stack(frame, Plaque(() => Title).Aligned(Align.Center, Align.Start).Shift(0, -PlaqueOverhang), EscapeButton)
            .Width(size.Width).Centered());
    }

    public string Title { get; protected set; }

    /// <summary>Where the frame and its title plaque stand, as of the last layout.</summary>
    public SKRect Frame => holder.Children.Aggregate(holder.Bounds, (frame, part) => part.IsShown ? SKRect.Union(frame, part.Bounds) : frame);

    /// <summary>The frame, its title plaque and its close button, as of the last layout.</summary>
    public IEnumerable<SKRect> Parts => holder.Children.Where(part => part.IsShown).Select(part => part.Bounds);

    /// <summary>What the frame holds. Set it again to show something else.</summary>
    protected Node Body { set => frame.Replace(value); }

    /// <summary>The panel keeps below the scene's top bar, and a tall one gives up height to fit there.</summary>
    protected override SKSize MeasureContent(SKSize room) => MeasureBelow(room, TopBar);

    /// <summary>
    /// Centred below the top bar, unless an edge would run through one of the scene's names, as through the town's row of
    /// signboards. Then it slides up or down to the nearest height at which it covers each name whole or leaves it whole; and if
    /// there is none, it opens below the lowest name that it cuts and gives up height there, as it does for the bar.
    /// </summary>
    protected override void ArrangeContent(SKRect box)
    {
        var below = box with { Top = box.Top + TopBar };
        holder.Offset = default;
        base.ArrangeContent(below);
        var names = ((GameScene)Scene).Names.ToList();
        if (!names.Exists(Cuts))
            return;

        var (top, bottom, frameTop) = (Parts.Min(part => part.Top), Parts.Max(part => part.Bottom), holder.Bounds.Top);
        var (lowest, highest) = (below.Top - holder.Bounds.Top, box.Bottom - holder.Bounds.Bottom);
        var shifts = names.SelectMany(name => new[] { name.Bottom + NameGap - top, name.Top - NameGap - bottom, name.Top - NameGap - frameTop })
            .Where(shift => shift >= lowest && shift <= highest).Order().OrderBy(Math.Abs);
        foreach (var shift in shifts)
        {
            holder.Offset = new Vector2(0, shift);
            base.ArrangeContent(below);
            if (!names.Exists(Cuts))
                return;
        }

        holder.Offset = default;
        base.ArrangeContent(below);
        if (height is null)
            return;
        var reach = names.Where(Cuts).Max(name => name.Bottom) + NameGap + (holder.Bounds.Top - top) - box.Top;
        MeasureBelow(box.Size, reach);
        base.ArrangeContent(box with { Top = box.Top + reach });
    }

    /// <summary>How far a panel that gives way to a name keeps from it.</summary>
    const float NameGap = 8;

    bool Cuts(SKRect name) => PanelEdge.Cuts(Parts, name);

    SKSize MeasureBelow(SKSize room, float reach)
    {
        holder.FixedHeight = height is { } tall ? Math.Min(tall, room.Height - reach) : null;
        return base.MeasureContent(room with { Height = room.Height - reach });
    }

    float TopBar => ((GameScene)Scene).TopBarHeight;

    /// <summary>The close button.</summary>
    protected virtual void ClosePanel() => Close();
}
