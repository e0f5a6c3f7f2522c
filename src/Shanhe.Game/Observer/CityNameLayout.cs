namespace Shanhe.Game.Observer;

/// <summary>Puts each city's name under it or, where a neighbour is in the way, on the freest side of its garrison's plate.</summary>
static class CityNameLayout
{
    const float PlateWidth = 60, PlateHeight = 44;

    /// <summary>Returns the way from the middle of each plate to the middle of its name, in canvas pixels.</summary>
    /// <param name="drop">How far under its plate a name usually stands.</param>
    public static Vector2[] Arrange(List<(Vector2 Plate, SKSize Name)> cities, float drop)
    {
        var offsets = cities.Select(_ => new Vector2(0, drop)).ToArray();
        for (var index = 0; index < cities.Count; index++)
        {
            offsets[index] = Places(cities[index].Name, drop).MinBy(place => Hidden(index, NameBox(index, place)));
        }
        return offsets;

        SKRect NameBox(int index, Vector2 offset) =>
            (cities[index].Plate + offset).BoxAround(cities[index].Name.Width, cities[index].Name.Height);

        float Hidden(int index, SKRect box) => Enumerable.Range(0, cities.Count).Where(other => other != index).Sum(other =>
            Overlap(box, cities[other].Plate.BoxAround(PlateWidth, PlateHeight)) + Overlap(box, NameBox(other, offsets[other])));
    }

    /// <summary>The ways from a plate to a name that may stand under it, to its right, to its left, over it, or at a corner.</summary>
    public static Vector2[] Places(SKSize name, float drop)
    {
        var (aside, above) = ((PlateWidth + name.Width) / 2, (PlateHeight + name.Height) / 2);
        return [new(0, drop), new(aside, 0), new(-aside, 0), new(0, -above), new(aside, drop), new(-aside, drop), new(aside, -above), new(-aside, -above)];
    }

    static float Overlap(SKRect one, SKRect other)
    {
        var shared = SKRect.Intersect(one, other);
        return shared.Width * shared.Height;
    }
}
