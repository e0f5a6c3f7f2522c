using Shanhe.Engine.Text;

namespace Shanhe.Desktop;

/// <summary>The game's own font, LXGW WenKai, which every build carries beside the program with its licence.</summary>
static class ShippedFont
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The game's font first and the system's for what it lacks; the system's alone in a build without it.</summary>
    public static Fonts? Load() =>
        Fonts.FromFiles(Path.Combine(Folder, "LXGWWenKai-Regular.ttf"), Path.Combine(Folder, "LXGWWenKai-Bold.ttf"))
        ?? Fonts.FromSystem();
}
