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
        Assert.Equal(
            [new(20, 40, 120, 60), new(130, 20, 230, 80), new SKRect(240, 20, 540, 80)],
            [fixedCell.Bounds, one.Bounds, three.Bounds]);
    }

    [Theory]
    [InlineData("一<br>二<Br>三", 999, 3)]
    [InlineData("一二三四五六", 120, 2)]
    [InlineData("一二三，四五六", 120, 3)]
    public void Text_breaks_at_tags_and_edges_but_not_before_a_comma(string text, float width, int lines) =>
        Assert.Equal(lines, test.Stage.Fonts.Shape(text, 40, wrapWidth: width).LineCount);

    [Theory]
    [InlineData(150, false)]
    [InlineData(100, true)]
    public void A_label_shrinks_to_fit_and_says_when_it_cannot(float width, bool overflows)
    {
        var label = test.Scene.Add(new Label(() => "一二三四五", 40, SKColors.White).Width(width));
        test.Stage.Layout();
        Assert.Equal(overflows, label.Overflows);
    }
}
