using Shanhe.Dev.Play;
using SkiaSharp;

namespace Shanhe.Dev.Gallery;

/// <summary>Pictures of every scene and panel, checked for what a glance might miss.</summary>
static class ScreenGallery
{
    /// <summary>The window sizes that every screen must fill, from the narrowest shape to the widest.</summary>
    public static readonly SKSize[] Windows =
        [new(1280, 720), new(1280, 800), new(1024, 768), new(1920, 1080), new(2560, 1080), new(3440, 1440), new(3840, 1080)];

    /// <summary>Walks a tour in a window of this size, hands over each picture's file, and returns the faults that it saw.</summary>
    /// <param name="folder">Where the pictures go. Without one, the screens are drawn onto nothing, only to be checked.</param>
    public static List<string> Write(ITour tour, string? folder, TextWriter output, SKSize window)
    {
        var faults = new List<string>();
        using var game = new GameDriver(window: window);
        tour.Walk(game, name =>
        {
            if (folder is not null)
            {
                var file = Path.Combine(folder, $"{tour.Name}-{name}.png");
                game.Shot().SavePng(file);
                output.WriteLine(file);
            }
            else
            {
                game.Sketch();
            }
            game.Stage.Layout();
            var blemishes = game.Overflows().Concat(game.Strays()).Concat(game.Crowding()).Concat(game.CoveredBars()).Concat(game.CutNames())
                .Concat(game.LostNames())
                .Concat(game.HiddenUnits())
                .Concat(game.CoveredChoices());
            faults.AddRange(blemishes.Select(fault => $"{name}: {fault}"));
        });
        if (folder is not null)
            faults.AddRange(game.MissingAssets());
        return [.. faults.Distinct().Select(fault => $"{tour.Name} at {window.Width}x{window.Height}: {fault}")];
    }
}
