/*
 * Finds by experiment which fields a map reads and which it sets, and compares them with the
 * fields that the map names as left out. AllMaps collects the maps by reflection, and the two
 * theories run once for each of them. Filled objects come from FilledShapes, where the number
 * chooses the values.
 */
using System.Reflection;
using static Shanhe.Core.Tests.Support.FilledShapes;

namespace Shanhe.Core.Tests.Common;

/// <summary>Every map between two shapes carries each field of both, or names it as left out: a new field fails here until it is placed.</summary>
public sealed class FieldMapTests
{
    public static TheoryData<string> Maps => [.. AllMaps().Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_reads_every_field_it_does_not_name_as_unread(string name)
    {
        // Carries a filled source once as the baseline, then again with one field changed at a
        // time. A field counts as read if the result differs.
        var map = AllMaps()[name];
        var carried = ShownWhole(Carry(map, Filled(map.From, 1)));
        var read = FieldsOf(map.From)
            .Where(field => ShownWhole(Carry(map, WithOneChanged(map.From, 1, field))) != carried)
            .Select(field => field.Name);
        // The comparison works both ways: a forgotten field fails, and so does one named as unread
        // that is read after all. Sorting keeps the order of declaration out of it.
        Assert.Equal(FieldsOf(map.From).Select(field => field.Name).Except(map.Unread).Order(), read.Order());
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_sets_every_field_it_does_not_name_as_unset(string name)
    {
        var map = AllMaps()[name];
        var source = Filled(map.From, 1);
        // The two targets start with different values, so a field that is equal in both after the
        // same source is carried must have been set by the map.
        var (first, second) = (Filled(map.To, 3), Filled(map.To, 5));
        map.Carry(source, first);
        map.Carry(source, second);
        var set = FieldsOf(map.To).Where(field => Same(field.GetValue(first), field.GetValue(second))).Select(field => field.Name);
        Assert.Equal(FieldsOf(map.To).Select(field => field.Name).Except(map.Unset).Order(), set.Order());
    }

    [Fact]
    public void A_list_that_is_carried_is_a_copy()
    {
        var (source, general) = (new TJiangLingModel { allbingzhong = [1, 2] }, new TJiangLingModel());
        CampaignShapes.GeneralChanges.Carry(source, general);
        // Changing the source afterwards would show in the general if both shared one list.
        source.allbingzhong.Add(3);
        Assert.Equal([1, 2], general.allbingzhong);
    }

    static object Carry(IFieldMap map, object source)
    {
        // Needs a parameterless constructor on the target shape.
        var target = Activator.CreateInstance(map.To)!;
        map.Carry(source, target);
        return target;
    }

    /// <summary>Every map that the game declares, found by looking, so that a new one is checked too.</summary>
    static Dictionary<string, IFieldMap> AllMaps() => typeof(DLLController).Assembly.GetTypes()
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .Where(field => typeof(IFieldMap).IsAssignableFrom(field.FieldType))
        .ToDictionary(field => $"{field.DeclaringType!.Name}.{field.Name}", field => (IFieldMap)field.GetValue(null)!);
}
