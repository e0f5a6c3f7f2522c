namespace Shanhe.Game.Ui;

// A button takes its name from its handler, and clicks before the handler runs.
static partial class Controls
{
    public const float ButtonHeight = 88;

    public static Button Button(string text, Action handler) => Button(() => text, Handler.Of(handler));

    public static Button Button(Func<string> text, Action handler) => Button(text, Handler.Of(handler));

    /// <summary>With <c>.ChosenWhen(…)</c> it is a tab, or one choice of several.</summary>
    public static Button Button<T>(string text, Action<T> handler, T argument) => Button(() => text, Handler.Of(handler, argument));

    public static Button Button(Func<string> text, Handler handler, string? icon = null)
    {
        var button = new Button(handler).Height(ButtonHeight).Pad(36, 0, 36, 4).On(Skins.Button);
        var label = Label(text).Bold().TextCenter().Colored(() => button.IsChosen ? Palette.Ink : Palette.Text);
        button.Add<Node>(icon is null ? label : Row(Icon(icon, 52), label).Gap(12).Justified(Align.Center));
        return button;
    }

    /// <summary>A button with an icon before its text.</summary>
    public static Button Button(string icon, string text, Action handler) => Button(() => text, Handler.Of(handler), icon);

    /// <summary>The one red action of a panel.</summary>
    public static Button MainButton(string text, Action handler) => Button(text, handler).Main();

    public static Button Main(this Button button) => button.On(Skins.MainButton);

    /// <summary>A button that is a picture, such as "ui-close", "ui-plus", "ui-minus", "ui-left" or "ui-right".</summary>
    public static Button IconButton(string icon, Action handler, float size = ButtonHeight) => IconButton(icon, Handler.Of(handler), size);

    public static Button IconButton(string icon, Handler handler, float size = ButtonHeight) =>
        new Button(handler, Picture(icon)).Size(size, size).On(Skins.Glow);

    /// <summary>A picture with its caption under it, readable over a backdrop.</summary>
    public static Button EmblemButton(string icon, string caption, Action handler, float size = 96) =>
        new Button(
            Handler.Of(handler),
            Column(Icon(icon, size), Label(caption).FontSize(SmallSize).Bold().Outlined(Palette.Ink).TextCenter()).Gap(0))
            .Pad(8, 4).On(Skins.Glow);

    /// <summary>A large tile that leads somewhere: a picture, a title and a line about it.</summary>
    public static Button EntranceButton(string icon, string title, Action handler, Node note) =>
        new Button(
            Handler.Of(handler),
            Column(Icon(icon, 112), Label(title).FontSize(TitleSize).Bold().TextCenter(), note.Centered()).Gap(8))
            .Size(328, 288).Pad(24, 32).On(Skins.Button);

    /// <summary>A row of a list, or a tile of a grid, that can be chosen.</summary>
    public static Button Choice<T>(Action<T> handler, T argument, Node content) =>
        new Button(Handler.Of(handler, argument), content).Pad(16, 8).On(Skins.Row);

    /// <summary>A row of a list that only shows.</summary>
    public static Flow ListRow(params IEnumerable<Node?> cells) => Row(cells).Pad(24, 12).On(Skins.Row);

    /// <summary>The buttons at the foot of a panel, in the middle and of one width.</summary>
    public static Flow Actions(params IEnumerable<Button> buttons) =>
        Row(buttons.Select(button => button.Width(button.FixedWidth ?? 320))).Gap(Margin).Justified(Align.Center);
}
