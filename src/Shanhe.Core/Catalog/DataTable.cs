using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Shanhe.Core.Catalog;

/// <summary>
/// Reads the embedded tables of <c>Catalog/Data</c>: one row a line, cells parted by <c>|</c> and trimmed. A table's first line is
/// its header, <c># column | column</c>, and a row has a cell for each column. Blank lines and other lines that begin with <c>#</c>
/// are passed over. A row that does not fit is refused at load as <c>file:line: what</c>.
/// </summary>
public static class DataTable
{
    /// <summary>The rows of the file with this name (no folder), each made into a <typeparamref name="T"/>.</summary>
    /// <param name="assembly">Where the file is embedded, if it is not one of the catalogues.</param>
    public static List<T> Load<T>(string fileName, Func<Row, T> parse, Assembly? assembly = null)
    {
        using var reader = Open(fileName, assembly);
        return Read(fileName, reader, parse);
    }

    /// <summary>The rows of a table held in <paramref name="reader"/>; <paramref name="name"/> is what a refusal calls it.</summary>
    public static List<T> Read<T>(string name, TextReader reader, Func<Row, T> parse)
    {
        var columns = Header(name, reader.ReadLine());
        var unread = new HashSet<string>(columns.Keys);
        var rows = new List<T>();
        for (var (number, line) = (2, reader.ReadLine()); line is not null; (number, line) = (number + 1, reader.ReadLine()))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length != columns.Count)
                throw Refusal(name, number, $"{cells.Length} cells where the header names {columns.Count}");
            rows.Add(Parse(new Row(name, number, cells, columns, unread), parse));
        }
        if (rows.Count > 0 && unread.Count > 0)
            throw new InvalidDataException($"{name}: nothing reads the column \"{unread.First()}\"");
        return rows;
    }

    /// <summary>
    /// Reads a plan, whose rows have no header because each says by its first cell what it is and so how many cells follow.
    /// <paramref name="read"/> takes the cells from left to right; a row with cells left over is refused.
    /// </summary>
    public static void LoadPlan(string fileName, Action<Row> read, Assembly? assembly = null)
    {
        using var reader = Open(fileName, assembly);
        ReadPlan(fileName, reader, read);
    }

    /// <summary>The rows of a plan held in <paramref name="reader"/>; <paramref name="name"/> is what a refusal calls it.</summary>
    public static void ReadPlan(string name, TextReader reader, Action<Row> read)
    {
        for (var (number, line) = (1, reader.ReadLine()); line is not null; (number, line) = (number + 1, reader.ReadLine()))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            var row = new Row(name, number, line.Split('|', StringSplitOptions.TrimEntries), null, null);
            Parse(row, row => { read(row); row.End(); return 0; });
        }
    }

    static StreamReader Open(string fileName, Assembly? assembly) =>
        new((assembly ?? typeof(DataTable).Assembly).GetManifestResourceStream(fileName)
            ?? throw new FileNotFoundException("No such table.", fileName));

    static Dictionary<string, int> Header(string name, string? line)
    {
        if (line is null || !line.StartsWith('#'))
            throw Refusal(name, 1, "a table begins with its header, \"# column | column\"");
        var columns = new Dictionary<string, int>();
        foreach (var (index, column) in line[1..].Split('|', StringSplitOptions.TrimEntries).Index())
        {
            if (column.Length == 0 || !columns.TryAdd(column, index))
                throw Refusal(name, 1, column.Length == 0 ? "the header has a column without a name" : $"the header names \"{column}\" twice");
        }
        return columns;
    }

    /// <summary>The refusal of a table that failed the initialiser of a catalogue, through the catalogues that needed it.</summary>
    public static InvalidDataException? RefusalBehind(Exception error) => error switch
    {
        TypeInitializationException { InnerException: { } inner } => RefusalBehind(inner),
        InvalidDataException refusal => refusal,
        _ => null,
    };

    /// <summary>
    /// Whatever goes wrong while a row is read is told with its file and line, but for a row that needs another table that does not
    /// fit: that table is at fault, and is named in its own place.
    /// </summary>
    static T Parse<T>(Row row, Func<Row, T> parse)
    {
        try
        {
            return parse(row);
        }
        catch (TypeInitializationException fault) when (RefusalBehind(fault) is { } refusal)
        {
            ExceptionDispatchInfo.Throw(refusal);
            throw;
        }
        catch (Exception fault) when (fault is not InvalidDataException || !fault.Message.StartsWith(row.Place, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{row.Place}: {fault.Message}", fault);
        }
    }

    static InvalidDataException Refusal(string name, int line, string what) => new($"{name}:{line}: {what}");

    /// <summary>One row. A table's cells are read by the name of their column, a plan's from left to right.</summary>
    public sealed class Row
    {
        readonly string[] cells;
        readonly Dictionary<string, int>? columns;
        readonly HashSet<string>? unread;
        int next;

        internal Row(string file, int line, string[] cells, Dictionary<string, int>? columns, HashSet<string>? unread)
        {
            (Place, this.cells, this.columns, this.unread) = ($"{file}:{line}", cells, columns, unread);
        }

        /// <summary>Where the row stands, as <c>file:line</c>.</summary>
        public string Place { get; }

        /// <summary>The names of a table's columns, in the header's order.</summary>
        public IEnumerable<string> Columns => columns?.Keys ?? Enumerable.Empty<string>();

        public string Text(string column) => cells[IndexOf(column)];

        public int Int(string column) => Whole(column, Text(column));

        public float Float(string column) => Number(column, Text(column));

        /// <summary>A cell that names a member of <typeparamref name="T"/>.</summary>
        public T Name<T>(string column) where T : struct, Enum =>
            System.Enum.GetNames<T>().Contains(Text(column))
                ? System.Enum.Parse<T>(Text(column))
                : throw Fault($"\"{Text(column)}\" in \"{column}\" is none of {string.Join(", ", System.Enum.GetNames<T>())}");

        /// <summary>A cell that holds several values with blanks between them.</summary>
        public string[] Words(string column) => Split(Text(column));

        /// <summary>A cell of whole numbers with blanks between them.</summary>
        public int[] Ints(string column) => Array.ConvertAll(Words(column), word => Whole(column, word));

        /// <summary>A cell of points, each written <c>x,y</c>.</summary>
        public List<Vector2> Points(string column) => [.. Words(column).Select(word => Point(column, word))];

        /// <summary>A plan's next cell.</summary>
        public string Text() => next < cells.Length ? cells[next++] : throw Fault($"a \"{cells[0]}\" takes more than {cells.Length} cells");

        public float Float() => Number("", Text());

        public List<Vector2> Points() => [.. Split(Text()).Select(word => Point("", word))];

        internal void End()
        {
            if (next < cells.Length)
                throw Fault($"a \"{cells[0]}\" takes {next} cells, not {cells.Length}");
        }

        int IndexOf(string column)
        {
            if (columns is null || !columns.TryGetValue(column, out var index))
                throw Fault($"the header names no column \"{column}\"");
            unread!.Remove(column);
            return index;
        }

        int Whole(string column, string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fault($"\"{text}\"{In(column)} is not a whole number");

        float Number(string column, string text) =>
            float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Fault($"\"{text}\"{In(column)} is not a number");

        Vector2 Point(string column, string word) => word.Split(',') is [var x, var y]
            ? new Vector2(Number(column, x), Number(column, y))
            : throw Fault($"\"{word}\"{In(column)} is not a point x,y");

        static string In(string column) => column.Length > 0 ? $" in \"{column}\"" : "";

        static string[] Split(string cell) => cell.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        InvalidDataException Fault(string what) => new($"{Place}: {what}");
    }
}
