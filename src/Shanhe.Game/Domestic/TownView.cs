using Shanhe.Engine.World;

namespace Shanhe.Game.Domestic;

/// <summary>A building of the town: a square round the middle that <see cref="TownPlan"/> gives it, taking in its eaves, spire and steps.</summary>
sealed record Building(string Name, Action Enter)
{
    public string Caption { get; } = TownPlan.Place(Name).Caption;

    public Vector2 Center { get; } = TownPlan.Place(Name).Center;

    /// <summary>Half the distance between two neighbours, in world units.</summary>
    const float Reach = 1.1f;

    public bool Contains(Vector2 point) => Vector2.Abs(point - Center) is { X: < Reach, Y: < Reach };
}

/// <summary>The click areas of the painted town, each with its signboard.</summary>
sealed class TownView : WorldView
{
    const float SignWidth = 200, SignDistance = 1.42f;

    readonly Building[] buildings;
    readonly Button[] signs;

    public TownView(params Building[] buildings)
    {
        this.buildings = buildings;
        signs = [.. buildings.Select(building => Add(Button(() => building.Caption, new Handler($"ClickJianZhu:{building.Name}", building.Enter))
            .Pad(16, 0, 16, 4).Size(SignWidth, 84).Centered()))];
    }

    /// <summary>Where the signboards stand, as of the last layout.</summary>
    public IEnumerable<SKRect> Signs => signs.Where(sign => sign.IsShown).Select(sign => sign.Bounds);

    // The back row's signs hang above it and the front row's below, so that no sign hides a building.
    protected override void FollowCamera()
    {
        foreach (var (building, sign) in buildings.Zip(signs))
        {
            var hanging = building.Center + new Vector2(0, building.Center.Y > 0 ? SignDistance : -SignDistance);
            sign.Offset = Camera.ToCanvas(hanging) - Camera.Screen.Center();
        }
    }

    protected override void PaintWorld(WorldPainter world) { }

    protected override void Tapped(Vector2 point)
    {
        if (Array.Find(buildings, building => building.Contains(point)) is not { } building)
            return;
        ((GameScene)Scene).Game.Comm.PlayButtonMusic();
        building.Enter();
    }
}
