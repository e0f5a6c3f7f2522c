using Microsoft.Data.Sqlite;
using Shanhe.Core.Storage;

namespace Shanhe.Core.Tests.Storage;

/// <summary>A database of several tables, as the realm's is, with a bad page in one of them.</summary>
public sealed class SqliteSalvageTests : IDisposable
{
    const string Schema = """
        CREATE TABLE player(id INTEGER PRIMARY KEY, device TEXT NOT NULL UNIQUE, formation TEXT);
        CREATE TABLE offer(player_id INTEGER NOT NULL, opponent_id INTEGER NOT NULL, note TEXT, PRIMARY KEY(player_id, opponent_id)) WITHOUT ROWID;
        """;

    /// <summary>Page kinds, as the first byte of a page's header says. A table without row numbers keeps its rows in an index.</summary>
    const byte IndexLeaf = 0x0A, TableLeaf = 0x0D;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("shanhe-");

    string Damaged => Path.Combine(folder.FullName, "damaged.db");

    string Made => Path.Combine(folder.FullName, "made.db");

    public void Dispose() => folder.Delete(recursive: true);

    // Only the rows on the bad page are lost, and the other table comes whole. Rows are named by their table and key.
    [Theory]
    [InlineData("player", TableLeaf, 3, true)]
    [InlineData("offer", IndexLeaf, 8, false)]
    public void Every_row_that_still_reads_is_carried_into_each_table_and_the_lost_are_named_where_an_index_lists_them(
        string damagedTable, byte pageKind, int rowsOnAPage, bool named)
    {
        Sql(Damaged, Schema);
        for (var number = 0; number < 40; number++)
        {
            Sql(Damaged, $"INSERT INTO player VALUES ({number}, 'device{number:00}', '<p{number:00}>' || replace(hex(zeroblob(600)), '0', 'a'))");
            Sql(Damaged, $"INSERT INTO offer VALUES ({number}, {number + 1}, '<o{number:00}>' || replace(hex(zeroblob(600)), '0', 'b'))");
        }
        var before = Rows(Damaged);
        var marker = System.Text.Encoding.ASCII.GetBytes(damagedTable == "player" ? "<p20>" : "<o20>");
        var bytes = File.ReadAllBytes(Damaged);
        var page = Enumerable.Range(1, bytes.Length / 4096 - 1)
            .First(number => bytes[number * 4096] == pageKind && bytes.AsSpan(number * 4096, 4096).IndexOf(marker) >= 0);
        new Random(page).NextBytes(bytes.AsSpan(page * 4096, 4096));
        File.WriteAllBytes(Damaged, bytes);

        Sql(Made, Schema);
        Salvage salvage;
        using (var into = new SqliteConnection($"Data Source={Made};Pooling=False"))
        {
            into.Open();
            salvage = SqliteSalvage.Carry(Damaged, into);
        }
        var after = Rows(Made);
        var missing = before.Keys.Except(salvage.Saved).Order().ToList();
        Assert.Equal(salvage.Saved.Order(), after.Keys.Order());
        Assert.All(after, row => Assert.Equal(before[row.Key], row.Value));
        Assert.Contains(damagedTable == "player" ? "player 20" : "offer 20 21", missing);
        Assert.All(missing, label => Assert.StartsWith(damagedTable + " ", label));
        Assert.InRange(missing.Count, 1, rowsOnAPage);
        // The players' index still lists the rows on their bad page; nothing lists those of a table that has no other.
        Assert.Equal(named ? missing : [], salvage.Lost.Order());
    }

    static void Sql(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Every row that reads, under its table's name and key, as the SQL text of its values.</summary>
    static Dictionary<string, string> Rows(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT 'player ' || id, quote(device) || quote(formation) FROM player
            UNION ALL SELECT 'offer ' || player_id || ' ' || opponent_id, quote(note) FROM offer
            """;
        using var rows = command.ExecuteReader();
        var found = new Dictionary<string, string>();
        while (rows.Read())
            found.Add(rows.GetString(0), rows.GetString(1));
        return found;
    }
}
