/*
 * Lists the recordings as names paired with functions, deletes files whose names are not in the
 * list, then draws and writes the rest in parallel. Nothing is drawn until a pair's Press is
 * called.
 */
using Shanhe.Game;
using Shanhe.Game.Art;
using SkiaSharp;

// Shanhe.Press FOLDER: records every drawing, icon and scenery stamp into FOLDER/NAME.skp, and removes any other recording there.
if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Shanhe.Press FOLDER");
    return 2;
}
Directory.CreateDirectory(folder);
var (drawings, icons) = (new SvgArt(BackdropPlans.All), new IconArt());
IEnumerable<(string Name, Func<SKPicture> Press)> Recordings()
{
    foreach (var (_, key) in drawings.Keys)
        yield return (key, () => drawings.Press(key));
    foreach (var (_, key) in icons.Keys)
        yield return (IconArt.NameOf(key), () => icons.Press(key));
    foreach (var kind in SvgArt.PathsIn("map/scenery").Select(Path.GetFileName))
        yield return (SvgArt.SceneryName(kind!), () => SvgArt.PressScenery(kind!));
}
var recordings = Recordings().ToList();
var names = recordings.Select(recording => recording.Name).ToHashSet();
// Only .skp files directly in the folder are looked at, so other files stay.
foreach (var stale in Directory.EnumerateFiles(folder, "*.skp").Where(file => !names.Contains(Path.GetFileNameWithoutExtension(file))))
    File.Delete(stale);
// The threads share both art objects, and each name must be unique, or two threads would write one
// file.
Parallel.ForEach(recordings, recording =>
{
    using var picture = recording.Press();
    using var data = picture.Serialize();
    using var file = File.Create(Path.Combine(folder, $"{recording.Name}.skp"));
    data.SaveTo(file);
});
return 0;
