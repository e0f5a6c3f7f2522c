namespace Shanhe.Game.Ui;

/// <summary>Whether a panel's edge runs through a name of the scene under it, hiding part of it and leaving the rest showing.</summary>
static class PanelEdge
{
    /// <summary>How far an edge may reach into a name and only touch it.</summary>
    const float Touch = 3;

    /// <param name="parts">What the panel is made of, such as its frame, its title plaque and its close button.</param>
    public static bool Cuts(IEnumerable<SKRect> parts, SKRect name)
    {
        var core = SKRectI.Round(SKRect.Inflate(name, -Touch, -Touch));
        if (core.IsEmpty)
            return false;
        using var covered = new SKRegion();
        foreach (var part in parts)
            covered.Op(SKRectI.Round(part), SKRegionOperation.Union);
        return covered.Intersects(core) && !covered.Contains(core);
    }
}
