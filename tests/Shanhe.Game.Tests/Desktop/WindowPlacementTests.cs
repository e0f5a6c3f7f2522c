/*
 * Covers how a window placement is stored in a data folder and how it is fitted to the displays
 * present at the next start. Reading gives null for a missing or damaged file, and fitting moves
 * or resizes the rectangle until it lies inside one display.
 */
using Shanhe.Desktop;
using SkiaSharp;

namespace Shanhe.Game.Tests.Desktop;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The second display begins where the first ends, at x 2560, and is the smaller one.
    /// </summary>
    static readonly DisplayArea Left = new("DELL U2720Q", SKRectI.Create(0, 0, 2560, 1400)), Right = new("LG HDR 4K", SKRectI.Create(2560, 0, 1920, 1040));

    [Fact]
    public void The_placement_comes_back_from_the_data_folder_as_it_was_kept_and_a_damaged_file_is_as_none()
    {
        using var folder = new ScratchFolder();
        var kept = new WindowPlacement("LG HDR 4K", 2700, 40, 1600, 900, IsFullScreen: true, IsMaximized: false);
        Assert.Null(WindowPlacement.Read(folder.Path));

        kept.Write(folder.Path);
        Assert.Equal(kept, WindowPlacement.Read(folder.Path));

        File.WriteAllText(Path.Combine(folder.Path, WindowPlacement.FileName), "{\"display\": \"LG");
        Assert.Null(WindowPlacement.Read(folder.Path));
    }

    /// <summary>
    /// In the second case x stops at 2560 + 1920 - 1600 = 2880 and y rises to 0. The third shrinks
    /// to the display's own size. In the fourth the display is gone, so x becomes 2560 - 1600 = 960
    /// on the first. The last grows to the smallest size, 633 by 475.
    /// </summary>
    [Theory]
    [InlineData("LG HDR 4K", 2700, 40, 1600, 900, "LG HDR 4K", 2700, 40, 1600, 900)]
    [InlineData("LG HDR 4K", 4000, -300, 1600, 900, "LG HDR 4K", 2880, 0, 1600, 900)]
    [InlineData("LG HDR 4K", 2600, 100, 3000, 1800, "LG HDR 4K", 2560, 0, 1920, 1040)]
    [InlineData("A projector", 2700, 40, 1600, 900, "DELL U2720Q", 960, 40, 1600, 900)]
    [InlineData("DELL U2720Q", 100, 100, 200, 100, "DELL U2720Q", 100, 100, 633, 475)]
    public void A_placement_is_brought_wholly_onto_its_display_or_the_first_one_when_that_is_gone(
        string display, int x, int y, int width, int height, string onDisplay, int toX, int toY, int toWidth, int toHeight)
    {
        var left = new WindowPlacement(display, x, y, width, height, IsFullScreen: false, IsMaximized: true);
        Assert.Equal(left with { Display = onDisplay, X = toX, Y = toY, Width = toWidth, Height = toHeight }, left.FitTo([Left, Right]));
    }
}
