namespace Shanhe.Engine.Nodes;

public partial class Node
{
    List<DelayedCall>? delayedCalls;

    /// <summary>Calls back after so many seconds of game time, unless the node is gone by then.</summary>
    public void After(float seconds, Action call) => (delayedCalls ??= []).Add(new DelayedCall(call) { Remaining = seconds });

    /// <summary>Calls back on the main thread, in a later frame, with the task's result, unless the node is gone by then.</summary>
    public void Await<T>(Task<T> task, Action<T> then) => Stage.Watch(this, task, () => then(task.GetAwaiter().GetResult()));

    /// <summary>Runs once a frame whatever the time scale: for what belongs to the interface.</summary>
    protected virtual void Update(float dt) { }

    /// <summary>Runs once for each unit of the time scale: twice a frame at speed 2, not at all at 0.</summary>
    protected virtual void Step(float dt) { }

    internal void RunUpdate(float dt)
    {
        if (!IsAlive || !Visible)
            return;
        Update(dt);
        foreach (var child in children)
            child.RunUpdate(dt);
    }

    internal void RunStep(float dt)
    {
        if (!IsAlive || !Visible)
            return;
        Step(dt);
        if (delayedCalls is { Count: > 0 })
            RunDelayedCalls(dt);
        foreach (var child in children)
            child.RunStep(dt);
    }

    void RunDelayedCalls(float dt)
    {
        foreach (var delayed in delayedCalls!.ToArray())
        {
            delayed.Remaining -= dt;
            if (delayed.Remaining <= 0 && delayedCalls?.Remove(delayed) == true)
                delayed.Call();
        }
    }

    sealed class DelayedCall(Action call)
    {
        public Action Call => call;
        public float Remaining { get; set; }
    }
}
