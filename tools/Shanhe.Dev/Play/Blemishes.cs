using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Engine.World;
using SkiaSharp;

namespace Shanhe.Dev.Play;

/// <summary>What a glance at a screen might miss.</summary>
static class Blemishes
{
    /// <summary>The shown texts that did not fit in the last layout.</summary>
    public static IEnumerable<string> Overflows(this GameDriver game) =>
        game.Shown<Label>().Where(label => label.Overflows).Select(label => $"'{label.Text}' overflows its box");

    /// <summary>The controls that stand partly off the canvas, or over another control. A list's rows answer to their list.</summary>
    public static IEnumerable<string> Strays(this GameDriver game)
    {
        var canvas = game.Stage.Bounds;
        var controls = game.Shown<Node>()
            .Where(node => node is { CanPress: true, Name: not null } and not WorldView && !node.Lineage.Skip(1).Any(parent => parent is ScrollList))
            .ToList();
        foreach (var control in controls)
        {
            if (!canvas.Contains(SKRect.Inflate(control.Bounds, -1, -1)))
                yield return $"'{control.Name}' stands off the canvas at {control.Bounds}";
        }
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (one, other) = (controls[i], controls[j]);
                var overlap = SKRect.Intersect(SKRect.Inflate(one.Bounds, -2, -2), SKRect.Inflate(other.Bounds, -2, -2));
                if (!overlap.IsEmpty && !one.Lineage.Contains(other) && !other.Lineage.Contains(one) && IsOnSameLayer(one, other))
                    yield return $"'{one.Name}' and '{other.Name}' overlap";
            }
        }
    }

    // A control under a panel that covers it is no stray: the panel stops the pointer.
    static bool IsOnSameLayer(Node one, Node other) =>
        one.Lineage.OfType<Panel>().FirstOrDefault() == other.Lineage.OfType<Panel>().FirstOrDefault();

    /// <summary>The pictures, glyphs and sounds that were asked for so far, and do not exist.</summary>
    public static IEnumerable<string> MissingAssets(this GameDriver game) =>
    [
        .. game.Game.Art.Missing.Select(key => $"no picture '{key}'"),
        .. game.Stage.Fonts.MissingGlyphs.Select(character => $"no glyph for '{character}'"),
        .. game.SoundsPlayed.Where(name => !game.Setup.Mixer.Bank.Has(name)).Select(name => $"no sound '{name}'"),
    ];
}
