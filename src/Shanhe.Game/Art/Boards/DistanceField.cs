using System.Runtime.CompilerServices;

namespace Shanhe.Game.Art.Boards;

/// <summary>How far each point of a board lies from something, in map units: negative inside it, and never beyond the limit.</summary>
sealed class DistanceField
{
    /// <summary>The field reaches this far from the middle, which is past the widest view; beyond, its rim is repeated.</summary>
    const float HalfWidth = 200, HalfHeight = 110;
    const float CellsPerUnit = 2.5f;
    const int Columns = (int)(2 * HalfWidth * CellsPerUnit) + 1, Rows = (int)(2 * HalfHeight * CellsPerUnit) + 1;

    /// <summary>0, 1, 2 and so on, a column for each lane of a vector.</summary>
    static readonly Vector<float> Lanes = Vector.ConvertToSingle(Vector<int>.Indices);

    readonly float[] cells = new float[Columns * Rows];
    readonly float limit;

    public DistanceField(float limit)
    {
        this.limit = limit;
        Array.Fill(cells, limit);
    }

    public float this[Vector2 point]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var u = Math.Clamp((point.X + HalfWidth) * CellsPerUnit, 0, Columns - 1.01f);
            var v = Math.Clamp((point.Y + HalfHeight) * CellsPerUnit, 0, Rows - 1.01f);
            int column = (int)u, row = (int)v, i = row * Columns + column;
            var south = float.Lerp(cells[i], cells[i + 1], u - column);
            var north = float.Lerp(cells[i + Columns], cells[i + Columns + 1], u - column);
            return float.Lerp(south, north, v - row);
        }
    }

    public void AddDisc(Vector2 center, float radius) => AddSegment(center, center, radius);

    /// <summary>Adds a band whose half width runs from the first value to the second.</summary>
    public void AddLine(IReadOnlyList<Vector2> line, float startRadius, float endRadius)
    {
        for (var i = 1; i < line.Count; i++)
            AddSegment(line[i - 1], line[i], float.Lerp(startRadius, endRadius, (float)i / line.Count));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddSegment(Vector2 from, Vector2 to, float radius)
    {
        var reach = new Vector2(limit + radius);
        var (low, high) = (Vector2.Min(from, to) - reach, Vector2.Max(from, to) + reach);
        var (first, last, lastRow) = (ColumnAt(low.X), ColumnAt(high.X), RowAt(high.Y));
        var along = to - from;
        var lengthSquared = along.LengthSquared() + 1e-9f;

        // Several columns at a time, each step the same sum as for one point (Curves.DistanceToSegment), so that the field is
        // the same to the last bit: a board is painted from it, tile by tile.
        var lanes = Vector<float>.Count;
        var (alongX, alongY) = (new Vector<float>(along.X), new Vector<float>(along.Y));
        var (fromX, fromY, widths) = (new Vector<float>(from.X), new Vector<float>(from.Y), new Vector<float>(radius));
        var (divisor, cellsPerUnit, halfWidth) = (new Vector<float>(lengthSquared), new Vector<float>(CellsPerUnit), new Vector<float>(HalfWidth));
        for (var row = RowAt(low.Y); row < lastRow; row++)
        {
            var y = row / CellsPerUnit - HalfHeight;
            var (offsetY, pointY) = (new Vector<float>(y - from.Y), new Vector<float>(y));
            var cellsOfRow = cells.AsSpan(row * Columns, Columns);
            var column = first;
            for (; column + lanes <= last; column += lanes)
            {
                var x = (new Vector<float>(column) + Lanes) / cellsPerUnit - halfWidth;
                var t = Vector.Max(Vector.Min(((x - fromX) * alongX + offsetY * alongY) / divisor, Vector<float>.One), Vector<float>.Zero);
                var (awayX, awayY) = (x - (fromX + t * alongX), pointY - (fromY + t * alongY));
                var distance = Vector.SquareRoot(awayX * awayX + awayY * awayY) - widths;
                var held = new Vector<float>(cellsOfRow[column..]);
                Vector.ConditionalSelect(Vector.LessThan(distance, held), distance, held).CopyTo(cellsOfRow[column..]);
            }
            for (; column < last; column++)
            {
                var point = new Vector2(column / CellsPerUnit - HalfWidth, y);
                var distance = Curves.DistanceToSegment(point, from, to) - radius;
                if (distance < cellsOfRow[column])
                    cellsOfRow[column] = distance;
            }
        }
    }

    /// <summary>Swaps inside and outside, everywhere.</summary>
    public void Invert() => Negate(cells);

    /// <summary>Swaps inside and outside within a closed outline, which has been added as a line of no width.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void InvertWithin(List<Vector2> outline)
    {
        List<float> crossings = [];
        var lastRow = RowAt(outline.Max(point => point.Y));
        for (var row = RowAt(outline.Min(point => point.Y)); row < lastRow; row++)
        {
            var y = row / CellsPerUnit - HalfHeight;
            crossings.Clear();
            for (var i = 1; i < outline.Count; i++)
            {
                var (from, to) = (outline[i - 1], outline[i]);
                if (from.Y > y != to.Y > y)
                    crossings.Add(float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y)));
            }
            crossings.Sort();
            for (var i = 1; i < crossings.Count; i += 2)
                Negate(cells.AsSpan(row * Columns, Columns)[ColumnAt(crossings[i - 1])..ColumnAt(crossings[i])]);
        }
    }

    static void Negate(Span<float> span)
    {
        foreach (ref var cell in span)
            cell = -cell;
    }

    /// <summary>The first column at or east of <paramref name="x"/>.</summary>
    static int ColumnAt(float x) => Math.Clamp((int)MathF.Ceiling((x + HalfWidth) * CellsPerUnit), 0, Columns);

    static int RowAt(float y) => Math.Clamp((int)MathF.Ceiling((y + HalfHeight) * CellsPerUnit), 0, Rows);
}
