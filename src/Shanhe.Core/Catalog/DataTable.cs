using System.Globalization;
using System.Reflection;

namespace Shanhe.Core.Catalog;

/// <summary>
/// Reads the embedded tables of <c>Catalog/Data</c>: one row a line, cells parted by <c>|</c> and trimmed.
/// Blank lines and lines that begin with <c>#</c> are passed over.
/// </summary>
public static class DataTable
{
    /// <summary>The rows of the file with this name (no folder), each made into a <typeparamref name="T"/>.</summary>
    /// <param name="assembly">Where the file is embedded, if it is not one of the catalogues.</param>
    public static List<T> Load<T>(string fileName, Func<Row, T> parse, Assembly? assembly = null)
    {
        using var stream = (assembly ?? typeof(DataTable).Assembly).GetManifestResourceStream(fileName)
            ?? throw new FileNotFoundException("No such table.", fileName);
        using var reader = new StreamReader(stream);
        var rows = new List<T>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length > 0 && line[0] != '#')
                rows.Add(parse(new Row(line.Split('|', StringSplitOptions.TrimEntries))));
        }
        return rows;
    }

    /// <summary>One row, whose cells are taken from left to right.</summary>
    public sealed class Row(string[] cells)
    {
        int next;

        public string Text() => cells[next++];

        public int Int() => int.Parse(Text(), CultureInfo.InvariantCulture);

        public float Float() => float.Parse(Text(), CultureInfo.InvariantCulture);

        /// <summary>A cell that holds several values with blanks between them.</summary>
        public string[] Words() => Text().Split(' ', StringSplitOptions.RemoveEmptyEntries);

        /// <summary>A cell of points, each written <c>x,y</c>.</summary>
        public List<Vector2> Points() => [.. Words().Select(Point)];

        static Vector2 Point(string word)
        {
            var parts = word.Split(',');
            return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }
}
