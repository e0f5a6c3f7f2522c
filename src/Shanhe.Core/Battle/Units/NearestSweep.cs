using System.Runtime.InteropServices;

namespace Shanhe.Core.Battle;

/// <summary>
/// Finds which of an army's units the enemy should go for, without measuring them all. It keeps them in order of x, and walks
/// out from the asker's x on both sides, nearer gap first, until the gap in x alone is wider than the best distance found.
/// </summary>
/// <remarks>
/// It answers exactly as a walk down the whole list would: by the same squared distance in float, of equals the first in the
/// list, and only among units that are fighting, not invisible, and not airborne unless the asker reaches the air. It may stop
/// early because the square of a gap in x never rounds larger than a squared distance that adds to it. The order is made again
/// at the first question after any of the army has moved, come or gone; the dying and the hidden stay in it and are passed
/// over, since they change in the middle of a step while nobody moves.
/// </remarks>
sealed class NearestSweep(List<SoldierManager> units)
{
    float[] xs = [];
    int[] indices = [];
    int count;
    bool isStale = true;

    /// <summary>The order is out of date: someone has moved or gone.</summary>
    public void Invalidate() => isStale = true;

    /// <summary>Someone has joined. Room is made now, so that no step has to make it.</summary>
    public void Joined()
    {
        isStale = true;
        if (xs.Length < units.Count)
            (xs, indices) = (new float[units.Capacity], new int[units.Capacity]);
    }

    /// <summary>The nearest unit that can be picked as a target from this point.</summary>
    public SoldierManager? Nearest(Vector2 from, bool reachesAir)
    {
        if (isStale)
            Sort();

        var all = CollectionsMarshal.AsSpan(units);
        SoldierManager? nearest = null;
        var (best, bestIndex) = (float.MaxValue, -1);
        var right = FirstNotLeftOf(from.X);
        var left = right - 1;
        while (left >= 0 || right < count)
        {
            var leftGap = left >= 0 ? Square(xs[left] - from.X) : float.PositiveInfinity;
            var rightGap = right < count ? Square(xs[right] - from.X) : float.PositiveInfinity;
            var (at, gap) = right >= count || leftGap < rightGap ? (left--, leftGap) : (right++, rightGap);

            // Those not yet seen on either side are at least this far in x alone.
            if (gap > best)
                break;
            var index = indices[at];
            var unit = all[index];
            var distance = Vector2.DistanceSquared(from, unit.Position);
            if ((distance < best || (distance == best && index < bestIndex))
                && unit.IsFighting && !unit.isYinShen && (reachesAir || !unit.IsAirborne))
            {
                (nearest, best, bestIndex) = (unit, distance, index);
            }
        }
        return nearest;
    }

    static float Square(float gap) => gap * gap;

    int FirstNotLeftOf(float x)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (xs[middle] < x)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    void Sort()
    {
        count = 0;
        var all = CollectionsMarshal.AsSpan(units);
        for (var index = 0; index < all.Length; index++)
        {
            // A unit at no number is at no distance, so never the nearest.
            var x = all[index].Position.X;
            if (float.IsNaN(x))
                continue;
            (xs[count], indices[count]) = (x, index);
            count++;
        }
        Array.Sort(xs, indices, 0, count);
        isStale = false;
    }
}
