using Microsoft.Data.Sqlite;

namespace Shanhe.Game.Tests.FrontEnd;

/// <summary>The stand-in's database beside the saves, as a failing disk leaves it.</summary>
public sealed class CloudDatabaseTests
{
    /// <summary>The first byte of a page's header for a leaf of a table.</summary>
    const byte TableLeaf = 0x0D;

    // The player's row and uploaded formation still read in the file kept aside, and the database was begun empty.
    [Fact]
    public void A_cloud_database_with_a_bad_page_keeps_every_row_that_still_reads_and_says_how_many()
    {
        using var data = new ScratchFolder();
        string device;
        using (var first = new GameDriver(data.Path))
        {
            first.Press("OnLoginButtonClick");
            first.EnterCloud().FormCloudArmy();
            device = first.Game.DeviceId;
        }
        var database = data["cloud.db"];
        var before = Rows(database);

        // A leaf of the players' table that holds the computer's opponents, and not the player.
        var bytes = File.ReadAllBytes(database);
        var page = Enumerable.Range(1, bytes.Length / 4096 - 1).First(number =>
            bytes[number * 4096] == TableLeaf
            && bytes.AsSpan(number * 4096, 4096).IndexOf("computer"u8) >= 0
            && bytes.AsSpan(number * 4096, 4096).IndexOf(System.Text.Encoding.ASCII.GetBytes(device)) < 0);
        new Random(page).NextBytes(bytes.AsSpan(page * 4096, 4096));
        File.WriteAllBytes(database, bytes);

        using var game = new GameDriver(data.Path);
        var after = Rows(database);
        var lost = before.Except(after).ToList();
        Assert.NotEmpty(lost);
        Assert.All(lost, row => Assert.StartsWith("player ", row));
        Assert.Empty(after.Except(before));
        Assert.True(
            game.Shows($"原文件中仍能读出的{after.Count}条记录已转入新文件，{lost.Count}条已读不出，已经丢失。") && game.Shows(data["cloud.db.damaged-1"]),
            string.Join('\n', game.Texts()));
        Assert.Equal(bytes, File.ReadAllBytes(data["cloud.db.damaged-1"]));

        game.Run("dismiss\npress BtnYunJie");
        Assert.Equal(SceneNames.YMianView, game.SceneName);
        Assert.False(game.Shows("已损坏"));
        var player = before.Single(row => row.Contains($"'{device}'", StringComparison.Ordinal));
        Assert.DoesNotContain("NULL", player);
        Assert.Contains(player, Rows(database));
    }

    // SQLite cannot open a folder, and the player was told at every entry only that the realm was down for maintenance.
    [Fact]
    public void A_folder_in_the_place_of_the_cloud_database_is_named_as_the_game_starts()
    {
        using var data = new ScratchFolder();
        Directory.CreateDirectory(data["cloud.db"]);
        using var game = new GameDriver(data.Path);
        Assert.True(game.Shows($"云界数据文件是一个文件夹，云界无法进入。<br>请把这个文件夹改名或移走：<br>{data["cloud.db"]}"), string.Join('\n', game.Texts()));
        game.Run("dismiss");
        Assert.Empty(game.Faults);
        Assert.True(Directory.Exists(data["cloud.db"]));
    }

    /// <summary>Every row of every table, as its table's name and the SQL text of its values.</summary>
    static HashSet<string> Rows(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        var rows = new HashSet<string>();
        foreach (var table in Column(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%'"))
        {
            var values = string.Join(" || ', ' || ", Column(connection, $"SELECT 'quote(' || name || ')' FROM pragma_table_info('{table}')"));
            rows.UnionWith(Column(connection, $"SELECT '{table} ' || {values} FROM {table}"));
        }
        return rows;
    }

    static List<string> Column(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var found = new List<string>();
        while (reader.Read())
            found.Add(reader.GetString(0));
        return found;
    }
}
