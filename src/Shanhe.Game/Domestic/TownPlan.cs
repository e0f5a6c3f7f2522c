using Shanhe.Engine.World;

namespace Shanhe.Game.Domestic;

/// <summary>A building of the town, and the middle of the square that a tap on it falls in, in world units.</summary>
sealed record TownPlace(string Name, string Caption, Vector2 Center);

/// <summary>
/// Where the town's buildings stand. This is the one place that says so: the click areas and signs stand here, and the town's drawing
/// paints each building that it marks <c>data-place="NAME"</c> here too.
/// </summary>
static class TownPlan
{
    /// <summary>The town's drawing, which paints each building where this plan puts it.</summary>
    public const string Backdrop = "bg-town";

    /// <summary>A building's drawing stands on its foot, which lies this far below the middle of its square.</summary>
    const float FootBelowCenter = 1;

    public static readonly IReadOnlyList<TownPlace> Places =
    [
        new("DaDian", "大殿", new(-3, 2)),
        new("KeJiTing", "科技厅", new(-7.4f, 2)),
        new("MuFu", "幕府", new(-5.2f, 2)),
        new("JianYu", "监狱", new(7.4f, 2)),
        new("WuQiKu", "武器库", new(3, 2)),
        new("DaoJuKu", "道具库", new(5.2f, 2)),
        new("DaSiNong", "大司农", new(4.1f, -0.2f)),
        new("XiaoChang", "校场", new(-4.1f, -0.2f)),
    ];

    public static TownPlace Place(string name) =>
        Places.FirstOrDefault(place => place.Name == name) ?? throw new KeyNotFoundException($"The town has no building \"{name}\".");

    /// <summary>
    /// Where a building's foot is in the town's drawing, whose middle is the world's origin and which the town's camera shows at its own
    /// scale. It falls on a whole pixel, so that the building's lines are as crisp as the drawing's.
    /// </summary>
    public static Vector2 FootInDrawing(string name, Vector2 drawingSize)
    {
        var (foot, scale) = (Place(name).Center - new Vector2(0, FootBelowCenter), new Camera().PixelsPerUnit);
        return new(MathF.Round(drawingSize.X / 2 + foot.X * scale), MathF.Round(drawingSize.Y / 2 - foot.Y * scale));
    }
}
