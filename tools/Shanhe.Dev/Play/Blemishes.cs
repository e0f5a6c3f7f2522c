using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Engine.World;
using Shanhe.Game.Ui;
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

    /// <summary>
    /// The texts of the last picture that cover another text, or a control that they are not part of. What a solid panel lies over
    /// is dimmed or hidden, and is not judged.
    /// </summary>
    public static IEnumerable<string> Crowding(this GameDriver game)
    {
        var shown = game.Shown<Node>().ToList();
        var top = Math.Max(0, shown.FindLastIndex(node => node is Panel { IsSolid: true }));
        var order = shown.Select((node, index) => (node, index)).ToDictionary(pair => pair.node, pair => pair.index);
        var texts = game.Written.Where(text => text.By is { } by && order.GetValueOrDefault(by, -1) >= top).ToList();
        var wide = game.Stage.Bounds.Width * game.Stage.Bounds.Height / 2;
        var controls = shown[top..].Where(node => node is { CanPress: true } and not WorldView && node.Bounds.Width * node.Bounds.Height < wide);

        for (var one = 0; one < texts.Count; one++)
        {
            for (var other = one + 1; other < texts.Count; other++)
            {
                if (Overlap(texts[one].Box, texts[other].Box))
                    yield return $"'{texts[one].Text}' and '{texts[other].Text}' overlap";
            }
        }
        foreach (var control in controls)
        {
            foreach (var text in texts.Where(text => !text.By!.Lineage.Contains(control) && !control.Lineage.Contains(text.By)))
            {
                if (Overlap(text.Box, SeenPart(control)) && (text.By is not WorldView world || order[control] > order[world]))
                    yield return $"'{text.Text}' lies on the control {control.Name ?? control.GetType().Name}";
            }
        }
    }

    /// <summary>The panels whose frames lie over a control or a text of the scene's top bar, which they should open below.</summary>
    public static IEnumerable<string> CoveredBars(this GameDriver game)
    {
        if (game.Stage.Scene is not GameScene { TopBarNode: { } bar })
            yield break;
        var shown = game.Shown<Node>().ToList();
        var parts = shown.Where(node => node.CanPress && node.Lineage.Contains(bar)).Select(node => (What: node.Name ?? node.GetType().Name, Box: node.Bounds))
            .Concat(game.Written.Where(text => text.By is { } by && by.Lineage.Contains(bar)).Select(text => (What: text.Text, text.Box)))
            .ToList();
        foreach (var panel in shown.OfType<ModalPanel>())
        {
            foreach (var (what, box) in parts.Where(part => Overlap(panel.Frame, part.Box)))
                yield return $"the panel '{panel.Title}' lies over '{what}' in the top bar";
        }
    }

    // A row scrolled part of the way out of its list is seen only inside the list.
    static SKRect SeenPart(Node control) => control.Lineage.OfType<ScrollList>()
        .Aggregate(control.Bounds, (seen, list) => SKRect.Intersect(seen, list.Bounds));

    // Glyphs reach a little past the lines' boxes, and a touch at the edges is no fault.
    static bool Overlap(SKRect one, SKRect other)
    {
        var shared = SKRect.Intersect(one, other);
        return shared.Width > 3 && shared.Height > 3;
    }

    /// <summary>The pictures, glyphs and sounds that were asked for so far, and do not exist.</summary>
    public static IEnumerable<string> MissingAssets(this GameDriver game) =>
    [
        .. game.Game.Art.Missing.Select(key => $"no picture '{key}'"),
        .. game.Stage.Fonts.MissingGlyphs.Select(character => $"no glyph for '{character}'"),
        .. game.SoundsPlayed.Where(name => !game.Setup.Mixer.Bank.Has(name)).Select(name => $"no sound '{name}'"),
    ];
}
