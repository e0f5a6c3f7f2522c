using System.Runtime.ExceptionServices;

namespace Shanhe.Engine.Drawing;

/// <summary>
/// A loop over indices that the calling thread runs together with helpers queued to a scheduler. The caller never waits for a
/// helper that has not begun: it takes every index that is left itself, and then waits only for those under way on other threads.
/// So a loop inside work that a scheduler of a few threads runs finishes even when all of its threads are busy, and a caller on
/// the thread pool is not held blocked behind helpers queued after it, which has the pool add threads that it keeps for long after.
/// </summary>
public static class ParallelLoop
{
    /// <summary>Runs <paramref name="body"/> for every index below <paramref name="count"/>, and returns once all are done.</summary>
    /// <param name="helpers">Where the helpers are queued: by default the scheduler of the task that calls, so that a loop within
    /// work on a scheduler of the game's own stays on its threads.</param>
    /// <exception cref="Exception">The first that an index threw, once every index is over.</exception>
    public static void For(int count, Action<int> body, TaskScheduler? helpers = null)
    {
        if (count <= 0)
            return;
        var loop = new Loop(count, body);
        var scheduler = helpers ?? TaskScheduler.Current;
        var level = scheduler.MaximumConcurrencyLevel is > 0 and < int.MaxValue ? scheduler.MaximumConcurrencyLevel : Environment.ProcessorCount;
        for (var helper = 1; helper < Math.Min(count, level); helper++)
            _ = Task.Factory.StartNew(static loop => ((Loop)loop!).Run(), loop, CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);
        loop.Run();
        loop.Finish();
    }

    sealed class Loop(int count, Action<int> body)
    {
        readonly object gate = new();
        int next = -1, done;
        ExceptionDispatchInfo? failure;

        /// <summary>Takes indices until none is left. A helper that begins after the last is taken does nothing.</summary>
        public void Run()
        {
            int index;
            while ((index = Interlocked.Increment(ref next)) < count)
            {
                try
                {
                    body(index);
                }
                catch (Exception exception)
                {
                    Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
                }
                finally
                {
                    if (Interlocked.Increment(ref done) == count)
                    {
                        lock (gate)
                            Monitor.PulseAll(gate);
                    }
                }
            }
        }

        /// <summary>Waits for the indices still under way on other threads, every one of which is taken by now.</summary>
        public void Finish()
        {
            lock (gate)
            {
                while (Volatile.Read(ref done) < count)
                    Monitor.Wait(gate);
            }
            failure?.Throw();
        }
    }
}
