using Shanhe.Engine.Input;

namespace Shanhe.Engine.Nodes;

/// <summary>Paints the ground of a node, under its content.</summary>
public delegate void Skin(Painter painter, Node node);

/// <summary>Anything in a scene. A plain node lays its children over one another, the last on top.</summary>
public partial class Node
{
    // Replaced, never changed, so that a walk over the children is safe whatever a child adds or removes.
    Node[] children = [];

    public Node(params IEnumerable<Node?> children) => AddRange(children);

    /// <summary>What scripts call this node.</summary>
    public string? Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The scene that the node is in, or was last in. Not yet known in a constructor.</summary>
    public Scene Scene { get => field ?? throw new InvalidOperationException($"The {GetType().Name} is not in a scene yet."); private set; }

    public Stage Stage => Scene.Host;

    /// <summary>True from joining a running scene until the node is removed or the scene ends.</summary>
    public bool IsAlive { get; private set; }

    public bool Visible { get; set; } = true;

    /// <summary>A further condition for being shown, asked every frame.</summary>
    public Func<bool>? VisibleWhen { get; set; }

    /// <summary>A hidden node takes no room, no input and no time.</summary>
    public bool IsShown => Visible && (VisibleWhen?.Invoke() ?? true);

    public Skin? Background { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>The node and all above it, nearest first.</summary>
    public IEnumerable<Node> Lineage
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
                yield return node;
        }
    }

    public T Add<T>(T child) where T : Node
    {
        child.Remove();
        child.Parent = this;
        children = [.. children, child];
        if (IsAlive)
            child.Attach(Scene);
        return child;
    }

    /// <summary>Adds the nodes, passing over nulls.</summary>
    public void AddRange(params IEnumerable<Node?> nodes)
    {
        foreach (var node in nodes.OfType<Node>())
            Add(node);
    }

    /// <summary>Puts these in place of the present children.</summary>
    public void Replace(params IEnumerable<Node?> nodes)
    {
        foreach (var child in children)
            child.Remove();
        AddRange(nodes);
    }

    /// <summary>Takes the node out of its parent. Its delayed calls and pending requests end with it.</summary>
    public void Remove()
    {
        if (Parent is null)
            return;
        Parent.children = Array.FindAll(Parent.children, child => child != this);
        Parent = null;
        Detach();
    }

    /// <summary>The node and all that is shown under it, in painting order.</summary>
    public IEnumerable<Node> ShownNodes() => IsShown ? children.SelectMany(child => child.ShownNodes()).Prepend(this) : [];

    /// <summary>Runs when the node has joined a running scene, after its children have.</summary>
    protected virtual void Start() { }

    /// <summary>Runs when the node is removed or its scene ends.</summary>
    protected virtual void Stop() { }

    /// <summary>Paints the node's own content, over its background and under its children.</summary>
    protected virtual void Paint(Painter painter) { }

    protected virtual void PaintChildren(Painter painter)
    {
        foreach (var child in children)
            child.Draw(painter);
    }

    internal void Draw(Painter painter)
    {
        if (!isPlaced)
            return;

        // A layer making its picture leaves out what is painted anew over it, and notes where.
        if (IsLive && painter.LeftOut is { } leftOut)
        {
            leftOut.Add((this, painter.Alpha));
            return;
        }

        // Rows scrolled far out of sight cost nothing; the margin spares what hangs over a node's edge.
        if (painter.Canvas.QuickReject(Bounds.Inset(-64)))
            return;
        var (outerAlpha, outerWriter) = (painter.Alpha, painter.Writer);
        (painter.Alpha, painter.Writer) = (painter.Alpha * Alpha, this);
        Background?.Invoke(painter, this);
        Paint(painter);
        painter.Writer = outerWriter;
        PaintChildren(painter);
        painter.Alpha = outerAlpha;
    }

    internal void Attach(Scene scene)
    {
        (Scene, IsAlive) = (scene, true);
        foreach (var child in children)
        {
            if (!child.IsAlive)
                child.Attach(scene);
        }
        Start();
    }

    internal void Detach()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        delayedCalls = null;
        foreach (var child in children)
            child.Detach();
        Stop();
    }
}
