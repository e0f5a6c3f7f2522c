namespace Shanhe.Core.Battle;

/// <summary>How skills pick their victims. Of equals the first in the list wins, and the dying count unless it says otherwise.</summary>
static class TargetSearch
{
    /// <summary>Whether the unit stands strictly inside the square of this half-width.</summary>
    public static bool IsWithin(this SoldierManager unit, float range, Vector2 center) => unit.IsWithin(new Vector2(range), center);

    /// <summary>Whether the unit stands strictly inside the box of these half-widths.</summary>
    public static bool IsWithin(this SoldierManager unit, Vector2 range, Vector2 center) =>
        MathF.Abs(unit.Position.X - center.X) < range.X && MathF.Abs(unit.Position.Y - center.Y) < range.Y;

    /// <summary>How many of the list stand in the square around a unit.</summary>
    public static int GetAreaMiJiRenShuByListAndFanWei(SoldierManager obj, List<SoldierManager> list, float range)
    {
        var count = 0;
        foreach (var unit in list)
        {
            if (unit.IsWithin(range, obj.Position))
                count++;
        }
        return count;
    }

    /// <summary>The unit in the thick of the densest crowd.</summary>
    public static SoldierManager? GetCenterObjByList(List<SoldierManager> list) =>
        list.MaxBy(unit => GetAreaMiJiRenShuByListAndFanWei(unit, list, 1));

    /// <summary>The nearest unit not yet taken. Each one that was the nearest so far on the way there counts as taken too.</summary>
    public static SoldierManager? GetNearObjWithNotInList(List<SoldierManager> haslist, SoldierManager self, List<SoldierManager> list)
    {
        SoldierManager? nearest = null;
        foreach (var unit in list)
        {
            if (unit != self && (nearest is null || self.DistanceTo(unit) < self.DistanceTo(nearest)) && !haslist.Contains(unit))
                haslist.Add(nearest = unit);
        }
        return nearest;
    }

    /// <summary>
    /// The nearest few, found in one walk down the list: once the hands are full, a strictly nearer unit takes the place of
    /// the farthest held (the first held of equals) and joins the end, so the answer comes in the order the walk kept it.
    /// </summary>
    public static List<SoldierManager> NearestAsMet(List<SoldierManager> list, SoldierManager self, int count)
    {
        var held = new List<SoldierManager>(count);
        foreach (var unit in list)
        {
            if (held.Count < count)
            {
                held.Add(unit);
                continue;
            }
            var farthest = -1;
            for (var index = 0; index < held.Count; index++)
            {
                if (farthest < 0 || self.DistanceTo(held[index]) > self.DistanceTo(held[farthest]))
                    farthest = index;
            }
            if (farthest >= 0 && self.DistanceTo(unit) < self.DistanceTo(held[farthest]))
            {
                held.RemoveAt(farthest);
                held.Add(unit);
            }
        }
        return held;
    }

    /// <summary>The nearest living general; with none, the nearest other living unit.</summary>
    public static SoldierManager? NearestLeader(List<SoldierManager> list, Vector2 from) => Leader(list, from, sign: -1);

    /// <summary>The farthest living general; with none, the farthest other living unit.</summary>
    public static SoldierManager? FarthestLeader(List<SoldierManager> list, Vector2 from) => Leader(list, from, sign: 1);

    static SoldierManager? Leader(List<SoldierManager> list, Vector2 from, int sign) =>
        list.Where(unit => !unit.isDead).MaxBy(unit => (unit.isjiangling, sign * Vector2.Distance(from, unit.Position)));
}
