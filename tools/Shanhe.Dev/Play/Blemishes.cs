using Shanhe.Engine.Widgets;

namespace Shanhe.Dev.Play;

/// <summary>What a glance at a screen might miss.</summary>
static class Blemishes
{
    /// <summary>The shown texts that did not fit in the last layout.</summary>
    public static IEnumerable<string> Overflows(this GameDriver game) =>
        game.Shown<Label>().Where(label => label.Overflows).Select(label => $"'{label.Text}' overflows its box");

    /// <summary>The pictures, glyphs and sounds that were asked for so far, and do not exist.</summary>
    public static IEnumerable<string> MissingAssets(this GameDriver game) =>
    [
        .. game.Game.Art.Missing.Select(key => $"no picture '{key}'"),
        .. game.Stage.Fonts.MissingGlyphs.Select(character => $"no glyph for '{character}'"),
        .. game.SoundsPlayed.Where(name => !game.Setup.Mixer.Bank.Has(name)).Select(name => $"no sound '{name}'"),
    ];
}
