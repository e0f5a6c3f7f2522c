/*
 * Runs each tour of the gallery at each of its window sizes and fails with the list of faults that
 * ScreenGallery.Write returns.
 */
using Shanhe.Dev;
using Shanhe.Dev.Gallery;
using SkiaSharp;

namespace Shanhe.Game.Tests;

public sealed class GalleryTests
{
    /// <summary>The shape at which the screens are drawn as well, which finds missing pictures, glyphs and sounds.</summary>
    static readonly SKSize Drawn = new(1920, 1080);

    public static TheoryData<string, int, int> ToursAndWindows
    {
        // A case carries the tour's name and not the tour, and the test finds it again with
        // `Single`, so two tours of one name would fail.
        get
        {
            var cases = new TheoryData<string, int, int>();
            foreach (var tour in Implementations.Of<ITour>())
            {
                foreach (var window in ScreenGallery.Windows)
                    cases.Add(tour.Name, (int)window.Width, (int)window.Height);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(ToursAndWindows))]
    public void Every_screen_fills_the_window_with_its_texts_in_their_boxes_and_nothing_missing(string name, int width, int height)
    {
        using var pictures = new ScratchFolder();
        var window = new SKSize(width, height);
        var tour = Implementations.Of<ITour>().Single(tour => tour.Name == name);
        // Pictures are written only at the size of `Drawn`; the other sizes pass null for the
        // folder.
        var faults = ScreenGallery.Write(tour, window == Drawn ? pictures.Path : null, TextWriter.Null, window);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
