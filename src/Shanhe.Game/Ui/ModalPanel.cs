namespace Shanhe.Game.Ui;

/// <summary>A framed panel with a title plaque, over the dimmed scene. Nothing under it takes input.</summary>
abstract class ModalPanel : GamePanel
{
    const float PlaqueOverhang = 40;

    readonly Node frame;

    /// <param name="canClose">Whether it has the close button, which Esc presses too.</param>
    protected ModalPanel(string title, PanelSize size, bool canClose = true)
    {
        Title = title;
        IsSolid = true;
        Background = Skins.Dim;
        Padding = new Insets(0, PlaqueOverhang + 8, 0, 16);
        frame = Stack().Pad(48, 80, 48, 44).On(Skins.Panel);
        EscapeButton = canClose ? IconButton("ui-close", ClosePanel).Aligned(Align.End, Align.Start).Shift(20, -20) : null;
        Add(Stack(frame, Plaque(() => Title).Aligned(Align.Center, Align.Start).Shift(0, -PlaqueOverhang), EscapeButton)
            .Width(size.Width).With(box => box.FixedHeight = size.Height).Centered());
    }

    protected string Title { get; set; }

    /// <summary>What the frame holds. Set it again to show something else.</summary>
    protected Node Body { set => frame.Replace(value); }

    /// <summary>The close button.</summary>
    protected virtual void ClosePanel() => Close();
}
