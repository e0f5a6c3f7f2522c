using System.Collections.Frozen;
using Shanhe.Game.Domestic;

namespace Shanhe.Game;

/// <summary>The backdrops that stand things at their scene's places, each with the plan that its scene keeps of them.</summary>
static class BackdropPlans
{
    public static readonly FrozenDictionary<string, PlacePlan> All =
        new Dictionary<string, PlacePlan> { [TownPlan.Backdrop] = TownPlan.FootInDrawing }.ToFrozenDictionary();
}
