using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Shanhe.Game.Tests;

/// <summary>
/// No mutable statics, as far as a look at the fields can tell: every static field of the game's assemblies is a constant or read-only,
/// and none holds an array, list, dictionary or set that can be written to.
/// Read-only views and the objects that tables hold are not looked into.
/// </summary>
public sealed class StaticStateTests
{
    static readonly Assembly[] Assemblies =
    [
        typeof(DLLController).Assembly, typeof(Engine.Nodes.Stage).Assembly, typeof(SceneCatalog).Assembly,
        typeof(Shanhe.Desktop.Installation).Assembly, typeof(CloudServer.StandInServer).Assembly,
    ];

    static readonly Type[] Writable =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(Queue<>),
        typeof(Stack<>), typeof(LinkedList<>), typeof(ConcurrentDictionary<,>), typeof(ConcurrentBag<>), typeof(ConcurrentQueue<>),
    ];

    /// <summary>The fields allowed to hold what can change, each with the reason.</summary>
    static readonly FrozenDictionary<string, string> Allowed = new Dictionary<string, string>
    {
        // Fixed art, parsed on first use and the same for every game; parsing it again for each would cost a map's first frame.
        ["Shanhe.Game.Art.Boards.Stamps.Farms.Drawings"] = "a cache of parsed art",
    }.ToFrozenDictionary();

    [Fact]
    public void Every_static_field_is_constant_or_read_only_and_holds_no_writable_collection()
    {
        var faults = Assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(StaticFields))
            .Select(field => (Field: field, Fault: FaultOf(field)))
            .Select(found => (Name: $"{found.Field.DeclaringType!.FullName}.{found.Field.Name}", found.Fault))
            .Where(found => found.Fault is not null && !Allowed.ContainsKey(found.Name))
            .Select(found => $"{found.Name}: {found.Fault}")
            .Order()
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Theory]
    [InlineData("Limit", null)]
    [InlineData("Title", null)]
    [InlineData("Table", null)]
    [InlineData("Count", "neither constant nor read-only")]
    [InlineData("<Shown>k__BackingField", "neither constant nor read-only")]
    [InlineData("Rows", "a List`1 can be written to")]
    [InlineData("Cells", "a Int32[] can be written to")]
    [InlineData("Steps", null)]
    [InlineData("Names", "a Dictionary`2 can be written to")]
    [InlineData("Cache", "a ConcurrentDictionary`2 can be written to")]
    public void The_check_tells_what_can_change(string name, string? fault) =>
        Assert.Equal(fault, FaultOf(typeof(Examples).GetField(name, StaticFields)!));

    static string? FaultOf(FieldInfo field) => field.IsLiteral ? null
        : !field.IsInitOnly ? "neither constant nor read-only"
        : field.FieldType.IsArray ? $"a {field.FieldType.Name} can be written to"
        : field.FieldType is { IsGenericType: true } type && Writable.Contains(type.GetGenericTypeDefinition())
            ? $"a {type.Name} can be written to"
            : null;

#pragma warning disable CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052 // fields that exist only to be looked at
    static class Examples
    {
        const int Limit = 3;
        static readonly string Title = "";
        static readonly FrozenDictionary<string, int> Table = FrozenDictionary<string, int>.Empty;
        static int Count;
        static readonly List<int> Rows = [];
        static readonly int[] Cells = [];
        static readonly ImmutableArray<int> Steps = [];
        static readonly Dictionary<string, int> Names = [];
        static readonly ConcurrentDictionary<string, int> Cache = [];

        static bool Shown { get; set; }
    }
#pragma warning restore CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052
}
