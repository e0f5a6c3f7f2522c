namespace Shanhe.Engine.Widgets;

/// <summary>
/// Keeps a picture of its children on the graphics card (<see cref="KeptPicture"/>) and draws that, with only the nodes marked live
/// painted anew over it: for a panel of many texts and shapes that stay as they are, such as the bar over a battle.
/// </summary>
/// <remarks>
/// The picture is made anew whenever a node under it moves, changes its opacity or is shown or hidden. Without a card, and while
/// the texts drawn are being noted for a check, the children are painted as any others.
/// </remarks>
public sealed class Layer(params IEnumerable<Node?> children) : Node(children)
{
    /// <summary>How far outlines and shadows may hang over the children's edges, in canvas pixels.</summary>
    const float Reach = 16;

    readonly KeptPicture picture = new();
    readonly List<(Node Node, float Alpha)> live = [];
    Action<Painter>? remake;

    /// <summary>How many times it has made its picture.</summary>
    public int Made => picture.Made;

    protected override void Stop() => picture.Dispose();

    protected override void PaintChildren(Painter painter)
    {
        if (painter.LeftOut is not null || !picture.Draw(painter, Bounds.Inset(-Reach), Placing(), remake ??= Remake))
        {
            base.PaintChildren(painter);
            return;
        }
        var alpha = painter.Alpha;
        foreach (var (node, at) in live)
        {
            painter.Alpha = at;
            node.Draw(painter);
        }
        painter.Alpha = alpha;
    }

    /// <summary>Paints the children but the live ones, and notes those.</summary>
    void Remake(Painter painter)
    {
        live.Clear();
        painter.LeftOut = live;
        try
        {
            base.PaintChildren(painter);
        }
        finally
        {
            painter.LeftOut = null;
        }
    }
}
