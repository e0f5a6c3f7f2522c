namespace Shanhe.Game.Ui;

/// <summary>The engine's widgets in the game's theme. Imported everywhere, so that a screen reads like its picture.</summary>
static partial class Controls
{
    public const float BodySize = 36, SmallSize = 30, HeadingSize = 42, TitleSize = 52;
    public const float Margin = 32;

    public static Flow Row(params IEnumerable<Node?> children) => new(Axis.Horizontal, children);

    public static Flow Column(params IEnumerable<Node?> children) => new(Axis.Vertical, children);

    /// <summary>Children over one another, the last on top.</summary>
    public static Node Stack(params IEnumerable<Node?> children) => new(children);

    public static Grid Grid(int columns, params IEnumerable<Node?> children) => new(columns, children);

    /// <summary>Empty room that pushes its neighbours apart.</summary>
    public static Node Spacer() => new Node().Grow();

    public static Node Divider() => new Node().Height(2).On((painter, node) => painter.Fill(node.Bounds, Palette.Bronze.WithAlpha(90)));

    /// <summary>A column in a sunken area of a panel.</summary>
    public static Flow Well(params IEnumerable<Node?> children) => Column(children).Pad(24).On(Skins.Well);

    /// <summary>A column on a plate of its own, over a backdrop or the world.</summary>
    public static Flow Card(params IEnumerable<Node?> children) => Column(children).Pad(Margin, 24).On(Skins.Card).Solid();

    public static Label Label(string text) => Label(() => text);

    /// <summary>The text is read every frame: let it read fields, not the store.</summary>
    public static Label Label(Func<string> text) => new(text, BodySize, Palette.Text);

    public static Label Paragraph(string text) => Label(text).Wrapped();

    public static Label Paragraph(Func<string> text) => Label(text).Wrapped();

    /// <summary>A small, muted text that says what a figure is.</summary>
    public static Label Caption(string text) => Caption(() => text);

    public static Label Caption(Func<string> text) => new(text, SmallSize, Palette.TextMuted);

    public static Label Heading(string text) => Heading(() => text);

    public static Label Heading(Func<string> text) => new Label(text, HeadingSize, Palette.BronzeLight).Bold();

    /// <summary>A title on its red plaque.</summary>
    public static Node Plaque(string title) => Plaque(() => title);

    public static Node Plaque(Func<string> title) =>
        Stack(new Label(title, TitleSize, Palette.BronzeLight).Bold().TextCenter()).Pad(104, 0).Height(96).On(Skins.Plaque);

    /// <summary>A picture that takes the size it is given.</summary>
    public static Picture Picture(string key) => new(() => key);

    public static Picture Picture(Func<string> key) => new(key);

    public static Picture Icon(string key, float size = 56) => Picture(key).Size(size, size);

    public static Picture Icon(Func<string> key, float size = 56) => Picture(key).Size(size, size);

    /// <summary>A picture that covers the whole canvas, whatever its shape.</summary>
    public static Node Backdrop(string key) => new Engine.Widgets.Backdrop(key);

    /// <summary>A figure with its icon and caption: 钱币 1200.</summary>
    public static Flow Stat(string icon, string caption, Func<string> value) => Stat(icon, caption, Label(value));

    public static Flow Stat(string icon, string caption, Label value) =>
        Row(Icon(icon), caption == "" ? null : Caption(caption), value).Gap(12);

    public static Node Bar(Func<float> value, Func<float> max, SKColor? color = null) => new Node().Height(24)
        .On((painter, node) => Skins.Gauge(painter, node.Bounds, max() > 0 ? value() / max() : 0, color ?? Palette.Hill));

    public static Slider Slider(string name, int max, int min = 0) => new Slider(min, max).Named(name).Height(72).On(Skins.Slider);

    public static TextField TextField(string name, string hint = "", int maxLength = 64) =>
        new TextField { Name = name, Hint = hint, MaxLength = maxLength, Color = Palette.Ink }
            .Height(ButtonHeight).Pad(20, 0).On(Skins.Field);

    /// <summary>A list that shows <paramref name="emptyNote"/> while it has no rows.</summary>
    public static ScrollList ScrollList(string emptyNote, params IEnumerable<Node?> rows) => ThemedList(Axis.Vertical, emptyNote, rows);

    /// <summary>A list that runs from left to right.</summary>
    public static ScrollList ScrollStrip(string emptyNote, params IEnumerable<Node?> cards) =>
        ThemedList(Axis.Horizontal, emptyNote, cards);

    static ScrollList ThemedList(Axis axis, string emptyNote, IEnumerable<Node?> rows) =>
        new ScrollList(axis, rows) { BarColor = Palette.Bronze }.WhenEmpty(Paragraph(emptyNote).Colored(Palette.TextMuted).TextCenter());
}
