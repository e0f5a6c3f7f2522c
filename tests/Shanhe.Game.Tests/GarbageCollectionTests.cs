using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Shanhe.Game.Tests;

public sealed class GarbageCollectionTests
{
    [Fact]
    public void The_garbage_is_collected_on_another_thread_once_for_each_scene_a_few_frames_after_it_is_first_drawn()
    {
        var collections = new ConcurrentQueue<int>();
        using var game = new GameDriver(adjust: setup => setup with { CollectGarbage = () => collections.Enqueue(Environment.CurrentManagedThreadId) });
        foreach (var (scene, collected) in new[] { (SceneNames.MainMenu, 1), (SceneNames.Record, 2) })
        {
            game.Load(scene);
            game.Sketch();
            game.Sketch();
            Thread.Sleep(50);
            Assert.Equal(collected - 1, collections.Count);

            game.Sketch();
            for (var waited = Stopwatch.StartNew(); collections.Count < collected && waited.Elapsed < TimeSpan.FromSeconds(20);)
                Thread.Sleep(10);
            for (var frame = 0; frame < 10; frame++)
                game.Sketch();
            Thread.Sleep(50);
            Assert.Equal(collected, collections.Count);
        }
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, collections);
    }

    [Fact]
    public void The_collection_waits_for_no_thread_of_the_pool()
    {
        var collected = new ManualResetEventSlim();
        using var game = new GameDriver(adjust: setup => setup with { CollectGarbage = collected.Set });
        game.Load(SceneNames.MainMenu);

        // Every thread of the pool is busy, as it is while a scene's art bakes, and more work waits for one.
        var busy = new TaskCompletionSource();
        for (var work = 0; work < 200; work++)
            ThreadPool.QueueUserWorkItem(_ => busy.Task.Wait());
        try
        {
            for (var frame = 0; frame < 3; frame++)
                game.Sketch();
            Assert.True(collected.Wait(TimeSpan.FromSeconds(5)));
        }
        finally
        {
            busy.SetResult();
        }
    }

    /// <summary>
    /// Every build of the game, tests and all, takes the same runtime configuration; the collector ignores settings it does not know
    /// without a word, so this asks the collector itself.
    /// </summary>
    [Fact]
    public void The_collector_keeps_the_nursery_as_small_as_the_game_asks()
    {
        var budget = Assert.Contains("GCGen0MaxBudget", GC.GetConfigurationVariables());
        Assert.InRange(Convert.ToInt64(budget, CultureInfo.InvariantCulture), 1, 4 << 20);
    }
}
