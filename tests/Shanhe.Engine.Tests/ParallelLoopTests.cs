/*
 * Exercises ParallelLoop.For with a BackgroundScheduler as its source of helper threads. Each test
 * builds its own scheduler with few threads, which sets how much help the loop can get, from three
 * free threads down to one that is blocked. The two tests that could deadlock race the loop
 * against a thirty-second delay, so a stuck loop fails instead of stalling the run.
 */
using Shanhe.Engine.Drawing;

namespace Shanhe.Engine.Tests;

public sealed class ParallelLoopTests
{
    [Fact]
    public void Every_index_runs_once_before_the_loop_returns()
    {
        using var helpers = new BackgroundScheduler(mostThreads: 3, isBelowGame: false);
        var runs = new int[500];

        ParallelLoop.For(runs.Length, index =>
        {
            // Spinning makes an index last long enough for helpers to join in; with a near-empty
            // body the caller could finish all 500 alone.
            Thread.SpinWait(2000);
            Interlocked.Increment(ref runs[index]);
        }, helpers);

        Assert.All(runs, count => Assert.Equal(1, count));
    }

    [Fact]
    public async Task Loops_within_loops_on_a_few_threads_finish_when_every_thread_waits_on_an_inner_loop()
    {
        // Both threads take an outer index, whose inner loop queues its helpers behind the outer ones: none of those can begin
        // before an outer index is over, so each inner loop has to be run by the thread that waits for it.
        using var bakers = new BackgroundScheduler(mostThreads: 2, isBelowGame: false);
        var runs = new int[8 * 20];

        var loops = Task.Factory.StartNew(
            () => ParallelLoop.For(8, outer => ParallelLoop.For(20, inner =>
            {
                Thread.Sleep(1);
                Interlocked.Increment(ref runs[outer * 20 + inner]);
            })),
            CancellationToken.None, TaskCreationOptions.None, bakers);

        // WhenAny returns the delay's task if the loops are stuck, and does not rethrow a failure
        // of theirs, so they are awaited afterwards.
        Assert.Same(loops, await Task.WhenAny(loops, Task.Delay(TimeSpan.FromSeconds(30))));
        await loops;
        Assert.All(runs, count => Assert.Equal(1, count));
    }

    [Fact]
    public async Task A_loop_whose_helpers_cannot_begin_runs_on_the_caller_alone()
    {
        using var busy = new BackgroundScheduler(mostThreads: 1, isBelowGame: false);
        using var release = new ManualResetEventSlim();
        // Occupies the scheduler's one thread until release is set, so helpers queued there cannot
        // begin while the loop runs.
        var holding = Task.Factory.StartNew(release.Wait, CancellationToken.None, TaskCreationOptions.None, busy);
        var threads = new HashSet<int>();

        var loop = Task.Run(() =>
        {
            ParallelLoop.For(40, _ =>
            {
                lock (threads)
                    threads.Add(Environment.CurrentManagedThreadId);
            }, busy);
            return Environment.CurrentManagedThreadId;
        });

        var finished = await Task.WhenAny(loop, Task.Delay(TimeSpan.FromSeconds(30)));
        // Released before the asserts, so that a failing one does not leave the scheduler's thread
        // blocked.
        release.Set();
        await holding;
        Assert.Same(loop, finished);
        Assert.Equal([await loop], threads);
    }

    [Fact]
    public void An_index_that_throws_is_thrown_once_every_other_index_is_over()
    {
        using var helpers = new BackgroundScheduler(mostThreads: 4, isBelowGame: false);
        var over = 0;

        var thrown = Assert.Throws<InvalidOperationException>(() => ParallelLoop.For(64, index =>
        {
            if (index == 3)
                throw new InvalidOperationException("the fourth");
            Thread.Sleep(1);
            Interlocked.Increment(ref over);
        }, helpers));

        Assert.Equal("the fourth", thrown.Message);
        // Index 3 throws before it counts, which leaves 64 - 1 = 63.
        Assert.Equal(63, Volatile.Read(ref over));
    }
}
