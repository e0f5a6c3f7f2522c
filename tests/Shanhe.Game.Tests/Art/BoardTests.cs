/*
 * Checks the map boards: where cities, roads, boats and scenery lie, how the painted tiles join
 * and are kept, and the distances in DistanceField. Views are drawn through a matrix that turns
 * board units, with y upwards, into pixels, with y downwards. A still view has its tiles painted
 * by the time Draw returns, while a live one leaves them to painter threads, so the tests with
 * isLive must wait for those threads or hold them back.
 */
using Shanhe.Engine.Drawing;
using Shanhe.Game.Art.Boards;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

public class BoardTests
{
    public static TheoryData<string> Boards => [.. Board.Names];

    [Theory, MemberData(nameof(Boards))]
    public void Cities_and_gates_stand_on_land_and_boats_keep_to_open_water(string board)
    {
        // The map's citylist name is also the prefix under which its gates and boats are looked
        // up.
        var (land, map) = (new Geography(board), Geography.MapOn(board).citylist);
        var roadside = land.Roads.SelectMany(road => Curves.Rounded(road, 0.5f, 0.5f)).ToList();

        // Inland is signed: positive on land and negative on water. Places must lie more than 2
        // inside the shore, boats more than 0.5 outside it.
        Assert.All(land.Cities.Concat(CityConfig.Gates(map + "ChuanSongMen")), place => Assert.True(land.Inland[place] > 2));
        // Routes are sampled along their curves, so a boat that cuts a headland between two stops
        // is caught too.
        Assert.All(CityConfig.Boats(map + "Boat").SelectMany(route => Curves.Through(route, 0.5f)), point =>
        {
            Assert.True(land.Inland[point] < -0.5f, "aground");
            Assert.DoesNotContain(roadside, road => Vector2.Distance(road, point) < 1);
        });
    }

    [Theory, MemberData(nameof(Boards))]
    public void Nothing_tall_hides_a_city_or_stands_on_a_road(string name)
    {
        var board = new Board(name);
        var tall = board.Scenery.Within(new SKRect(-90, -60, 90, 60)).Where(placed => placed.Stamp.Height > 0.9f).ToList();

        // Without this, a board with no tall scenery would pass the checks below untested.
        Assert.NotEmpty(tall);
        Assert.All(tall, placed =>
        {
            // Half the height added to the foot gives the stamp's middle. A stamp 3 high with its
            // foot at (0, 0) is measured from (0, 1.5), so a city at (0, 3), 1.5 away, would count
            // as hidden.
            Assert.DoesNotContain(
                board.Land.Cities, city => Vector2.Distance(city, placed.Foot + new Vector2(0, placed.Stamp.Height / 2)) < 2);
            // Zipping a road with itself shifted by one gives its legs, so the foot is measured
            // against the lines between the points and not just the points.
            Assert.DoesNotContain(board.Land.Roads, road => road.Zip(road.Skip(1))
                .Any(leg => Curves.DistanceToSegment(placed.Foot, leg.First, leg.Second) < 0.5f));
        });
    }

    [Fact]
    public void Tiles_join_without_a_seam()
    {
        const int Half = 256;
        using var painter = new BoardPainter(new Board("GameMap1"), scale: 20);
        using var whole = SKBitmap.FromImage(painter.Paint(new SKRectI(-Half, 0, Half, 2 * Half)));
        using var quarter = SKBitmap.FromImage(painter.Paint(new SKRectI(0, Half, Half, 2 * Half)));

        // The rim is the quarter's left column and top row, where it would meet its neighbours.
        // Its pixel (0, 0) is (256, 256) in the whole, since the whole starts 256 further left and
        // 256 higher.
        var rim = Enumerable.Range(0, Half).SelectMany(i => new SKPointI[] { new(0, i), new(i, 0) });
        Assert.All(rim, at => Assert.InRange(quarter.GetPixel(at.X, at.Y).Green - whole.GetPixel(at.X + Half, at.Y + Half).Green, -24, 24));
    }

    [Fact]
    public void A_long_pan_leaves_no_holes_and_does_not_hoard_tiles()
    {
        const float Scale = 64, Size = 4;
        using var board = new BoardArt("GameMap2");
        using var frame = new SKBitmap((int)(Size * Scale), (int)(Size * Scale));
        using var canvas = new SKCanvas(frame);
        // The step of 2.7 is shorter than the view's 4 units, so successive views overlap and
        // tiles can be used again.
        for (var x = -60f; x < 60; x += 2.7f)
        {
            canvas.Clear();
            // Puts (x, 0) at the centre of the 256-pixel frame: the offset (2 - x) * 64 plus x *
            // 64 is 128. The negative scale turns y over.
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(Scale, -Scale, (Size / 2 - x) * Scale, Size / 2 * Scale));
            board.Draw(canvas, new Vector2(x, 0).BoxAround(Size, Size));
            // The canvas was cleared to transparent, so a pixel that is not opaque is one that no
            // tile covered.
            Assert.DoesNotContain(frame.Pixels, pixel => pixel.Alpha < 255);
        }

        // Some 130 were painted on the way.
        Assert.InRange(board.TileCount, 1, 50);
    }

    [Fact]
    public async Task A_boards_painters_go_with_it()
    {
        var board = new BoardArt("GameMap2");
        using var frame = new SKBitmap(320, 320);
        using var canvas = new SKCanvas(frame);
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(64, -64, 160, 160));
        // Painter threads start in their own time, so the view is drawn again up to 200 times
        // until one shows. The assertion after the loop keeps the final zero from passing for want
        // of any thread.
        for (var drawn = 0; drawn < 200 && board.PainterThreads == 0; drawn++)
        {
            board.Draw(canvas, Vector2.Zero.BoxAround(5, 5), isLive: true);
            await Task.Delay(5);
        }
        Assert.NotEqual(0, board.PainterThreads);

        board.Dispose();

        // Boards opened one after another would otherwise each leave a core's worth of threads behind for seconds.
        for (var waited = 0; board.PainterThreads > 0 && waited < 100; waited++)
            await Task.Delay(50);
        Assert.Equal(0, board.PainterThreads);
    }

    [Fact]
    public void A_live_view_shows_the_last_zoom_until_its_tiles_are_painted_and_then_what_a_still_shows()
    {
        using var held = new ManualResetEventSlim();
        // Painting at scale 64 passes at once, as a wait of 0 does not block; at other scales it
        // blocks until the event is set. The board is declared after the event and so is disposed
        // before it.
        using var board = new BoardArt("GameMap2") { BeforePainting = scale => held.Wait(scale == 64 ? 0 : Timeout.Infinite) };
        using var frame = new SKBitmap(320, 320);
        using var canvas = new SKCanvas(frame);
        SKColor[] Drawn(float scale, bool isLive)
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, -scale, 160, 160));
            board.Draw(canvas, Vector2.Zero.BoxAround(320 / scale, 320 / scale), isLive: isLive);
            return frame.Pixels;
        }

        // Gives the first live view an earlier zoom to fall back on. In the second round that is
        // the one painted at 80.
        Drawn(64, isLive: false);
        foreach (var scale in new[] { 80f, 100f })
        {
            // The tiles at the new scale are held back: the frame must not wait for them.
            held.Reset();
            var live = Drawn(scale, isLive: true);
            Assert.DoesNotContain(live, pixel => pixel.Alpha < 255);
            // Must come before the still view, which needs the held tiles and would otherwise wait
            // without end.
            held.Set();
            var still = Drawn(scale, isLive: false);
            // The difference shows that the live frame was made of the earlier zoom's tiles. Once
            // the new ones are there, live and still must match exactly.
            Assert.NotEqual(still, live);
            Assert.Equal(still, Drawn(scale, isLive: true));
        }
    }

    [Fact]
    public void Every_city_falls_on_dry_land_in_its_preview()
    {
        Assert.All(Board.Names.Select(Geography.MapOn), map =>
        {
            using var preview = SKBitmap.FromImage(new BoardPreview().Bake(map.suoluetu, scale: 1).Image);
            foreach (var city in CityConfig.Cities(map.citylist))
            {
                // FractionOf gives a share of the preview's width and height, so the product is a
                // pixel position. Land is told from water by having more red than blue.
                var at = BoardPreview.FractionOf(map, city.position.AsVector2()) * new Vector2(preview.Width, preview.Height);
                var color = preview.GetPixel((int)at.X, (int)at.Y);
                Assert.True(color.Red > color.Blue, $"{city.mingcheng} is in the water");
            }
        });
    }

    [Fact]
    public void A_distance_field_holds_the_distance_to_its_nearest_segment_at_every_cell()
    {
        // Level, upright, slanted, a point, and one that runs off the field's eastern rim, with ends on every lane of a vector.
        (Vector2 From, Vector2 To, float Radius)[] segments =
        [
            (new(-30.1f, 4), new(-2.3f, 4), 0.45f), (new(7.7f, -19), new(7.7f, 3.1f), 0),
            (new(-11.9f, -13.3f), new(23.5f, 17.1f), 1.2f), (new(-21, -16.2f), new(-21, -16.2f), 2.4f),
            (new(186.3f, 40.2f), new(230, 52.8f), 0.6f),
        ];
        const float Limit = 6;
        var field = new DistanceField(Limit);
        foreach (var (from, to, radius) in segments)
            field.AddSegment(from, to, radius);

        // The field's cells lie 0.4 apart from (-200, -110); the points are those of cells, in two patches that take in every segment.
        var cells = from column in Enumerable.Range(400, 175).Concat(Enumerable.Range(920, 80))
                    from row in Enumerable.Range(200, 175)
                    select new Vector2(column / 2.5f - 200, row / 2.5f - 110);
        Assert.All(cells, point =>
        {
            // The radius is taken off, so the value is negative inside a thick segment: the cell
            // at (-20, -16.4) lies 1.02 from the point at (-21, -16.2) with radius 2.4 and holds
            // -1.38. Cells further than 6 from all segments hold 6.
            var nearest = segments.Min(segment => Curves.DistanceToSegment(point, segment.From, segment.To) - segment.Radius);
            Assert.Equal(Math.Min(nearest, Limit), field[point], 0.001f);
        });
    }
}
