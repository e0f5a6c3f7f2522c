using Shanhe.Game.Map.Panels;
using SkiaSharp;

namespace Shanhe.Game.Tests.Map;

public sealed class SketchNamesTests
{
    static readonly SKSize Name = new(60, 34);

    [Fact]
    public void Names_keep_off_the_roads_and_one_another()
    {
        // A crossroads at the first city, whose name cannot go under, over or to either side; the second city's name would go
        // under it, where the first one's ends up.
        var (first, second) = (new Vector2(200, 200), new Vector2(248, 200));
        (Vector2, Vector2)[] roads = [(first, first + new Vector2(0, 150)), (first, first - new Vector2(0, 150)),
            (first, first + new Vector2(150, 0)), (first, first - new Vector2(150, 0))];

        var boxes = SketchNames.Place([(first, 12, Name), (second, 12, Name)], roads, []);

        Assert.All(boxes, box => Assert.DoesNotContain(roads, road => SketchNames.Crosses(box!.Value, road.Item1, road.Item2)));
        Assert.False(boxes[0]!.Value.IntersectsWith(boxes[1]!.Value));
    }
}
