using System.Runtime.InteropServices;

namespace Shanhe.Core.Battle;

/// <summary>Keeps ground units out of each other, through a grid of who stands where.</summary>
/// <remarks>
/// Every unit asks it of its neighbours in every step. Its lists are walked as spans, without an enumerator that the published
/// game, compiled ahead, would call at each neighbour, and the grid's corner is a constant rather than a static field to look up.
/// </remarks>
sealed class Crowd
{
    /// <summary>How close two units stand when they touch: nearer than the shortest reach, or they could never fight.</summary>
    public const float Contact = 0.4f;

    const float CellSize = 0.5f;
    const int Columns = 68, Rows = 28;
    const int None = -1;

    /// <summary>The share of an overlap that each of two movers gives up in a step. Less than half keeps a throng calm.</summary>
    const float Give = 0.3f;

    const float Left = -17, Bottom = -8.5f;

    readonly int[] firstInCell = new int[Columns * Rows];
    readonly List<(SoldierManager Unit, int Next)> bodies = [];
    readonly List<SoldierManager> neighbours = [];

    /// <summary>Notes where everyone stands, at the start of a step.</summary>
    public void Survey(List<SoldierManager> left, List<SoldierManager> right)
    {
        Array.Fill(firstInCell, None);
        bodies.Clear();
        Note(left);
        Note(right);
    }

    /// <summary>The others in a unit's cell and the eight around it. Valid until the next call.</summary>
    public List<SoldierManager> Around(SoldierManager unit)
    {
        neighbours.Clear();
        var all = CollectionsMarshal.AsSpan(bodies);
        var middle = CellOf(unit.Position);
        for (var row = middle - Columns; row <= middle + Columns; row += Columns)
        {
            for (var cell = row - 1; cell <= row + 1; cell++)
            {
                for (var index = firstInCell[cell]; index != None; index = all[index].Next)
                {
                    if (all[index].Unit != unit)
                        neighbours.Add(all[index].Unit);
                }
            }
        }
        return neighbours;
    }

    /// <summary>Eases those who are on the move out of whoever they overlap. Those who stand have the last word.</summary>
    public void Separate()
    {
        foreach (var (unit, _) in CollectionsMarshal.AsSpan(bodies))
        {
            if (unit.IsPlanted)
                continue;
            var from = unit.Position;
            var others = CollectionsMarshal.AsSpan(Around(unit));
            foreach (var other in others)
            {
                if (!other.IsPlanted)
                    unit.Position += Overlap(unit, other) * Give;
            }
            foreach (var other in others)
            {
                if (other.IsPlanted)
                    unit.Position += Overlap(unit, other);
            }
            unit.Position = Battlefield.Confine(unit.Position, from);
        }
    }

    /// <summary>The move that would take a unit just clear of another.</summary>
    static Vector2 Overlap(SoldierManager unit, SoldierManager other)
    {
        var away = unit.Position - other.Position;
        if (away.LengthSquared() >= Contact * Contact)
            return Vector2.Zero;
        var distance = away.Length();
        return (distance > 0 ? away / distance : Vector2.UnitX) * (Contact - distance);
    }

    static int CellOf(Vector2 point)
    {
        var (column, row) = ((int)((point.X - Left) / CellSize), (int)((point.Y - Bottom) / CellSize));
        return Math.Clamp(row, 1, Rows - 2) * Columns + Math.Clamp(column, 1, Columns - 2);
    }

    void Note(List<SoldierManager> units)
    {
        foreach (var unit in CollectionsMarshal.AsSpan(units))
        {
            if (!unit.HasBody)
                continue;
            ref var first = ref firstInCell[CellOf(unit.Position)];
            bodies.Add((unit, first));
            first = bodies.Count - 1;
        }
    }
}
