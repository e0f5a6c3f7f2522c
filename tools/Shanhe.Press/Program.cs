using Shanhe.Game.Art;

// Shanhe.Press FOLDER: records every backdrop and battle ground into FOLDER/KEY.skp, and removes any other recording there.
if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Shanhe.Press FOLDER");
    return 2;
}
Directory.CreateDirectory(folder);
var art = new SvgArt();
var keys = art.BackdropKeys.ToHashSet();
foreach (var stale in Directory.EnumerateFiles(folder, "*.skp").Where(file => !keys.Contains(Path.GetFileNameWithoutExtension(file))))
    File.Delete(stale);
Parallel.ForEach(keys, key =>
{
    using var picture = art.Press(key);
    using var data = picture.Serialize();
    using var file = File.Create(Path.Combine(folder, $"{key}.skp"));
    data.SaveTo(file);
});
return 0;
