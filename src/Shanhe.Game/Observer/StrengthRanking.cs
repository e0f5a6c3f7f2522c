/*
 * Builds one row per faction up front, then lays those same rows out again whenever the world's
 * faction list is swapped for another.
 */
using Shanhe.Core.Observer;

namespace Shanhe.Game.Observer;

/// <summary>The factions still in play, the strongest first, each with a bar of its strength.</summary>
sealed class StrengthRanking : Flow
{
    readonly ObserverGame world;
    readonly Dictionary<GuanChaShiLiModel, Node> rows;
    List<GuanChaShiLiModel>? shown;

    public StrengthRanking(ObserverGame world) : base(Axis.Vertical)
    {
        (this.world, Spacing) = (world, 12);
        rows = world.shililist.ToDictionary(faction => faction, Node (faction) => Row(
            Label(world.NameOf(faction.yanse)).FontSize(32).InFactionColor(faction.yanse).Width(112),
            Bar(() => faction.zongheshili, () => world.maxsildervalue, FactionColors.Of(faction.yanse)).Grow()).Gap(8));
    }

    protected override void Update(float dt)
    {
        // Compares references, so a list changed in place goes unnoticed; shown starts null, so
        // the first update fills the panel.
        if (shown != world.shililist)
            Replace([Heading("综合实力"), .. world.Survivors.Select(faction => rows[faction])]);
        shown = world.shililist;
    }
}
