/*
 * Pairs each sheet's name with a function that paints it, so that listing the names costs no
 * drawing and only the sheets picked are painted. All gathers the pairs, Write filters them by
 * name and saves each result as a PNG. The sheets made here order their keys and hand the sprites
 * to ContactSheet, while boards, clips and effects are painted by their own classes.
 */
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Dev.Gallery;

/// <summary>One picture of the gallery that shows art alone.</summary>
sealed record ArtSheet(string Name, Func<Sprite> Paint);

/// <summary>The contact sheets of all art.</summary>
static class ArtSheets
{
    public static IEnumerable<ArtSheet> All(ArtCatalog art) =>
    [
        .. art.KeysBySheet.Select(keys => new ArtSheet(keys.Key, () => SheetOf(art, keys))),
        .. BoardSheet.All(art),
        new("backdrops-tall", () => BackdropsFor(art, new SKSize(1024, 768))),
        new("backdrops-21-9", () => BackdropsFor(art, new SKSize(2560, 1080))),
        new("backdrops-wide", () => BackdropsFor(art, new SKSize(3840, 1080))),
        new("clips-generals", () => ClipSheet.Of(art.Figures, new(190, 190), "jl5", "jl12", "jl24", "jl26", "jl32", "jl41")),
        new("clips-soldiers", () => ClipSheet.Of(art.Figures, new(140, 140), [.. Enumerable.Range(1, 6).Select(kind => $"soldier{kind}")])),
        new("clips-dragon", () => ClipSheet.Of(art.Figures, new(460, 280), "dragon")),
        new("effects", EffectSheet.Paint),
    ];

    /// <summary>Writes the sheets whose names hold <paramref name="only"/>, and prints their files.</summary>
    public static void Write(ArtCatalog art, string folder, string only, TextWriter output)
    {
        // Any part of a name will do and case counts, so "clips" picks the generals, the soldiers
        // and the dragon.
        foreach (var sheet in All(art).Where(sheet => sheet.Name.Contains(only)))
        {
            var file = Path.Combine(folder, $"art-{sheet.Name}.png");
            sheet.Paint().SavePng(file);
            output.WriteLine(file);
        }
    }

    /// <summary>Every backdrop as a window of this shape shows it.</summary>
    static Sprite BackdropsFor(ArtCatalog art, SKSize window)
    {
        // The frame follows from the canvas that the stage takes in such a window, so one key
        // gives a different picture for each window shape.
        var frame = Backdrop.FrameFor(Stage.CanvasFor(window));
        var keys = art.KeysBySheet.Where(sheet => sheet.Key is "backdrops" or "grounds").SelectMany(keys => keys).Order();
        return ContactSheet.Of([.. keys.Select(key => (key, art.Backdrop(key, frame)))], cell: 940);
    }

    static Sprite SheetOf(ArtCatalog art, IEnumerable<string> keys)
    {
        // Shorter keys come first, which puts numbers of one prefix in counting order: jl5 before
        // jl12, where plain sorting would turn them round.
        var pictures = keys.OrderBy(key => key.Length).ThenBy(key => key).Select(key => (key, sprite: art[key])).ToList();
        // The widest picture sets the cell for the whole sheet, at seven tenths of its width
        // within bounds: 800 gives 560, 100 is raised to 112, and 1600 is held to 940.
        return ContactSheet.Of(pictures, cell: (int)Math.Clamp(pictures.Max(picture => picture.sprite.Source.Width) * 0.7f, 112, 940));
    }
}
