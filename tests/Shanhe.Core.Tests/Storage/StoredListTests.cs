/*
 * Tests how KeyValueStore holds lists alongside their JSON text: when it parses, when a written
 * list becomes text, and what rollbacks, deletes and plain writes do to a list still waiting.
 * Parses counts the parsing, so it shows whether a read was served from memory. The last test
 * fills an object of each stored kind through FilledShapes and compares it with its copy.
 */
using System.Reflection;
using Shanhe.Core.Storage;
using static Shanhe.Core.Tests.Support.FilledShapes;

namespace Shanhe.Core.Tests.Storage;

/// <summary>A list is parsed once while its text stays the same, written as the frame is accepted, and every reader has a copy of his own.</summary>
public sealed class StoredListTests
{
    /// <summary>
    /// Shared by the tests, so one that edits cities must work on copies.
    /// </summary>
    static readonly List<CityModel> Cities = [new() { id = 1, mingcheng = "许昌", linkList = [2] }, new() { id = 2, mingcheng = "洛阳" }];

    [Fact]
    public void A_text_is_parsed_once_and_every_reader_changes_only_his_copy()
    {
        var store = new KeyValueStore();
        store.SetString("k", Json.Format(new Serialization<CityModel>(Cities)));

        var first = store.ReadList<CityModel>("k");
        first[0].mingcheng = "changed";
        first[0].linkList.Add(9);
        var second = store.ReadList<CityModel>("k");

        // One parse served both reads, and neither the new name nor the added link of the first
        // reader reached the second.
        Assert.Equal((1, "许昌"), (store.Parses, second[0].mingcheng));
        Assert.Equal([2], second[0].linkList);
        store.SetString("k", Json.Format(new Serialization<CityModel>([Cities[1]])));
        // The tuple is evaluated from left to right, so Parses is taken after the read that the
        // new text forces.
        Assert.Equal(("洛阳", 2), (store.ReadList<CityModel>("k")[0].mingcheng, store.Parses));
    }

    [Fact]
    public void A_written_list_is_stored_as_it_was_when_written_and_formatted_once_as_the_frame_is_accepted()
    {
        var store = new KeyValueStore();
        var cities = Cities.ConvertAll(city => city.Copy());
        store.WriteList("k", cities);
        cities[0].mingcheng = "changed after writing";

        // The key is listed although its list has not been accepted yet.
        Assert.Equal(["k"], store.KeysStartingWith("k"));
        Assert.Equal("许昌", store.ReadList<CityModel>("k")[0].mingcheng);
        store.Accept();
        Assert.Equal(Json.Format(new Serialization<CityModel>(Cities)), store.GetString("k"));
        // The read above came from the written list, so nothing was ever parsed.
        Assert.Equal(0, store.Parses);
    }

    [Fact]
    public void What_a_frame_wrote_goes_with_its_rollback_and_a_plain_write_stands_in_for_a_list()
    {
        var store = new KeyValueStore();
        store.WriteList("k", Cities);
        store.Accept();
        var committed = store.GetString("k");

        store.WriteList<CityModel>("k", []);
        store.Rollback();
        Assert.Equal((committed, 2), (store.GetString("k"), store.ReadList<CityModel>("k").Count));

        store.WriteList<CityModel>("k", []);
        // Asking for the text of a waiting list must not make it outlive the rollback.
        store.GetString("k");
        store.Rollback();
        Assert.Equal((committed, 2), (store.GetString("k"), store.ReadList<CityModel>("k").Count));

        store.WriteList<CityModel>("k", []);
        // The last write wins: accepting must not bring back the list written before a delete or a
        // plain text.
        store.DeleteKey("k");
        store.WriteList<CityModel>("other", []);
        store.SetString("other", "plain");
        store.Accept();
        Assert.Equal(("", "plain"), (store.GetString("k"), store.GetString("other")));
    }

    /// <summary>
    /// Strings are left out because Filled needs a constructor without parameters.
    /// </summary>
    public static TheoryData<Type> Kinds => [.. StoredCopies.Kinds.Where(kind => kind != typeof(string))];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_has_every_field_and_shares_no_list(Type kind)
    {
        var original = Filled(kind, 1);
        // Of is generic, so it is called by reflection for each kind. A result that is no delegate
        // fails the test by the kind's name.
        var copy = typeof(StoredCopies).GetMethod(nameof(StoredCopies.Of))!.MakeGenericMethod(kind).Invoke(null, null) is Delegate copier
            ? copier.DynamicInvoke(original)!
            : throw new InvalidOperationException($"{kind.Name} has no copy.");

        Assert.Equal(ShownWhole(original), ShownWhole(copy));
        // Strings cannot change and value types are copied by assignment, so only the other fields
        // could be shared.
        Assert.All(FieldsOf(kind).Where(field => field.FieldType != typeof(string) && !field.FieldType.IsValueType),
            field => Assert.False(ReferenceEquals(field.GetValue(original), field.GetValue(copy)), $"{kind.Name}.{field.Name} is shared"));
    }
}
