using System.Diagnostics;
using Shanhe.Core.Battle;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Dev.Play;
using Shanhe.Engine.Nodes;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>A battle of 256 units with skills: what a step of its first half minute costs, and a frame in the thick of it.</summary>
sealed class BattleBench : IBench, IBattleListener
{
    const int Steps = 1800, WarmUpBattles = 10, ChargeFrames = 300;

    public string Name => "battle";

    public bool IsAsShipped => true;

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        var times = new double[Steps];
        for (var battle = 0; battle < WarmUpBattles; battle++)
            Fight(times);
        var allocated = Fight(times);
        yield return ("step.p99_ms", times.Order().ElementAt(Steps * 99 / 100));
        yield return ("step.alloc_bytes", (double)allocated / Steps);

        using var screen = new BenchWindow(window);
        using var game = new GameDriver(window: window);

        // The game's window fits the stage to its pixels before every frame, so a battle is made for them from the first.
        screen.Fit(game);

        // A player opens a battle from a campaign in play, whose making is no part of the opening.
        game.StartBattleCampaign();
        var opening = Stopwatch.GetTimestamp();
        game.OpenBattle(BattleSetUps.GreatSiege());
        screen.Show(game);
        yield return ("open_ms", Stopwatch.GetElapsedTime(opening).TotalMilliseconds);

        // A player's look at the two armies, drawn as the game draws it, during which their other clips are baked.
        screen.Play(game, TimeSpan.FromSeconds(2));
        game.Run("press KaiShiZhanDou\npress ShowMenu\npress HouJiangTuJi");

        // Every frame of the charge is drawn, with each skill's first showing.
        yield return ("frame.p99_ms", screen.FrameTimesMs(game, frames: ChargeFrames).P99);
        var (frame, plain) = screen.FrameAndPlainMs(game);
        yield return ("frame.ms", frame);
        yield return ("frame.ratio", frame / plain);
    }

    void IBattleListener.PlayYinXiaoByPathAndYinLiang(string path, float yinliang) { }

    void IBattleListener.UnitHit(SoldierManager unit, int loss, bool isCritical) { }

    void IBattleListener.BattleEnded(BattleOutcome outcome) { }

    /// <summary>Fills in the milliseconds of each step, and returns the bytes that they allocated.</summary>
    long Fight(double[] times)
    {
        var setup = BattleSetup.ForCampaign(BattleSetUps.GreatSiege(), new TRecordModel(), new TKeJiModel());
        var field = new Battlefield(setup, new SeededChance(1), this);
        new PlayerOrders(field).HouJiangTuJi();
        field.HuiFuPause();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < times.Length; step++)
        {
            var start = Stopwatch.GetTimestamp();
            field.Step(Stage.FrameTime);
            times[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
