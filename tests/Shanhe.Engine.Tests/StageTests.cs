/*
 * Drives a Stage frame by frame through TestStage, to check when delayed calls, awaited replies
 * and scene changes take effect, and what cancels them.
 */
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;

namespace Shanhe.Engine.Tests;

public sealed class StageTests
{
    readonly TestStage test = new();

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    public void A_delayed_call_follows_the_time_scale(int timeScale, int? expectedFrame)
    {
        int? calledAt = null;
        var frame = 0;
        test.Stage.TimeScale = timeScale;
        // Just under a second, so rounding in the summed frame times cannot push the call a frame
        // later. At sixty frames a second, 59 frames make 0.983 and 60 make 1.0; at double speed,
        // 29 make 0.967 and 30 make 1.0.
        test.Scene.After(0.995f, () => calledAt = frame);
        for (frame = 1; frame <= 90; frame++)
            test.Run(1);
        Assert.Equal(expectedFrame, calledAt);
    }

    [Fact]
    public void Delayed_calls_and_replies_die_with_their_owner()
    {
        var calls = new List<string>();
        var reply = new TaskCompletionSource<string>();
        var (kept, removed) = (test.Scene.Add(new Node()), test.Scene.Add(new Node()));
        kept.After(0, removed.Remove);
        removed.After(0, () => calls.Add("late call"));
        removed.Await(reply.Task, text => calls.Add("late reply"));
        kept.Await(reply.Task, calls.Add);

        test.Run(2);
        // Completing the task calls nobody yet; the reply is delivered by a later tick, and only
        // to the node still in the scene.
        reply.SetResult("reply");
        Assert.Empty(calls);
        test.Run(2);
        Assert.Equal(["reply"], calls);
    }

    [Fact]
    public void A_scene_on_its_way_out_takes_no_input_and_leaves_even_when_time_stands_still()
    {
        var presses = 0;
        test.Stage.TimeScale = 0;
        test.Scene.Add(new Button(new Handler("Go", () => test.Stage.LoadScene($"after {++presses}", delay: 0.15f))));

        test.Click(10, 10);
        test.Run(3);
        // Three frames are about 0.05 of the 0.15 seconds, so the scene is still leaving. A press
        // that got through would make the next name "after 2".
        test.Click(10, 10);
        Assert.Equal("first", test.Scene.Name);
        test.Run(10);
        Assert.Equal(("after 1", 1), (test.Scene.Name, presses));
    }
}
