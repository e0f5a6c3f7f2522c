using System.Runtime.InteropServices;

namespace Shanhe.Engine.Drawing;

/// <summary>
/// Runs tasks on a few threads of its own, which the system runs below the rest of the game: work that is wanted soon but not in
/// this frame, such as painting ahead, takes the cores that the frame and the graphics driver leave idle rather than theirs. A
/// thread goes when it has found nothing to do for a while, and another comes when there is.
/// </summary>
public sealed class BackgroundScheduler(int mostThreads) : TaskScheduler
{
    /// <summary>Linux's niceness for the threads: a tenth or so of a core's time when the game's own threads want it too.</summary>
    const int Niceness = 10;

    static readonly TimeSpan Lingering = TimeSpan.FromSeconds(2);

    readonly Queue<Task> queued = [];
    /// <summary>Guards the queue and the counts; an idle thread waits on it for a pulse.</summary>
    readonly object gate = new();
    int threads, idle;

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
        new Thread(Work) { IsBackground = true, Name = "Background", Priority = ThreadPriority.BelowNormal }.Start();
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
        if (OperatingSystem.IsLinux())
            _ = SetPriority(ThisThread, 0, Niceness);
        while (true)
        {
            Task? task;
            lock (gate)
            {
                if (!queued.TryDequeue(out task))
                {
                    idle++;
                    Monitor.Wait(gate, Lingering);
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
