using Shanhe.Dev.Play;
using Shanhe.Engine.Widgets;

namespace Shanhe.Dev.Gallery;

/// <summary>Pictures of every scene and panel, checked for what a glance might miss.</summary>
static class ScreenGallery
{
    /// <summary>Walks a tour, hands over each picture's file, and returns the faults that it saw.</summary>
    public static List<string> Write(ITour tour, string folder, TextWriter output)
    {
        var faults = new List<string>();
        using var game = new GameDriver();
        tour.Walk(game, name =>
        {
            var file = Path.Combine(folder, $"{tour.Name}-{name}.png");
            game.Shot().SavePng(file);
            output.WriteLine(file);
            faults.AddRange(game.Shown<Label>().Where(label => label.Overflows).Select(label => $"{name}: '{label.Text}' overflows its box"));
        });
        faults.AddRange(game.Game.Art.Missing.Select(key => $"no picture '{key}'"));
        faults.AddRange(game.Stage.Fonts.MissingGlyphs.Select(character => $"no glyph for '{character}'"));
        faults.AddRange(game.SoundsPlayed.Where(name => !game.Setup.Mixer.Bank.Has(name)).Select(name => $"no sound '{name}'"));
        return [.. faults.Distinct().Select(fault => $"{tour.Name}: {fault}")];
    }
}
