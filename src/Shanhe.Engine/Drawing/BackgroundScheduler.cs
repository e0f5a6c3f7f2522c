using System.Runtime.InteropServices;

namespace Shanhe.Engine.Drawing;

/// <summary>
/// Runs tasks on a few threads of its own, which the system runs below the rest of the game: work that is wanted soon but not in
/// this frame, such as painting ahead, takes the cores that the frame and the graphics driver leave idle rather than theirs. A
/// thread goes when it has found nothing to do for a while, and another comes when there is. Once the scheduler is disposed, a
/// thread goes as soon as it has nothing to do: each thread holds a stack and a share of the native heap for as long as it lives.
/// </summary>
/// <param name="lingering">How long a thread waits for more to do before it goes.</param>
/// <param name="isBelowGame">Whether its threads run below the game's own. Baking that a scene waits for runs level with them,
/// apart from the thread pool all the same: see <see cref="ParallelLoop"/>.</param>
public sealed class BackgroundScheduler(int mostThreads, TimeSpan? lingering = null, bool isBelowGame = true) : TaskScheduler, IDisposable
{
    /// <summary>Linux's niceness for the threads: a tenth or so of a core's time when the game's own threads want it too.</summary>
    const int Niceness = 10;

    /// <summary>A pan asks for a few tiles at a time, every second or so.</summary>
    static readonly TimeSpan UsualLingering = TimeSpan.FromSeconds(10);

    readonly TimeSpan linger = lingering ?? UsualLingering;
    readonly bool isBelowGame = isBelowGame;

    readonly Queue<Task> queued = [];
    /// <summary>Guards the queue and the counts; an idle thread waits on it for a pulse.</summary>
    readonly object gate = new();
    int threads, idle;
    bool isDisposed;

    public override int MaximumConcurrencyLevel => mostThreads;

    /// <summary>How many threads it has now.</summary>
    public int Threads
    {
        get
        {
            lock (gate)
                return threads;
        }
    }

    protected override void QueueTask(Task task)
    {
        lock (gate)
        {
            queued.Enqueue(task);
            if (idle > 0)
                Monitor.Pulse(gate);
            if (queued.Count <= idle || threads == mostThreads)
                return;
            threads++;
        }

        // Starting a thread waits until it runs, which on a busy machine can take longer than a frame has: the thread pool waits instead.
        ThreadPool.UnsafeQueueUserWorkItem(
            static scheduler => new Thread(scheduler.Work)
            {
                IsBackground = true,
                Name = scheduler.isBelowGame ? "Background" : "Baker",
                Priority = scheduler.isBelowGame ? ThreadPriority.BelowNormal : ThreadPriority.Normal,
            }.Start(),
            this, preferLocal: false);
    }

    /// <summary>Lets the idle threads go now, and the others once they have run what is queued. What is queued later still runs.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            Monitor.PulseAll(gate);
        }
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (gate)
            return [.. queued];
    }

    void Work()
    {
        // Elsewhere the thread's priority does the same.
        if (isBelowGame && OperatingSystem.IsLinux())
            _ = SetPriority(ThisThread, 0, Niceness);
        while (true)
        {
            Task? task;
            lock (gate)
            {
                if (!queued.TryDequeue(out task))
                {
                    idle++;
                    if (!isDisposed)
                        Monitor.Wait(gate, linger);
                    idle--;
                    if (!queued.TryDequeue(out task))
                    {
                        threads--;
                        return;
                    }
                }
            }
            TryExecuteTask(task);
        }
    }

    /// <summary>The calling thread, to <see cref="SetPriority"/>.</summary>
    const int ThisThread = 0;

    [DllImport("libc", EntryPoint = "setpriority")]
    static extern int SetPriority(int which, int who, int niceness);
}
