namespace Shanhe.Core.Campaign;

/// <summary>Finds the way along the roads to the nearest city of another owner.</summary>
public sealed class PathFinder(IEnumerable<CityModel> cities)
{
    readonly Dictionary<int, CityModel> citiesById = cities.ToDictionary(city => city.id);

    /// <summary>The cities from the start to the nearest that another faction or nobody holds; null when none can be reached.</summary>
    public List<CityModel>? FindNearestDifferentColorCity(CityModel startCity)
    {
        ArgumentNullException.ThrowIfNull(startCity);
        var paths = new Queue<List<CityModel>>([[startCity]]);
        var seen = new HashSet<int> { startCity.id };
        while (paths.TryDequeue(out var path))
        {
            if (path[^1].yanse != startCity.yanse)
                return path;
            foreach (var id in path[^1].linkList)
            {
                if (seen.Add(id) && citiesById.TryGetValue(id, out var neighbour))
                    paths.Enqueue([.. path, neighbour]);
            }
        }
        return null;
    }
}
