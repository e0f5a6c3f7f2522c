using System.Numerics;
using Shanhe.Engine.Input;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Engine.World;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class InputTests
{
    readonly TestStage test = new();
    readonly List<string> pressed = [];

    [Fact]
    public void A_panel_blocks_what_is_under_it_and_Escape_closes_only_the_top_one()
    {
        test.Scene.AddRange(Button("under"), new Dialog(Button("lower")), new Dialog(Button("upper")));
        test.Click(500, 500);
        test.Send(new KeyPressed(Key.Escape));
        Assert.Equal(["upper"], pressed);
    }

    [Fact]
    public void A_drag_scrolls_a_list_without_pressing_a_row_and_the_wheel_stops_at_the_end()
    {
        var rows = Enumerable.Range(0, 10).Select(row => Button($"{row}").Height(100));
        var list = test.Scene.Add(new ScrollList(Axis.Vertical, rows).Gap(0).Size(400, 300).At(0, 0));

        test.Drag(new(100, 250), new(100, 50));
        test.Click(100, 50);
        test.Send(new WheelTurned(new(100, 50), -99));
        test.Click(100, 250);
        test.Click(100, 350);
        Assert.Equal(["2", "9"], pressed);
        Assert.Equal(1, list.Position);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 50)]
    public void A_slider_stops_at_its_maximum(int max, int expected)
    {
        var slider = test.Scene.Add(new Slider(0, max).Size(400, 72).At(0, 0));
        test.Drag(new(30, 30), new(900, 30));
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_field_takes_composition_and_paste_and_keys_meant_for_the_input_method_go_nowhere_else()
    {
        var field = new TextField { MaxLength = 5 };
        test.Scene.Add(new Dialog(Button("close"))).Add(field);
        test.Stage.Input.Clipboard.Text = "子龙\n将军";

        test.Click(500, 500);
        test.Send(new TextTyped("常"), new TextComposed("shan"), new KeyPressed(Key.Backspace), new KeyPressed(Key.Escape));
        test.Send(new TextTyped("山𠀀"), new KeyPressed(Key.Backspace), new KeyPressed(Key.Paste));
        Assert.Equal("常山子龙将", field.Text);
        Assert.Empty(pressed);
    }

    [Fact]
    public void The_world_follows_a_drag_within_its_bounds_unless_the_drag_began_on_the_interface()
    {
        var world = test.Scene.Add(new World());
        test.Scene.Add(new Node().Solid().Size(200, 200).At(0, 0));
        var unit = world.Camera.PixelsPerUnit;

        test.Drag(new(100, 100), new(900, 900));
        Assert.Equal(Vector2.Zero, world.Camera.Position);
        test.Drag(new(1500, 300), new(1500 - 5 * unit, 300 + 2 * unit));
        Assert.Equal(new Vector2(3, 2), world.Camera.Position);
    }

    [Fact]
    public void A_panel_that_opens_during_a_drag_holds_the_world_still()
    {
        var world = test.Scene.Add(new World());
        test.Send(new PointerDown(new(1500, 300)), new PointerMoved(new(1600, 300)));
        var reached = world.Camera.Position;

        var dialog = test.Scene.Add(new Dialog(Button("close")));
        test.Send(new PointerMoved(new(1900, 300)), new PointerUp(new(1900, 300)));
        Assert.Equal(reached, world.Camera.Position);

        dialog.Remove();
        test.Drag(new(1500, 300), new(1600, 300));
        Assert.NotEqual(reached, world.Camera.Position);
    }

    /// <summary>
    /// A frame's press and release are one click on what was under the pointer at the press, even where a fast mouse let it go
    /// over a neighbour; the first click opens a dialog over the button, and the same click told again presses nothing in it.
    /// A press held over two frames is let go where it ends, and there the neighbour is not what it pressed.
    /// </summary>
    [Fact]
    public void A_press_and_release_in_one_frame_are_one_click_on_what_the_press_was_over()
    {
        var opened = new List<Dialog>();
        test.Scene.AddRange(
            new Button(new Handler("open", () => opened.Add(test.Scene.Add(new Dialog(Button("close")))))).Size(50, 50).At(0, 0),
            Button("neighbour").Size(50, 50).At(60, 0));
        var (press, release) = (new PointerDown(new(45, 25)), new PointerUp(new(65, 25)));

        test.Stage.Input.HandleFrame([press, release, press, release]);
        Assert.Equal((1, 0), (opened.Count, pressed.Count));

        opened[0].Remove();
        test.Stage.Input.HandleFrame([press]);
        test.Stage.Input.HandleFrame([release]);
        Assert.Equal((1, 0), (opened.Count, pressed.Count));
    }

    /// <summary>
    /// Every click of a frame counts, in order, each on what was under its own press, as when a slow frame gathers a player's
    /// quick clicks; a frame is written " | " between clicks, each the name of a control and when it was pressed, in milliseconds,
    /// and let go if later ("@0~1"). Only a window system's repeat, at the same point within milliseconds of the release or
    /// replayed with the times the click first had, is dropped. A second press within a double click's time and distance of a
    /// click's press goes only to what that click pressed: not to the dialog that it opened over itself ("open"), in that frame or
    /// the next, nor to what lay under the dialog that it closed ("shut" over "under"), but it may go to the other state of a
    /// switch that it turned ("on" gives way to "off"). Farther away ("far" and "near" lie in the opened dialog, 28 and 5 pixels
    /// from where "open" is pressed), it is a click of its own.
    /// </summary>
    [Theory]
    [InlineData("plus@0 plus@120", "plus plus")]
    [InlineData("plus@0 minus@150", "plus minus")]
    [InlineData("plus@0 plus@100 plus@200", "plus plus plus")]
    [InlineData("plus@0 minus@0 plus@0", "plus minus plus")]
    [InlineData("plus@0 | plus@120", "plus plus")]
    [InlineData("plus@0 plus@0", "plus")]
    [InlineData("plus@0 | plus@3", "plus")]
    [InlineData("plus@0~1 plus@0~1", "plus")]
    [InlineData("plus@0~1 | plus@0~1", "plus")]
    [InlineData("plus@0 plus@20", "plus plus")]
    [InlineData("open@0 open@150", "open")]
    [InlineData("open@0 | open@150", "open")]
    [InlineData("open@0 open@600", "open close")]
    [InlineData("minus@0 open@100 open@400", "minus open")]
    [InlineData("open@0 far@150", "open close")]
    [InlineData("open@0 | far@150", "open close")]
    [InlineData("open@0 near@150", "open")]
    [InlineData("shut@0 shut@150", "shut")]
    [InlineData("shut@0 | shut@300", "shut")]
    [InlineData("shut@0 shut@600", "shut under")]
    [InlineData("plus@0 | shut@150 under@300", "plus shut under")]
    [InlineData("on@0 on@150", "on off")]
    [InlineData("on@0 | on@150 on@300", "on off on")]
    public void Every_click_of_a_frame_counts_on_what_its_own_press_was_over(string frames, string expected)
    {
        var at = new Dictionary<string, Vector2>
        {
            ["plus"] = new(25, 25),
            ["minus"] = new(85, 25),
            ["open"] = new(145, 25),
            ["far"] = new(165, 45),
            ["near"] = new(149, 22),
            ["shut"] = new(205, 25),
            ["under"] = new(205, 45),
            ["on"] = new(265, 25),
        };
        Dialog? shutter = null;
        var isOn = true;
        test.Scene.AddRange(
            Button("plus").Size(50, 50).At(0, 0),
            Button("minus").Size(50, 50).At(60, 0),
            new Button(new Handler("open", () =>
            {
                pressed.Add("open");
                test.Scene.Add(new Dialog(Button("close")).Size(50, 50).At(120, 0));
            })).Size(50, 50).At(120, 0),
            Button("under").Size(50, 50).At(180, 0),
            shutter = new Dialog(new Button(new Handler("shut", () =>
            {
                pressed.Add("shut");
                shutter!.Remove();
            }))).Size(50, 50).At(180, 0),
            new Node(Turn("on", false).ShownWhen(() => isOn), Turn("off", true).ShownWhen(() => !isOn)).Size(50, 50).At(240, 0));

        Button Turn(string name, bool on) => new Button(new Handler(name, () =>
        {
            pressed.Add(name);
            isOn = on;
        })).Size(50, 50).At(0, 0);

        foreach (var frame in frames.Split(" | "))
        {
            test.Stage.Input.HandleFrame(frame.Split(' ').SelectMany(click =>
            {
                var (name, times) = (click.Split('@')[0], click.Split('@')[1].Split('~').Select(int.Parse).ToArray());
                return new InputEvent[]
                {
                    new PointerDown(at[name]) { Time = TimeSpan.FromMilliseconds(times[0]) },
                    new PointerUp(at[name]) { Time = TimeSpan.FromMilliseconds(times[^1]) },
                };
            }));
        }
        Assert.Equal(expected, string.Join(' ', pressed));
    }

    /// <summary>A double click's distance is the window's: on a window half the canvas's size, twice as many canvas pixels.</summary>
    [Theory]
    [InlineData(10, "open")]
    [InlineData(14, "open close")]
    public void A_double_click_is_as_far_apart_as_the_window_shows_it(float apart, string expected)
    {
        test.Stage.Fit(new SKSize(1266, 585));
        test.Scene.Add(new Button(new Handler("open", () =>
        {
            pressed.Add("open");
            test.Scene.Add(new Dialog(Button("close")).Size(100, 100).At(0, 0));
        })).Size(100, 100).At(0, 0));
        test.Stage.Input.HandleFrame(new InputEvent[]
        {
            new PointerDown(new(25, 25)), new PointerUp(new(25, 25)),
            new PointerDown(new(25 + apart, 25)) { Time = TimeSpan.FromMilliseconds(200) }, new PointerUp(new(25 + apart, 25)) { Time = TimeSpan.FromMilliseconds(200) },
        });
        Assert.Equal(expected, string.Join(' ', pressed));
    }

    [Fact]
    public void Two_fingers_that_move_apart_pinch_about_the_point_between_them_and_a_third_finger_ends_it()
    {
        var fingers = new FingerPinch();
        fingers.Down(1, new(100, 100));
        Assert.Null(fingers.Move(1, new(110, 100)));
        fingers.Down(2, new(210, 100));

        Assert.Equal(new Pinched(new(210, 100), 2), fingers.Move(2, new(310, 100)));
        fingers.Down(3, new(500, 500));
        Assert.Null(fingers.Move(2, new(400, 100)));
        fingers.Up(3);
        fingers.Up(1);
        Assert.Null(fingers.Move(2, new(300, 100)));
    }

    [Fact]
    public void The_wheel_zooms_the_world_about_the_pointer_by_whole_levels_unless_a_panel_stands_over_it()
    {
        var world = test.Scene.Add(new ZoomingWorld());
        var grabbed = world.Camera.ToWorld(new(1800, 200));

        test.Send(new WheelTurned(new(1800, 200), 0.4f));
        Assert.Equal(5, world.Camera.Size);
        test.Send(new WheelTurned(new(1800, 200), 0.4f), new Pinched(new(1800, 200), 5 / 3f));
        Assert.Equal((3, 0), (world.Camera.Size, Vector2.Distance(grabbed, world.Camera.ToWorld(new(1800, 200)))), new LooseTuple());

        test.Scene.Add(new Dialog(Button("close")).Size(100, 100).At(0, 0));
        test.Send(new WheelTurned(new(1800, 200), 1));
        Assert.Equal(3, world.Camera.Size);
    }

    Button Button(string name) => new(new Handler(name, () => pressed.Add(name)));

    sealed class Dialog : Panel
    {
        public Dialog(Button close) => (IsSolid, EscapeButton) = (true, Add(close.Size(50, 50).At(0, 0)));
    }

    sealed class LooseTuple : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        public int GetHashCode((float, float) obj) => 0;
    }

    sealed class World : WorldView
    {
        public World() => Mover = new CameraMoveManager(Camera) { maxX = 3 };

        protected override void PaintWorld(WorldPainter world) { }
    }

    sealed class ZoomingWorld : WorldView
    {
        int level = 5;

        public ZoomingWorld()
        {
            Mover = new CameraMoveManager(Camera) { maxX = 30, maxY = 30, minX = -30, minY = -30 };
            Zoom = new ZoomControl(1, 9, () => level, next => level = next);
        }

        protected override void PaintWorld(WorldPainter world) { }
    }
}
