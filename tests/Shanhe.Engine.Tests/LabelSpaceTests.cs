using System.Numerics;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.World;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class LabelSpaceTests
{
    static readonly SKRect Screen = SKRect.Create(0, 0, 1000, 600), Bar = SKRect.Create(0, 0, 1000, 100);

    [Fact]
    public void A_name_with_no_room_where_it_stands_moves_near_and_stays_on_the_screen()
    {
        var labels = new LabelSpace();
        labels.Begin([Bar], Screen);
        var taken = SKRect.Create(400, 300, 120, 40);
        Assert.NotNull(labels.Place(taken));

        // Under the bar, or on a name already placed, or off the screen: each moves, as near as it can, and none is left out.
        SKRect[] names = [SKRect.Create(400, 60, 120, 40), taken, SKRect.Create(920, 300, 120, 40)];
        foreach (var name in names)
        {
            var placed = labels.PlaceName(name, new Vector2(Math.Min(name.MidX, 990), name.Bottom + 10), [Vector2.Zero, new(0, -44)]);
            Assert.NotNull(placed);
            Assert.True(Screen.Contains(placed.Value) && !placed.Value.IntersectsWith(Bar), $"{name} went to {placed}");
            Assert.True(Vector2.Distance(new(placed.Value.MidX, placed.Value.MidY), new(name.MidX, name.MidY)) < 200, $"{name} went to {placed}");
        }
        Assert.Equal(4, labels.Labels.Count);
        Assert.All(labels.Labels, one => Assert.Single(labels.Labels, other => other.IntersectsWith(one)));
    }

    [Fact]
    public void A_label_keeps_off_a_line_where_it_can_and_off_a_kept_box_always()
    {
        var labels = new LabelSpace();
        labels.Begin([], Screen);
        labels.AddLine(new(460, 200), new(460, 500));
        labels.Keep(SKRect.Create(300, 280, 120, 40));
        var box = SKRect.Create(400, 280, 120, 40);

        // Where it stands a line runs through it; to the left is the kept box; to the right the way is clear.
        Assert.Equal(box.Shifted(new(124, 0)), labels.Place(box, [Vector2.Zero, new(-124, 0), new(124, 0)]));
        // With no place off the line, it stands on the line rather than on the kept box.
        Assert.Equal(box.Shifted(new(0, 44)), labels.Place(box, [new(-124, 0), new(0, 44)]));
    }

    [Fact]
    public void A_name_of_something_hidden_under_a_control_is_only_placed_where_it_stands()
    {
        var labels = new LabelSpace();
        labels.Begin([Bar], Screen);

        Assert.Null(labels.PlaceName(SKRect.Create(400, 60, 120, 40), new Vector2(460, 50)));
    }

    [Theory]
    [InlineData(400, 520, true)] // its top shows above the screen's foot
    [InlineData(400, 640, false)] // wholly past the foot
    [InlineData(50, 440, true)] // its top shows above the hint
    [InlineData(50, 510, false)] // what is on the screen of it is all under the hint
    public void A_name_of_something_partly_in_sight_takes_the_place_over_it_and_of_something_out_of_sight_none(float left, float top, bool isNamed)
    {
        var labels = new LabelSpace();
        labels.Begin([Bar, SKRect.Create(0, 500, 300, 100)], Screen);
        var owner = SKRect.Create(left, top, 120, 150);
        var under = SKRect.Create(left + 20, owner.Bottom + 4, 80, 40);

        var placed = labels.PlaceName(under, owner, [new Vector2(0, owner.Top - 4 - under.Bottom)]);

        Assert.Equal(isNamed, placed is not null);
        if (placed is { } name)
            Assert.True(Screen.Contains(name) && name.Bottom <= owner.Top, $"The name went to {name}.");
    }
}
