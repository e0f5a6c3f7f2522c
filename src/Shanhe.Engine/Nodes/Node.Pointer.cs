namespace Shanhe.Engine.Nodes;

// A press, a drag and the wheel each go to the node under the pointer, or else to the nearest node above it that takes them.
public partial class Node
{
    /// <summary>Whether the pointer stops here. Other nodes let it through to what lies under them.</summary>
    public bool IsSolid { get; set; }

    /// <summary>Whether a click here does something.</summary>
    public virtual bool CanPress => false;

    public bool IsHovered => IsAlive && Stage.Input.Hovered == this;

    public bool IsHeld => IsAlive && Stage.Input.Held == this;

    /// <summary>The topmost solid node at the point, as of the last layout.</summary>
    public virtual Node? HitTest(Vector2 point)
    {
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (children[i].isPlaced && children[i].HitTest(point) is { } hit)
                return hit;
        }
        return IsSolid && Bounds.Contains(point) ? this : null;
    }

    /// <summary>The pointer went down and came up here without dragging.</summary>
    protected internal virtual void Press(Vector2 point) { }

    /// <summary>Returns true to take a drag that began at <paramref name="origin"/>.</summary>
    protected internal virtual bool BeginDrag(Vector2 origin, Vector2 point) => false;

    protected internal virtual void Drag(Vector2 point) { }

    protected internal virtual void EndDrag(Vector2 point) { }

    /// <summary>Returns true to take a turn of the wheel; positive is away from the player.</summary>
    protected internal virtual bool Wheel(Vector2 point, float notches) => false;

    /// <summary>Returns true to take a pinch; a scale above 1 is fingers moving apart.</summary>
    protected internal virtual bool Pinch(Vector2 point, float scale) => false;
}
