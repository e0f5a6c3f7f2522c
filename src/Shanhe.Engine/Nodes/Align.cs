namespace Shanhe.Engine.Nodes;

/// <summary>Where a node stands, along one axis, in the room that its parent gives it.</summary>
public enum Align
{
    /// <summary>Fills the room, or stands in its middle when the node has a fixed size.</summary>
    Fill,
    Start,
    Center,
    End,
}
