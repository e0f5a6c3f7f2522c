using System.Collections.Frozen;
using System.Xml.Linq;

namespace Shanhe.Game.Art;

/// <summary>The icons of <c>assets/icons/icons.txt</c>: each is an emblem, alone or on a coloured frame.</summary>
sealed class IconArt : IArtSource
{
    const int Side = 192;
    const string NoFrame = "-";

    /// <summary>How much of each frame's side its emblem takes.</summary>
    static readonly FrozenDictionary<string, float> EmblemScales = new Dictionary<string, float>
    {
        ["tile"] = 0.78f,
        ["round"] = 0.68f,
        ["medal"] = 0.62f,
        ["shield"] = 0.62f,
        ["star"] = 0.62f,
        ["tally"] = 0.58f,
        ["card"] = 0.66f,
    }.ToFrozenDictionary();

    static readonly FrozenDictionary<string, string> Grounds = new Dictionary<string, string>
    {
        ["red"] = "#9E3028",
        ["amber"] = "#A8702A",
        ["green"] = "#37755A",
        ["teal"] = "#2A7480",
        ["blue"] = "#2F5C94",
        ["night"] = "#2C3054",
        ["violet"] = "#61408C",
        ["rose"] = "#A84A6C",
        ["slate"] = "#566068",
    }.ToFrozenDictionary();

    readonly Dictionary<string, Design> designs = DataTable
        .Load("icons.txt", row => (row.Text("key"), new Design(row.Text("emblem"), row.Text("frame"), row.Text("colour"))), typeof(IconArt).Assembly)
        .ToDictionary();

    public IEnumerable<(string Sheet, string Key)> Keys => designs.Keys.Select(key => ("icons", key));

    /// <summary>Bakes an icon from its recording, which the game's build makes with <see cref="Press"/>.</summary>
    public Sprite Bake(string key, float scale) => SvgArt.BakePressed(NameOf(key), Sprite.Middle, scale);

    public SKSize? SizeOf(string key) => new SKSize(Side, Side);

    /// <summary>The name that an icon is recorded under, apart from the drawings' keys.</summary>
    public static string NameOf(string key) => $"icon.{key}";

    /// <summary>Records an icon's drawing at its own size.</summary>
    public SKPicture Press(string key) => PressedDrawings.Press(XElement.Parse(TextOf(key)));

    /// <summary>The icon's drawing: its emblem on its frame.</summary>
    public string TextOf(string key) => $"""
        <svg xmlns="{Motifs.Svg}" width="{Side}" height="{Side}" viewBox="0 0 100 100" stroke-linejoin="round" stroke-linecap="round">
          {Layers(designs[key])}
        </svg>
        """;

    static string Layers(Design design) => design.Frame == NoFrame
        ? $"""<use href="#{design.Emblem}"/>"""
        : $"""
          <use href="#frame-{design.Frame}" fill="{Grounds[design.Ground]}"/>
          <use href="#{design.Emblem}" transform="translate(50 50) scale({EmblemScales[design.Frame]}) translate(-50 -50)"/>
          """;

    sealed record Design(string Emblem, string Frame, string Ground);
}
