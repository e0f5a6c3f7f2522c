using Shanhe.Dev;
using Shanhe.Dev.Gallery;

namespace Shanhe.Game.Tests;

public sealed class GalleryTests
{
    public static TheoryData<string> Tours => [.. Implementations.Of<ITour>().Select(tour => tour.Name)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_screen_draws_with_its_texts_in_their_boxes_and_nothing_missing(string name)
    {
        using var pictures = new ScratchFolder();
        var faults = ScreenGallery.Write(Implementations.Of<ITour>().Single(tour => tour.Name == name), pictures.Path, TextWriter.Null);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
