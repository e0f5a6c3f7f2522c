using Shanhe.Dev.Play;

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
            faults.AddRange(game.Overflows().Select(fault => $"{name}: {fault}"));
        });
        faults.AddRange(game.MissingAssets());
        return [.. faults.Distinct().Select(fault => $"{tour.Name}: {fault}")];
    }
}
