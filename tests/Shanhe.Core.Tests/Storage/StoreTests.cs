using Shanhe.Core.Storage;

namespace Shanhe.Core.Tests.Storage;

public sealed class StoreTests : IDisposable
{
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
            store.Rollback();
            store.DeleteKey("gone");
            store.Commit();
            store.SetString("digits", "never committed");
        }

        using var reopened = SqliteStoreFile.Open(Database);
        Assert.Equal(new Dictionary<string, object> { ["digits"] = "12", ["number"] = 12 }, reopened.ReadAll().ToDictionary());
    }

    [Fact]
    public void A_database_full_of_garbage_is_set_aside_and_never_overwritten()
    {
        foreach (var garbage in new[] { new string('a', 5000), new string('b', 5000) })
        {
            File.WriteAllText(Database, garbage);
            using var file = SqliteStoreFile.Open(Database);
            Assert.Empty(file.ReadAll());
            Assert.Equal(garbage, File.ReadAllText(file.SetAsidePath!));
        }
        Assert.Equal(2, folder.GetFiles("*.damaged-?").Length);
    }

    [Fact]
    public void A_list_is_stored_in_its_wrapper_with_every_member_present()
    {
        var store = new KeyValueStore();
        store.WriteList("k", [new TBuDuiModel { yanse = "红", positionList = [new Vector2(0.1f, -2)] }]);
        Assert.Equal(
            """{"target":[{"guid":"","yanse":"红","jianglingidlist":[],"bingli":0,"fromcityid":0,"tocityid":0,"positionList":[{"x":0.1,"y":-2}]""" +
            ""","currentPosIndex":0,"currentposition":{"x":0,"y":0},"isshibai":false,"isshibaijishi":0,"iszhuzha":false}]}""",
            store.GetString("k"));
        Assert.Equal([new Vector2(0.1f, -2)], store.ReadList<TBuDuiModel>("k")[0].positionList);
    }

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
}
