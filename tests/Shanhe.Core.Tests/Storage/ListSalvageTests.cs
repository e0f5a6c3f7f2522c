using Shanhe.Core.Storage;

namespace Shanhe.Core.Tests.Storage;

public sealed class ListSalvageTests
{
    // The published game is trimmed, and reads and writes JSON only through the listed types, never by reflection; so do the tests.
    [Fact]
    public void A_list_that_breaks_off_in_a_row_keeps_its_whole_rows_and_the_plain_fields_of_the_cut_one()
    {
        var found = ListSalvage.Read("""{"target":[{"id":1},{"id":2,"名\"字":"曹操","hp":7,"bag":[1,""");

        Assert.Equal(["""{"id":1}"""], found.Rows);
        Assert.False(found.IsWhole);
        Assert.Equal(new Dictionary<string, string>
        {
            ["id"] = "\"id\":2",
            ["名\"字"] = "\"\\u540D\\u0022\\u5B57\":\"曹操\"",
            ["hp"] = "\"hp\":7",
        }, found.CutRow);
    }
}
