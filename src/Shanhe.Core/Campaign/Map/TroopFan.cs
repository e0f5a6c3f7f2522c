namespace Shanhe.Core.Campaign.Map;

/// <summary>
/// Where troops that stand on one spot (sorties from one city, a camp) are shown, so that each can be seen and clicked apart: spread
/// round the spot on a flattened ring, the oldest on the left and the others on, anticlockwise.
/// </summary>
public static class TroopFan
{
    /// <summary>The height of a troop's figure on the map, in map units, for which the distances below are made.</summary>
    public const float FigureHeight = 2;

    /// <summary>Troops nearer to one another than this, in map units, share a spot.</summary>
    public const float Together = 0.8f;

    /// <summary>The gap between neighbours on the ring, in map units: a figure's width and a little.</summary>
    public const float Spacing = 2.1f;

    /// <summary>How much flatter than wide the ring is, as the board is seen from above and in front.</summary>
    public const float Flattening = 0.8f;

    /// <summary>The place of each troop, in the order given. A troop alone keeps its own position.</summary>
    /// <param name="scale">How many times <see cref="FigureHeight"/> the figures are drawn, which spreads them as much further.</param>
    public static Vector2[] Slots(IReadOnlyList<Vector2> positions, float scale = 1)
    {
        var slots = positions.ToArray();
        foreach (var spot in Spots(positions, Together * scale))
        {
            if (spot.Count < 2)
                continue;
            var middle = spot.Aggregate(Vector2.Zero, (sum, index) => sum + positions[index]) / spot.Count;
            var radius = Spacing * scale / (2 * MathF.Sin(MathF.PI / spot.Count));
            for (var place = 0; place < spot.Count; place++)
            {
                var angle = MathF.PI + 2 * MathF.PI * place / spot.Count;
                slots[spot[place]] = middle + new Vector2(radius * MathF.Cos(angle), Flattening * radius * MathF.Sin(angle));
            }
        }
        return slots;
    }

    // Troops are on one spot when a chain of near neighbours joins them; each spot lists them in the order given.
    static List<List<int>> Spots(IReadOnlyList<Vector2> positions, float together)
    {
        var spotOf = Enumerable.Range(0, positions.Count).ToArray();
        for (var one = 0; one < positions.Count; one++)
        {
            for (var other = one + 1; other < positions.Count; other++)
            {
                if (Vector2.Distance(positions[one], positions[other]) < together)
                    Join(one, other);
            }
        }
        return [.. Enumerable.Range(0, positions.Count).GroupBy(Root).Select(spot => spot.ToList())];

        int Root(int index)
        {
            while (spotOf[index] != index)
                index = spotOf[index] = spotOf[spotOf[index]];
            return index;
        }

        void Join(int one, int other) => spotOf[Math.Max(Root(one), Root(other))] = Math.Min(Root(one), Root(other));
    }
}
