/*
 * Tests KeyValueStore in memory and over a real SQLite file: commits and rollbacks, salvage from
 * damaged databases, file permissions, the JSON of lists, and values of the wrong kind. Tests with
 * a file share one path in a temporary folder that Dispose deletes. They write through
 * SqliteStoreFile and KeyValueStore, and use Sql and Rows to plant or inspect data behind the
 * store's back. Those two open unpooled connections, so no handle of theirs stays open while files
 * are moved, overwritten or deleted.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Shanhe.Core.Storage;
using Shanhe.Core.Tests.Support;

namespace Shanhe.Core.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("shanhe-");

    string Database => Path.Combine(folder.FullName, "save.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Only_what_was_committed_is_there_after_a_restart()
    {
        using (var file = SqliteStoreFile.Open(Database))
        {
            var store = new KeyValueStore(file);
            store.SetString("digits", "12");
            store.SetInt("number", 12);
            store.SetString("gone", "x");
            store.Commit();
            store.SetInt("number", 13);
            // Drops the 13, so number is back at the committed 12.
            store.Rollback();
            store.DeleteKey("gone");
            store.Commit();
            // Still pending when the file closes, so digits must read as 12 after the restart.
            store.SetString("digits", "never committed");
        }

        using var reopened = SqliteStoreFile.Open(Database);
        var again = new KeyValueStore(reopened);
        Assert.Equal(["digits", "number"], again.Keys.Order());
        Assert.Equal(("12", 12), (again.GetString("digits"), again.GetInt("number")));
    }

    [Fact]
    public void A_database_full_of_garbage_is_set_aside_and_never_overwritten()
    {
        // The second round writes garbage over the new database that the first round made, so the
        // second file set aside needs a name of its own.
        foreach (var garbage in new[] { new string('a', 5000), new string('b', 5000) })
        {
            File.WriteAllText(Database, garbage);
            using var file = SqliteStoreFile.Open(Database);
            Assert.Empty(file.Sizes());
            Assert.Equal(garbage, File.ReadAllText(file.SetAsidePath!));
            Assert.Empty(file.Salvaged!.Saved.Concat(file.Salvaged.Lost));
        }
        Assert.Equal(2, folder.GetFiles("*.damaged-?").Length);
    }

    /// <summary>Page kinds, as the first byte of a page's header says.</summary>
    const byte IndexLeaf = 0x0A, TableLeaf = 0x0D;

    // A few bad pages, as a failing disk leaves them: what still reads is carried into the new save, value by value and byte for
    // byte, and the keys whose values are gone are named. The file kept aside is the damaged one as it was found, but for what a
    // killed game left in the journal, which goes into the file as its last connection closes.
    [Theory]
    [InlineData(TableLeaf, false)]
    [InlineData(IndexLeaf, false)]
    [InlineData(TableLeaf, true)]
    public void A_database_with_a_bad_page_keeps_every_value_that_still_reads(byte pageKind, bool killed)
    {
        using (var file = SqliteStoreFile.Open(Database))
        {
            var store = new KeyValueStore(file);
            // Each value takes 1,204 bytes, so a page of 4,096 holds at most three rows. That is
            // where the limit of three lost keys below comes from. The number in angle brackets
            // marks the page to damage.
            for (var number = 0; number < 40; number++)
                store.SetString($"key{number:00}", $"<{number:00}>" + new string((char)('a' + number % 26), 1200));
            store.SetInt("number", -12);
            store.Commit();
            // These bytes are stored as text but are not valid UTF-8, so a salvage that decoded
            // and encoded values again would change them.
            Sql("INSERT INTO kv VALUES ('not utf-8', CAST(x'c328ff' AS TEXT))");
            if (killed)
            {
                // Moves everything so far into the database file and empties the journal, so that
                // the next commit exists in the journal alone.
                Sql("PRAGMA wal_checkpoint(TRUNCATE)");
                store.SetString("key05", "only in the journal");
                store.Commit();
                // Copied while the store is open, because closing it would fold the journal into
                // the database.
                foreach (var ending in new[] { "", "-wal", "-shm" })
                    File.Copy(Database + ending, Database + ending + ".killed");
            }
        }
        if (killed)
        {
            // Puts the copies over what the orderly close left, as if the process had died after
            // its last commit.
            foreach (var ending in new[] { "", "-wal", "-shm" })
                File.Move(Database + ending + ".killed", Database + ending, overwrite: true);
        }
        var before = Rows();

        // The first page of the kind that holds the value of key20, or else the first of the kind.
        var bytes = File.ReadAllBytes(Database);
        // Page 0 is skipped because it starts with the file's header, not a page header. False
        // sorts before true, so a page with the marker comes first; where no page has it, the
        // stable sort keeps the file's order.
        var page = Enumerable.Range(1, bytes.Length / 4096 - 1)
            .Where(number => bytes[number * 4096] == pageKind)
            .OrderBy(number => bytes.AsSpan(number * 4096, 4096).IndexOf("<20>"u8) < 0)
            .First();
        new Random(page).NextBytes(bytes.AsSpan(page * 4096, 4096));
        File.WriteAllBytes(Database, bytes);

        Salvage salvage;
        using (var file = SqliteStoreFile.Open(Database))
        {
            salvage = file.Salvaged!;
            if (!killed)
                Assert.Equal(bytes, File.ReadAllBytes(file.SetAsidePath!));
        }
        var after = Rows();
        // Sorted lists are compared, so a key that is missing, or both saved and lost, fails here.
        Assert.Equal(before.Keys.Order(), salvage.Saved.Concat(salvage.Lost).Order());
        Assert.Equal(salvage.Saved.Order(), after.Keys.Order());
        Assert.All(after, row => Assert.Equal(before[row.Key], row.Value));
        // A bad table page takes key20's value, while the index still lists its key. A bad index
        // page costs no values, since the rows are in the table.
        Assert.Equal(pageKind == TableLeaf, salvage.Lost.Contains("key20"));
        Assert.InRange(salvage.Lost.Count, 0, pageKind == TableLeaf ? 3 : 0);
        // Rows gives the type followed by the bytes in hex. Only the killed case may have the
        // journal's text here; otherwise key05 keeps its first value.
        Assert.Equal(killed, after["key05"] == "text" + Convert.ToHexString("only in the journal"u8));
        Assert.Null(SqliteFiles.Damage(Database));
    }

    /// <summary>
    /// Each value under its key, as type and hex, so that even text that is not valid UTF-8
    /// compares byte for byte. Add throws if a key comes twice.
    /// </summary>
    Dictionary<string, string> Rows()
    {
        using var connection = new SqliteConnection($"Data Source={Database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, typeof(value) || hex(value) FROM kv";
        using var rows = command.ExecuteReader();
        var found = new Dictionary<string, string>();
        while (rows.Read())
            found.Add(rows.GetString(0), rows.GetString(1));
        return found;
    }

    // SQLite makes the journal's files with the database's permissions, so a read-only database leaves read-only ones behind.
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_database_that_its_owner_makes_writable_again_is_written_at_the_next_start()
    {
        OrdinaryUser.Run(folder.FullName, () =>
        {
            const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
            Commit("before", "1");
            // The first commit has closed the file, so the next one has to open it without the
            // write bit.
            File.SetUnixFileMode(Database, Readable);
            Assert.Throws<IOException>(() => Commit("read-only", "2"));
            File.SetUnixFileMode(Database, Readable | UnixFileMode.UserWrite);
            Commit("after", "3");

            using var file = SqliteStoreFile.Open(Database);
            var store = new KeyValueStore(file);
            // A missing key reads as the empty text, so the middle value shows that the refused
            // write left nothing behind.
            Assert.Equal(("1", "", "3"), (store.GetString("before"), store.GetString("read-only"), store.GetString("after")));
        });
    }

    /// <summary>
    /// Opens and closes the file around one write, as one run of the game would, so each call meets
    /// the permissions of that moment. A failure to open and a failure to commit both reach the
    /// caller.
    /// </summary>
    void Commit(string key, string value)
    {
        using var file = SqliteStoreFile.Open(Database);
        var store = new KeyValueStore(file);
        store.SetString(key, value);
        store.Commit();
    }

    [Fact]
    public void A_list_is_stored_in_its_wrapper_with_every_member_present()
    {
        var store = new KeyValueStore();
        store.WriteList("k", [new TBuDuiModel { yanse = "红", positionList = [new Vector2(0.1f, -2)] }]);
        // Strings and lists that were not set are written as empty, not null, and 0.1f as 0.1,
        // without the digits a double would add.
        Assert.Equal(
            """{"target":[{"guid":"","yanse":"红","jianglingidlist":[],"bingli":0,"fromcityid":0,"tocityid":0,"positionList":[{"x":0.1,"y":-2}]""" +
            ""","currentPosIndex":0,"currentposition":{"x":0,"y":0},"isshibai":false,"isshibaijishi":0,"iszhuzha":false}]}""",
            store.GetString("k"));
        Assert.Equal([new Vector2(0.1f, -2)], store.ReadList<TBuDuiModel>("k")[0].positionList);
    }

    /// <summary>
    /// The cases fail at different depths: no text, broken JSON, no list, a null row, a null
    /// string, and a coordinate that is not a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{oops")]
    [InlineData("{}")]
    [InlineData("""{"target":[null]}""")]
    [InlineData("""{"target":[{"guid":null}]}""")]
    [InlineData("""{"target":[{"currentposition":{"x":"a"}}]}""")]
    public void A_damaged_list_names_its_key(string text)
    {
        var store = new KeyValueStore();
        store.SetString("k", text);
        Assert.Equal("k", Assert.Throws<DamagedDataException>(() => store.ReadList<TBuDuiModel>("k")).Key);
    }

    /// <summary>
    /// A fraction, a blob, 2 to the 32nd, which is too large for an int, and a text of 1,200,000
    /// characters, two for each zero byte.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("x'00ff'")]
    [InlineData("4294967296")]
    [InlineData("replace(hex(zeroblob(600000)), '0', 'x')")] // longer than any list of saves
    public void A_value_that_the_game_never_writes_is_refused_and_set_aside_as_it_is(string value)
    {
        // Creates the kv table, so that the next line can insert past the store's own checks.
        SqliteStoreFile.Open(Database).Dispose();
        Sql($"INSERT INTO kv VALUES ('TRecord', {value})");
        var original = Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TRecord'");
        using (var file = SqliteStoreFile.Open(Database))
        {
            var store = new KeyValueStore(file, StoredSizes.For);
            // The indexer hands out the unreadable value as an object, while the typed getters
            // throw and name the key.
            Assert.IsType<UnreadableValue>(store["TRecord"]);
            Assert.Equal("TRecord", Assert.Throws<DamagedDataException>(() => store.GetString("TRecord")).Key);
            Assert.Throws<DamagedDataException>(() => store.GetInt("TRecord"));
            Assert.Equal("TRecord.damaged", store.SetAside("TRecord"));
            store.Commit();
        }
        // Type and bytes must both be unchanged under the new key. Sql returns null when no row
        // matches, which shows that the old key is gone.
        Assert.Equal(original, Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TRecord.damaged'"));
        Assert.Null(Sql("SELECT value FROM kv WHERE key = 'TRecord'"));
    }

    /// <summary>
    /// Returns the first column of the first row, or null if there is no row.
    /// </summary>
    object? Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
