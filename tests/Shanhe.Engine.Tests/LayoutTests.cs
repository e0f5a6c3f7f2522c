/*
 * Checks how nodes share out space, how text wraps and shrinks, and how a scrolling list fades at
 * its edges. Most tests add nodes to the scene of a fresh stage and run Layout or Draw before
 * reading bounds, flags or pixels, since those are settled only then.
 */
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class LayoutTests
{
    readonly TestStage test = new();

    [Fact]
    public void A_row_shares_what_is_left_among_the_shown_children_that_grow()
    {
        Node fixedCell = new Node().Size(100, 20), one = new Node().Grow(), three = new Node().Grow(3);
        var hidden = new Node().Width(300).ShownWhen(() => false);
        test.Scene.Add(new Flow(Axis.Horizontal, fixedCell, hidden, one, three).Gap(10).Pad(20).Size(560, 100).At(0, 0));
        test.Stage.Layout();
        // Padding leaves 520 of the 560; the fixed cell and two gaps take 120, as the hidden node
        // claims neither width nor gap. The other 400 splits 1 to 3 into 100 and 300. Growing
        // cells fill the height, while the fixed one is centred.
        Assert.Equal(
            [new(20, 40, 120, 60), new(130, 20, 230, 80), new SKRect(240, 20, 540, 80)],
            [fixedCell.Bounds, one.Bounds, three.Bounds]);
    }

    /// <summary>
    /// At size 40, a width of 120 holds three characters. The comma may not start a line, so it
    /// takes the character before it down too.
    /// </summary>
    [Theory]
    [InlineData("一<br>二<Br>三", 999, 3)]
    [InlineData("一二三四五六", 120, 2)]
    [InlineData("一二三，四五六", 120, 3)]
    public void Text_breaks_at_tags_and_edges_but_not_before_a_comma(string text, float width, int lines) =>
        Assert.Equal(lines, test.Stage.Fonts.Shape(text, 40, wrapWidth: width).LineCount);

    /// <summary>
    /// Five characters at 40 need 200: shrinking to three quarters is allowed, to half is not.
    /// </summary>
    [Theory]
    [InlineData(150, false)]
    [InlineData(100, true)]
    public void A_label_shrinks_to_fit_and_says_when_it_cannot(float width, bool overflows)
    {
        var label = test.Scene.Add(new Label(() => "一二三四五", 40, SKColors.White).Width(width));
        test.Stage.Layout();
        Assert.Equal(overflows, label.Overflows);
    }

    [Fact]
    public void A_list_that_scrolls_fades_out_towards_each_edge_that_has_more_beyond_it()
    {
        var rows = Enumerable.Range(0, 10).Select(_ => new Node().Height(100).On((painter, row) => painter.Fill(row.Bounds, SKColors.White)));
        var list = test.Scene.Add(new ScrollList(Axis.Vertical, rows).Gap(0).Size(400, 300).At(0, 0));
        Assert.Equal((255, 255, 40), Brightness());

        list.ScrollTo(1);
        Assert.Equal((40, 255, 255), Brightness());

        // The red of the top row, the middle and the bottom row, just inside the list.
        (int, int, int) Brightness()
        {
            // One bitmap pixel per canvas unit, so the sample points are canvas positions.
            using var bitmap = new SKBitmap((int)test.Stage.Size.Width, (int)test.Stage.Size.Height);
            using (var canvas = new SKCanvas(bitmap))
                test.Stage.Draw(canvas, new SKSize(bitmap.Width, bitmap.Height));
            return (Bucket(bitmap.GetPixel(100, 2)), Bucket(bitmap.GetPixel(100, 150)), Bucket(bitmap.GetPixel(100, 297)));
        }

        // Faded rows show the dark ground through them.
        static int Bucket(SKColor color) => color.Red > 200 ? 255 : 40;
    }
}
