using System.Text.Json;
using SkiaSharp;

namespace Shanhe.Desktop;

/// <summary>A display's name and the part of the desktop that windows may use on it, in the desktop's coordinates.</summary>
sealed record DisplayArea(string Name, SKRectI Usable);

/// <summary>
/// Where the window was left, kept in the data folder: its place and size when it was last neither full screen nor maximised,
/// the display it was on, and whether it filled that display.
/// </summary>
sealed record WindowPlacement(string Display, int X, int Y, int Width, int Height, bool IsFullScreen, bool IsMaximized)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window that still shows the game whole.</summary>
    public static readonly SKSizeI Smallest = new(633, 475);

    /// <summary>What was kept in the folder, or nothing when there is no such file or it cannot be read.</summary>
    public static WindowPlacement? Read(string folder)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, FileName)));
            var root = json.RootElement;
            return new WindowPlacement(
                root.GetProperty("display").GetString() ?? "",
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.GetProperty("fullScreen").GetBoolean(),
                root.GetProperty("maximized").GetBoolean());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
            or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Keeps the placement in the folder, replacing the old file only once the new one is whole.</summary>
    public void Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var fresh = path + ".new";
        using (var file = File.Create(fresh))
        using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("display", Display);
            json.WriteNumber("x", X);
            json.WriteNumber("y", Y);
            json.WriteNumber("width", Width);
            json.WriteNumber("height", Height);
            json.WriteBoolean("fullScreen", IsFullScreen);
            json.WriteBoolean("maximized", IsMaximized);
            json.WriteEndObject();
        }
        File.Move(fresh, path, overwrite: true);
    }

    /// <summary>
    /// The placement on the displays there are now: on the display of the same name, or else the first; no larger than its
    /// usable part, and moved as little as brings it wholly onto it.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<DisplayArea> displays)
    {
        if (displays.Count == 0)
            return this;
        var display = displays.FirstOrDefault(area => area.Name == Display) ?? displays[0];
        var usable = display.Usable;
        var (width, height) = (Math.Clamp(Width, Smallest.Width, Math.Max(Smallest.Width, usable.Width)),
            Math.Clamp(Height, Smallest.Height, Math.Max(Smallest.Height, usable.Height)));
        return this with
        {
            Display = display.Name,
            X = Math.Clamp(X, usable.Left, Math.Max(usable.Left, usable.Right - width)),
            Y = Math.Clamp(Y, usable.Top, Math.Max(usable.Top, usable.Bottom - height)),
            Width = width,
            Height = height,
        };
    }
}
