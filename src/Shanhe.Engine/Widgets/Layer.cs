namespace Shanhe.Engine.Widgets;

/// <summary>
/// Keeps a picture of its children on the graphics card and draws that in one, with only the nodes marked live painted anew over
/// it: for a panel of many texts and shapes that stay as they are, such as the bar over a battle. On a card each text and shape is
/// a draw of its own, which costs more than its pixels.
/// </summary>
/// <remarks>
/// The picture is made anew whenever a node under it moves, changes its opacity or is shown or hidden, and whenever the canvas's
/// scale or clip changes. It is made at the card's own pixels and drawn on them, so it draws what the nodes would. Without a card,
/// and while the texts drawn are being noted for a check, the children are painted as any others.
/// </remarks>
public sealed class Layer(params IEnumerable<Node?> children) : Node(children)
{
    /// <summary>How far outlines and shadows may hang over the children's edges, in canvas pixels.</summary>
    const float Reach = 16;

    readonly List<(Node Node, float Alpha)> live = [];
    SKSurface? surface;
    SKImage? picture;
    (GRContext Card, SKRectI Area, SKMatrix Matrix, float Alpha, int Placing)? made;

    /// <summary>How many times it has made its picture.</summary>
    public int Made { get; private set; }

    protected override void Stop() => Forget();

    protected override void PaintChildren(Painter painter)
    {
        var canvas = painter.Canvas;
        if (painter is not { Card: { } card, Written: null, LeftOut: null })
        {
            base.PaintChildren(painter);
            return;
        }
        var matrix = canvas.TotalMatrix;
        var area = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(Bounds.Inset(-Reach)), outwards: true), canvas.DeviceClipBounds);
        if (area.IsEmpty)
            return;
        var wanted = (card, area, matrix, painter.Alpha, Placing());
        if (made != wanted && !Make(painter, card, area, matrix))
        {
            base.PaintChildren(painter);
            return;
        }
        made = wanted;
        using (new SKAutoCanvasRestore(canvas, doSave: true))
        {
            canvas.ResetMatrix();
            canvas.DrawImage(picture, area.Left, area.Top, SKSamplingOptions.Default, null);
        }
        var alpha = painter.Alpha;
        foreach (var (node, at) in live)
        {
            painter.Alpha = at;
            node.Draw(painter);
        }
        painter.Alpha = alpha;
    }

    bool Make(Painter painter, GRContext card, SKRectI area, SKMatrix matrix)
    {
        // The picture goes first: while it is held, drawing on its surface would copy the surface.
        picture?.Dispose();
        picture = null;
        if (made?.Card != card || surface?.Canvas.DeviceClipBounds.Size != area.Size)
        {
            surface?.Dispose();
            surface = SKSurface.Create(card, budgeted: false, new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }
        if (surface is null)
        {
            made = null;
            return false;
        }
        var target = surface.Canvas;
        target.Clear(SKColors.Empty);
        target.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix));
        live.Clear();
        var canvas = painter.Canvas;
        (painter.Canvas, painter.LeftOut) = (target, live);
        try
        {
            base.PaintChildren(painter);
        }
        finally
        {
            (painter.Canvas, painter.LeftOut) = (canvas, null);
        }
        picture = surface.Snapshot();
        Made++;
        return true;
    }

    void Forget()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface, made) = (null, null, null);
        live.Clear();
    }
}
