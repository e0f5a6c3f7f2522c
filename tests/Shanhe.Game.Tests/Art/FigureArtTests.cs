/*
 * Checks that the figures have frames for their clips, how progress picks a frame, and how frames
 * are ordered, baked and released. Frame returns a sprite at once, while Ready returns null until
 * the ordered clip is baked and AwaitShown waits for such orders. Sprites are compared by
 * reference, which works because a frame already baked is handed out again.
 */
using Shanhe.Core.Battle;
using Shanhe.Engine.Drawing;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Tests.Art;

public sealed class FigureArtTests
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so no test finds frames
    /// baked by another.
    /// </summary>
    readonly FigureArt figures = new();

    [Fact]
    public void EveryFigureHasThePartsForEveryClip()
    {
        string[] skins = ["", "-1", "-2", "-3", "-4"];
        // 45 generals, 6 kinds of soldier in 5 skins and the dragon make 76 keys.
        var keys = Enumerable.Range(1, 45).Select(general => $"jl{general}")
            .Concat(skins.SelectMany(skin => Enumerable.Range(1, 6).Select(kind => $"soldier{kind}{skin}")))
            .Append(FigureArt.DragonKey);

        Assert.All(keys, key =>
        {
            foreach (var clip in Enum.GetValues<UnitClip>())
                Assert.InRange(figures.Frame(key, clip, 0.5f).Source.Height, 60, 320);
        });
    }

    [Fact]
    public void NoTwoGeneralsShareAHead() =>
        Assert.Distinct(Figure.All.Values.Where(figure => figure.IsGeneral).Select(figure => figure.Head));

    [Fact]
    public void AWalkGoesRoundAndADeathHoldsItsLastFrame()
    {
        // A walk keeps just the fraction, so 3.25 is 0.25 again; a death stays at its end, so 1.5
        // shows what 0.99 does.
        Assert.Same(figures.Frame("jl1", UnitClip.Move, 0.25f), figures.Frame("jl1", UnitClip.Move, 3.25f));
        Assert.Same(figures.Frame("jl1", UnitClip.Dead, 0.99f), figures.Frame("jl1", UnitClip.Dead, 1.5f));
    }

    [Fact]
    public void AnOrderedClipIsReadyOnlyWhenAllOfItIsBakedAndAStoppedOrderBakesNothingButMayBeGivenAgain()
    {
        using var stopped = new CancellationTokenSource();
        stopped.Cancel();
        Assert.Null(figures.Ready("jl2", UnitClip.Attack1, 0.5f, 0.75f, stopped.Token));
        figures.AwaitShown();
        // Null here shows that the stopped order baked nothing. The same call places the order
        // anew with a token that is not cancelled.
        Assert.Null(figures.Ready("jl2", UnitClip.Attack1, 0.5f, 0.75f, CancellationToken.None));

        var ready = WhenReady("jl2", UnitClip.Attack1, 0.5f);

        Assert.Same(figures.Frame("jl2", UnitClip.Attack1, 0.5f, 0.75f), ready);
        Assert.NotSame(ready, WhenReady("jl2", UnitClip.Attack1, 0.99f));
    }

    [Fact]
    public void ReleasingAScaleFreesItsFramesAndTheirOrders()
    {
        // The first sprite is baked at scale 0.75 and the second at the default, so releasing 0.75
        // must free one and spare the other. A handle of 0 marks a disposed image.
        var (battle, menu) = (WhenReady("jl3", UnitClip.Run, 0), figures.Frame("jl3", UnitClip.Run, 0));

        figures.Release(["jl3"], 0.75f);

        Assert.Equal(0, battle.Image.Handle);
        Assert.NotEqual(0, menu.Image.Handle);
        Assert.NotSame(battle, WhenReady("jl3", UnitClip.Run, 0));
    }

    /// <summary>
    /// The first call to Ready places the order and the second fetches the result; a null after the
    /// wait means the order failed.
    /// </summary>
    Sprite WhenReady(string key, UnitClip clip, float progress)
    {
        _ = figures.Ready(key, clip, progress, 0.75f, CancellationToken.None);
        figures.AwaitShown();
        return figures.Ready(key, clip, progress, 0.75f, CancellationToken.None) ?? throw new InvalidOperationException("Not baked");
    }

    [Fact]
    public void AnArrowLeavesAtTheMiddleOfTheClip()
    {
        // The accent ends exactly at 0.5: 0.49 still has the bow drawn.
        Assert.Equal(Accent.BowDrawn, Choreography.At("bow", UnitClip.Attack1, 0.49f).Accent);
        Assert.Equal(Accent.None, Choreography.At("bow", UnitClip.Attack1, 0.5f).Accent);
    }
}
