using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Catalog;
using Shanhe.Dev.Gallery;
using Shanhe.Game.Map.Panels;
using SkiaSharp;

namespace Shanhe.Game.Tests.Map;

public sealed class SortieSketchTests
{
    /// <summary>
    /// The sortie's sketch from every city of every map, in the room that it has at every window: as 曹操 in 史诗-李郭之乱 at 21:9,
    /// 许昌 was written 许 over 昌, away from its mark and between two roads, and 北海 touched the paper's top edge.
    /// </summary>
    [Fact]
    public void Every_name_in_the_sortie_sketch_is_on_one_line_by_its_mark_on_the_paper_and_clear_of_the_other_names_and_marks()
    {
        var rooms = ScreenGallery.Windows.Select(RoomAt).Distinct().ToList();
        var faults = new List<string>();
        foreach (var scenario in GameConfig.MapList)
        {
            using var game = new GameDriver();
            var map = game.OpenCampaign(scenario.id);
            foreach (var from in map.Stored.GetAllCityList())
            {
                var sketch = ChuZhengPanelManager.Sketch(map, new Sortie(map, from));
                foreach (var room in rooms)
                {
                    sketch.Measure(room.Size);
                    sketch.Arrange(room);
                    faults.AddRange(Faults(sketch, game).Select(fault => $"map {scenario.id} from {from.mingcheng} in {room.Width}x{room.Height}: {fault}"));
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults, among them:\n{string.Join('\n', faults.Take(12))}");
    }

    /// <summary>Where the sortie's sketch stands at a window of this size.</summary>
    static SKRect RoomAt(SKSize window)
    {
        using var game = new GameDriver(window: window);
        var map = game.OpenCampaign(9, GameConfig.blue);
        game.Game.Comm.AddPrefab(new ChuZhengPanelManager(map, map.Stored.GetMyDuCheng()!));
        game.Settle();
        game.Stage.Layout();
        return game.Shown<SchematicMap>().Single().Bounds;
    }

    static IEnumerable<string> Faults(SchematicMap sketch, GameDriver game)
    {
        var (names, _) = sketch.Lay(game.Stage.Fonts);
        var marks = sketch.Marks.ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var (name, box) = names[i];
            var mark = marks.Single(mark => mark.Name == name.Source).Box;
            if (name.LineCount > 1)
                yield return $"'{name.Source}' wraps onto {name.LineCount} lines";
            if (!sketch.Paper.Contains(box))
                yield return $"'{name.Source}' at {box} runs off the paper {sketch.Paper}";
            if (Apart(box, mark) > Near * name.Size.Height)
                yield return $"'{name.Source}' at {box} stands {Apart(box, mark):0} px from its mark at {mark}";
            foreach (var other in names.Skip(i + 1).Where(other => other.Box.IntersectsWith(box)))
                yield return $"'{name.Source}' and '{other.Name.Source}' overlap";
            foreach (var other in marks.Where(other => other.Box.IntersectsWith(box)))
                yield return $"'{name.Source}' lies on the mark of {other.Name}";
        }
    }

    /// <summary>
    /// How many lines' height from its mark a name may stand: it touches the mark, or where the marks and names about it leave no
    /// room there, it takes the nearest room round it, as 西兰花城 does beside 甜菜城's ring at the paper's edge on map 10.
    /// </summary>
    const float Near = 1.5f;

    /// <summary>How far apart two boxes are at their nearest, or 0 where they touch.</summary>
    static float Apart(SKRect one, SKRect other) => new Vector2(
        Math.Max(0, Math.Max(one.Left - other.Right, other.Left - one.Right)),
        Math.Max(0, Math.Max(one.Top - other.Bottom, other.Top - one.Bottom))).Length();
}
