namespace Shanhe.Engine.Nodes;

public partial class Node
{
    /// <summary>
    /// Whether it is painted anew every frame within a <see cref="Widgets.Layer"/>, which keeps a picture of the rest: for what
    /// changes by itself, such as a count or a clock.
    /// </summary>
    public bool IsLive { get; set; }

    /// <summary>
    /// A fingerprint of which of the node and all under it are shown, and where those that are not live stand and how opaque they
    /// are: a live node painted anew may change its size without changing the picture of the rest.
    /// </summary>
    internal int Placing()
    {
        var hash = new HashCode();
        AddPlacing(ref hash);
        return hash.ToHashCode();
    }

    void AddPlacing(ref HashCode hash)
    {
        hash.Add(isPlaced);
        if (!isPlaced || IsLive)
            return;
        hash.Add(Bounds);
        hash.Add(Alpha);
        foreach (var child in children)
            child.AddPlacing(ref hash);
    }
}
