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

    /// <summary>What the frame holds. Set it again to show something else.</summary>
    protected Node Body { set => frame.Replace(value); }

    /// <summary>The panel keeps below the scene's top bar, and a tall one gives up height to fit there.</summary>
    protected override SKSize MeasureContent(SKSize room)
    {
        holder.FixedHeight = height is { } tall ? Math.Min(tall, room.Height - TopBar) : null;
        return base.MeasureContent(room with { Height = room.Height - TopBar });
    }

    protected override void ArrangeContent(SKRect box) => base.ArrangeContent(box with { Top = box.Top + TopBar });

    float TopBar => ((GameScene)Scene).TopBarHeight;

    /// <summary>The close button.</summary>
    protected virtual void ClosePanel() => Close();
}
