using Shanhe.Engine.World;
using Shanhe.Game.Map.Panels;
using SkiaSharp;

namespace Shanhe.Game.Tests.Map;

public sealed class SketchNamesTests
{
    static readonly SKSize Name = new(60, 34);

    static readonly SKRect Paper = SKRect.Create(0, 0, 1000, 1000);

    [Fact]
    public void Names_keep_off_the_roads_and_one_another()
    {
        // A crossroads at the first city, whose name cannot go under, over or to either side; the second city's name would go
        // under it, where the first one's ends up.
        var (first, second) = (new Vector2(200, 200), new Vector2(248, 200));
        (Vector2, Vector2)[] roads = [(first, first + new Vector2(0, 150)), (first, first - new Vector2(0, 150)),
            (first, first + new Vector2(150, 0)), (first, first - new Vector2(150, 0))];

        var boxes = SketchNames.Place([(first, 12, Name), (second, 12, Name)], roads, [], Paper);

        Assert.All(boxes, box => Assert.DoesNotContain(roads, road => Segment.Crosses(box, road.Item1, road.Item2)));
        Assert.False(boxes[0].IntersectsWith(boxes[1]));
    }

    [Fact]
    public void A_name_with_no_place_off_the_roads_breaks_the_road_under_it()
    {
        // A city boxed in by roads on every side, a name's height away: no place beside it keeps off them.
        var city = new Vector2(200, 200);
        (Vector2, Vector2)[] roads = [(new(100, 170), new(300, 170)), (new(100, 230), new(300, 230)), (new(155, 100), new(155, 300)),
            (new(245, 100), new(245, 300))];

        var name = SketchNames.Place([(city, 12, Name)], roads, [], Paper)[0];
        var drawn = roads.SelectMany(road => SketchNames.Broken(road.Item1, road.Item2, [name])).ToList();

        Assert.Contains(roads, road => Segment.Crosses(name, road.Item1, road.Item2));
        Assert.DoesNotContain(drawn, road => Segment.Crosses(name, road.From, road.To));
        Assert.True(drawn.Count > roads.Length, "No road was broken.");
    }
}
