using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Boards;
using Shanhe.Game.Battle;
using Shanhe.Game.Map;
using Shanhe.Game.Map.Panels;
using Shanhe.Game.Ui;
using System.Numerics;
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

    /// <summary>
    /// The names of the scene that a panel's frame runs through, such as the town's signboards, half of each hidden and half showing
    /// past its edge: a panel covers a row of names whole or leaves it whole.
    /// </summary>
    public static IEnumerable<string> CutNames(this GameDriver game)
    {
        if (game.Stage.Scene is not GameScene scene)
            yield break;
        var names = scene.Names.ToList();
        var texts = game.Written.Where(text => names.Exists(name => name.Contains(text.Box.MidX, text.Box.MidY))).ToList();
        foreach (var panel in game.Shown<ModalPanel>())
        {
            foreach (var name in names.Where(name => PanelEdge.Cuts(panel.Parts, name)))
            {
                var text = texts.Where(text => name.Contains(text.Box.MidX, text.Box.MidY)).Select(text => text.Text).FirstOrDefault() ?? $"{name}";
                yield return $"the edge of the panel '{panel.Title}' runs through the name '{text}'";
            }
        }
    }

    /// <summary>
    /// The names of what a player chooses by them (a city, a troop, a general) that a world in sight left out, and the cities whose
    /// names a sketch left out, wrapped, wrote off its paper or over a road.
    /// </summary>
    public static IEnumerable<string> LostNames(this GameDriver game)
    {
        var shown = game.Shown<Node>().ToList();
        var top = Math.Max(0, shown.FindLastIndex(node => node is Panel { IsSolid: true }));
        var written = game.Written.Where(text => text.By is not null).ToLookup(text => text.By!);
        foreach (var view in shown[top..].OfType<WorldView>())
        {
            var names = written[view].Select(text => text.Text).ToHashSet();
            var over = Over(game, shown, view);
            foreach (var (name, at) in NamesOf(game, view))
            {
                var point = view.Camera.ToCanvas(at);
                var isInSight = SKRect.Inflate(view.Bounds, -NameRoom, -NameRoom).Contains(point.X, point.Y)
                    && !over.Exists(box => box.Contains(point.X, point.Y));
                if (isInSight && !name.Any(names.Contains))
                    yield return $"the name '{name[0]}' is left out";
            }
        }
        foreach (var sketch in shown[top..].OfType<SchematicMap>())
        {
            var names = written[sketch].ToList();
            foreach (var name in sketch.Names.Where(name => !names.Exists(text => text.Text == name)))
                yield return $"the sketch leaves out the name '{name}'";
            var (laid, roads) = sketch.Lay(game.Stage.Fonts);
            foreach (var (name, box) in laid)
            {
                if (name.LineCount > 1)
                    yield return $"the sketch wraps the name '{name.Source}' onto {name.LineCount} lines";
                if (!sketch.Paper.Contains(box))
                    yield return $"the sketch writes '{name.Source}' off its paper";
            }
            foreach (var name in names.Where(text => roads.Exists(road => Segment.Crosses(text.Box.Inset(LineWidth), road.From, road.To))))
                yield return $"the sketch writes '{name.Text}' on a road";
        }
    }

    /// <summary>
    /// The units of a battle that a panel hides while it leaves the battle undimmed beside it, as the orders do: the player must see
    /// both armies, whole, while he orders them.
    /// </summary>
    public static IEnumerable<string> HiddenUnits(this GameDriver game)
    {
        if (game.Stage.Scene is not BattleSceneBase { Field: var field } || game.Shown<BattleView>().FirstOrDefault() is not { } view)
            yield break;
        var shown = game.Shown<Node>().ToList();
        foreach (var panel in shown.OfType<Panel>().Where(panel => panel.Background != Skins.Dim))
        {
            var parts = shown.Where(node => node != panel && node.Lineage.Contains(panel) && (node.Background is not null || node.CanPress))
                .Select(node => node.Bounds).ToList();
            foreach (var (side, name) in new[] { (field.Left, "ours"), (field.Right, "the enemy's") })
            {
                var living = side.SoliderList.Where(unit => !unit.isDead).ToList();
                var hidden = living.Count(unit => parts.Exists(part => Overlap(part, CanvasBox(view.Camera, UnitPainter.Reach(unit)))));
                if (hidden > 0)
                    yield return $"the panel {panel.GetType().Name} hides {hidden} of the {living.Count} units of {name}";
            }
        }
    }

    static SKRect CanvasBox(Camera camera, SKRect world)
    {
        var (one, other) = (camera.ToCanvas(new Vector2(world.Left, world.Top)), camera.ToCanvas(new Vector2(world.Right, world.Bottom)));
        return new SKRect(Math.Min(one.X, other.X), Math.Min(one.Y, other.Y), Math.Max(one.X, other.X), Math.Max(one.Y, other.Y));
    }

    /// <summary>The chosen city on the map where its own panel or another control over the map covers its walls or ring, or the screen's edge cuts them.</summary>
    public static IEnumerable<string> CoveredChoices(this GameDriver game)
    {
        if (game.Stage.Scene is not MainGameScene { Map.SelectedCity: { } city } || game.Shown<MapView>().FirstOrDefault() is not { } view)
            yield break;
        var box = MapProps.ChosenCityBox(game.Game.Art, view.Camera, city.Position, city.cityModel.dengji);
        if (!view.Bounds.Contains(box))
            yield return $"the chosen city '{city.cityModel.mingcheng}' stands past the screen's edge";
        if (view.ControlsOver().Exists(box.IntersectsWith))
            yield return $"the chosen city '{city.cityModel.mingcheng}' lies under its panel or a control";
    }

    /// <summary>How far a road's line may reach into a name's box, where the glyphs' edges are, and touch it.</summary>
    const float LineWidth = 4;

    /// <summary>How far inside its world's edges a thing must stand for its name to be looked for.</summary>
    const float NameRoom = 120;

    /// <summary>What a world names, each with the other names that may stand in for it, and where it stands in the world.</summary>
    static IEnumerable<(string[] Name, Vector2 At)> NamesOf(GameDriver game, WorldView view) => (view, game.Stage.Scene) switch
    {
        (MapView, MainGameScene { Map: var map }) =>
        [
            .. map.cityObjects.Select(city => (new[] { city.cityModel.mingcheng }, city.Position)),
            .. map.buduiObjects.Zip(map.TroopSlots(), (troop, slot) => (new[] { $"{troop.lingdui.name}部队" }, slot)),
        ],
        (BattleView, BattleSceneBase { Field: var field }) => field.Left.SoliderList.Concat(field.Right.SoliderList)
            .Where(unit => unit is { isjiangling: true, isDead: false })
            .Select(unit => (unit.skillIcon is { } skill ? new[] { unit.General.name, skill.skillModel.mingcheng } : [unit.General.name], unit.Position)),
        _ => [],
    };

    /// <summary>The boxes of what stands over a world and hides what is under it: its name is not looked for there.</summary>
    static List<SKRect> Over(GameDriver game, List<Node> shown, WorldView view)
    {
        var wide = game.Stage.Bounds.Width * game.Stage.Bounds.Height / 2;
        return [.. shown.SkipWhile(node => node != view).Skip(1)
            .Where(node => !node.Lineage.Contains(view) && (node.CanPress || node.Background is not null) && node.Bounds.Width * node.Bounds.Height < wide)
            .Select(node => node.Bounds)];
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
