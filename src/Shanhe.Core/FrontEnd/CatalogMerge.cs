namespace Shanhe.Core.FrontEnd;

static class CatalogMerge
{
    /// <summary>Brings a stored list up to date with its catalogue: rows it has are refreshed, rows it lacks are appended.</summary>
    public static List<T> MergedWith<T>(this List<T> stored, IEnumerable<T> catalog, Func<T, string> codeOf, Action<T, T> refresh)
    {
        foreach (var row in catalog)
        {
            if (stored.Find(candidate => codeOf(candidate) == codeOf(row)) is { } known)
                refresh(known, row);
            else
                stored.Add(row);
        }
        return stored;
    }
}
