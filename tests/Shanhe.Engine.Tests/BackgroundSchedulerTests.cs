/*
 * Tests BackgroundScheduler with real tasks started on it: the limit on its threads, cancelling
 * queued work, the threads' priority on Linux, and their end after idling or disposal. Events hold
 * a thread busy where the order matters. The end of a thread cannot be awaited, so the tests poll
 * the Threads count.
 */
using System.Globalization;
using Shanhe.Engine.Drawing;

namespace Shanhe.Engine.Tests;

public sealed class BackgroundSchedulerTests
{
    [Fact]
    public async Task It_runs_all_that_is_queued_on_no_more_threads_than_it_may_have()
    {
        var scheduler = new BackgroundScheduler(mostThreads: 3);
        var (running, most) = (0, 0);
        // Each task counts itself in and out, and most keeps the highest count seen. The short
        // sleep makes the tasks overlap.
        var work = Enumerable.Range(0, 40).Select(_ => Task.Factory.StartNew(() =>
        {
            var now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);
            Thread.Sleep(2);
            Interlocked.Decrement(ref running);
            return Environment.CurrentManagedThreadId;
        }, CancellationToken.None, TaskCreationOptions.None, scheduler)).ToList();

        var threads = await Task.WhenAll(work);

        // Exactly three, so the scheduler must also use all the threads it may have. Three
        // distinct ids for forty tasks show that threads are reused.
        Assert.Equal(3, most);
        Assert.Equal(3, threads.Distinct().Count());
    }

    [Fact]
    public async Task A_task_called_off_before_it_starts_ends_as_called_off()
    {
        var scheduler = new BackgroundScheduler(mostThreads: 1);
        using var held = new ManualResetEventSlim();
        using var ending = new CancellationTokenSource();
        // Occupies the only thread until held is set, so the second task is still queued when it
        // is cancelled.
        var first = Task.Factory.StartNew(held.Wait, CancellationToken.None, TaskCreationOptions.None, scheduler);
        var second = Task.Factory.StartNew(() => 1, ending.Token, TaskCreationOptions.None, scheduler);

        await ending.CancelAsync();
        held.Set();
        await first;

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => second);
    }

    [Fact]
    public async Task Its_threads_run_below_the_game_and_go_when_there_is_nothing_to_do()
    {
        var (scheduler, game) = (new BackgroundScheduler(mostThreads: 2, lingering: TimeSpan.FromMilliseconds(200)), Niceness());

        var niceness = await Task.Factory.StartNew(Niceness, CancellationToken.None, TaskCreationOptions.None, scheduler);

        // On Linux a higher niceness means a lower priority. Elsewhere Niceness returns 0 and
        // there is nothing to compare.
        if (OperatingSystem.IsLinux())
            Assert.True(niceness > game, $"{niceness} is not below the game's {game}");
        // Polls for about five seconds at most, far longer than the 200 milliseconds that idle
        // threads linger.
        for (var waited = 0; scheduler.Threads > 0 && waited < 100; waited++)
            await Task.Delay(50);
        Assert.Equal(0, scheduler.Threads);
        // With every thread gone, new work must start one again.
        Assert.Equal(5, await Task.Factory.StartNew(() => 5, CancellationToken.None, TaskCreationOptions.None, scheduler));
    }

    [Fact]
    public async Task Threads_that_bake_what_a_scene_waits_for_run_level_with_the_game()
    {
        using var bakers = new BackgroundScheduler(mostThreads: 1, isBelowGame: false);

        var niceness = await Task.Factory.StartNew(Niceness, CancellationToken.None, TaskCreationOptions.None, bakers);

        Assert.Equal(Niceness(), niceness);
    }

    [Fact]
    public async Task Once_disposed_its_threads_go_as_soon_as_they_have_nothing_to_do()
    {
        var scheduler = new BackgroundScheduler(mostThreads: 2);
        using var held = new ManualResetEventSlim();
        var idle = Task.Factory.StartNew(() => { }, CancellationToken.None, TaskCreationOptions.None, scheduler);
        var busy = Task.Factory.StartNew(held.Wait, CancellationToken.None, TaskCreationOptions.None, scheduler);
        await idle;

        // One thread waits for more to do and the other is still at work; left to themselves, both would wait ten seconds for more.
        scheduler.Dispose();
        // Released only after Dispose, so the busy task must be left to finish.
        held.Set();
        await busy;

        for (var waited = 0; scheduler.Threads > 0 && waited < 100; waited++)
            await Task.Delay(50);
        // The wait above lasts about five seconds, less than the ten of ordinary lingering, so
        // only disposal explains a count of zero.
        Assert.Equal(0, scheduler.Threads);
        // A disposed scheduler still runs new work.
        Assert.Equal(5, await Task.Factory.StartNew(() => 5, CancellationToken.None, TaskCreationOptions.None, scheduler));
    }

    /// <summary>The calling thread's niceness on Linux, from the nineteenth field of its status, which follows its name in brackets.</summary>
    static int Niceness() => OperatingSystem.IsLinux()
        ? int.Parse(File.ReadAllText("/proc/thread-self/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[16], CultureInfo.InvariantCulture)
        : 0;

    /// <summary>
    /// Raises most to value unless it is already as high. If another thread changes most first, the
    /// exchange fails and the loop looks again: with value 2 and seen 1, a 3 written meanwhile ends
    /// it.
    /// </summary>
    static void InterlockedMax(ref int most, int value)
    {
        for (var seen = most; value > seen; seen = most)
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
        }
    }
}
