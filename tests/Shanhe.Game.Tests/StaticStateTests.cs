using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Shanhe.Game.Tests;

/// <summary>
/// No mutable statics, as far as a look at the fields can tell: every static field of the game's assemblies is a constant or read-only,
/// and none holds an array, list, dictionary or set that can be written to, whether its type says so or it hides behind an interface
/// such as <see cref="IReadOnlyList{T}"/>. An object of the game's own that a static field holds is looked into one level: its own
/// fields are read-only and hold nothing that can be written to either. Read-only views and the objects that tables hold are not.
/// </summary>
public sealed class StaticStateTests
{
    static readonly Assembly[] Assemblies =
    [
        typeof(DLLController).Assembly, typeof(Engine.Nodes.Stage).Assembly, typeof(SceneCatalog).Assembly,
        typeof(Shanhe.Desktop.Installation).Assembly, typeof(CloudServer.StandInServer).Assembly,
    ];

    /// <summary>Where the objects that are looked into come from: the game, and the examples below.</summary>
    static readonly Assembly[] Own = [.. Assemblies, typeof(StaticStateTests).Assembly];

    static readonly Type[] Writable =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(Queue<>),
        typeof(Stack<>), typeof(LinkedList<>), typeof(ConcurrentDictionary<,>), typeof(ConcurrentBag<>), typeof(ConcurrentQueue<>),
    ];

    /// <summary>The sheets of <c>PartSheet</c>, one a field.</summary>
    static readonly string[] PartSheets =
        ["Faces", "Eyes", "Brows", "Mouths", "Beards", "Marks", "Headgear", "Bodies", "Limbs", "Weapons", "Grounds", "Dragon"];

    /// <summary>
    /// The fields allowed to hold what can change, each with the reason. Each is a cache of what is fixed and the same for every game,
    /// made on first use: making it again for each game would cost a map's, or a battle's, first frame.
    /// </summary>
    static readonly FrozenDictionary<string, string> Allowed = new Dictionary<string, string>
    {
        ["Shanhe.Game.Art.Boards.Stamps.Farms.Drawings"] = "the scenery's drawings, parsed as a board first needs each",
        ["Shanhe.Core.Storage.JsonTypes.<Default>k__BackingField"] = "the serializer's generated context, which learns each type on first use",
    }
    .Concat(PartSheets.Select(name => KeyValuePair.Create(
        $"Shanhe.Game.Art.Figures.PartSheet.{name}", "a sheet of figure parts, each part's shapes parsed when a figure first needs it")))
    .ToFrozenDictionary();

    [Fact]
    public void Every_static_field_is_constant_or_read_only_and_holds_no_writable_collection()
    {
        var found = Assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !IsMadeByCompiler(type))
            .SelectMany(type => type.GetFields(StaticFields))
            .Select(field => (Name: $"{field.DeclaringType!.FullName}.{field.Name}", Fault: FaultOf(field)))
            .Where(found => found.Fault is not null)
            .ToList();
        var faults = found
            .Where(found => !Allowed.ContainsKey(found.Name))
            .Select(found => $"{found.Name}: {found.Fault}")
            .Concat(Allowed.Keys.Except(found.Select(found => found.Name)).Select(name => $"{name}: allowed, but no longer a cache"))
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
    [InlineData("Listed", "a List`1 behind IReadOnlyList`1 can be written to")]
    [InlineData("Celled", "a Int32[] behind IReadOnlyList`1 can be written to")]
    [InlineData("Looked", "a Dictionary`2 behind IReadOnlyDictionary`2 can be written to")]
    [InlineData("Fixed", null)]
    [InlineData("Viewed", null)]
    [InlineData("Ledger", "a Book's pages holds a Dictionary`2 that can be written to")]
    [InlineData("Counter", "a Tally's count can be changed")]
    [InlineData("Stamp", null)]
    public void The_check_tells_what_can_change(string name, string? fault) =>
        Assert.Equal(fault, FaultOf(typeof(Examples).GetField(name, StaticFields)!));

    static string? FaultOf(FieldInfo field)
    {
        if (field.IsLiteral)
            return null;
        if (!field.IsInitOnly)
            return "neither constant nor read-only";
        if (IsWritable(field.FieldType))
            return $"a {field.FieldType.Name} can be written to";
        if (field.DeclaringType!.ContainsGenericParameters || !IsLookedInto(field.FieldType))
            return null;

        var value = field.GetValue(null);
        if (value is not null && IsWritable(value.GetType()))
            return $"a {value.GetType().Name} behind {field.FieldType.Name} can be written to";
        if (value is not null && Own.Contains(value.GetType().Assembly) && !value.GetType().IsEnum && !IsMadeByCompiler(value.GetType()))
            return FaultInside(value.GetType());
        return null;
    }

    /// <summary>An interface, or a type too wide to say what it holds, or a class of the game's own.</summary>
    static bool IsLookedInto(Type type) =>
        type.IsInterface || type == typeof(object) || type.IsAbstract || (type.IsClass && Own.Contains(type.Assembly));

    static string? FaultInside(Type type) => (
        from kind in Lineage(type)
        from inside in kind.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        let fault = !inside.IsInitOnly ? "can be changed" : IsWritable(inside.FieldType) ? $"holds a {inside.FieldType.Name} that can be written to" : null
        where fault is not null
        select $"a {type.Name}'s {inside.Name} {fault}").FirstOrDefault();

    static IEnumerable<Type> Lineage(Type type)
    {
        for (var kind = type; kind is not null && Own.Contains(kind.Assembly); kind = kind.BaseType)
            yield return kind;
    }

    /// <summary>The read-only lists that a collection expression makes for an interface.</summary>
    static bool IsMadeByCompiler(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<');

    static bool IsWritable(Type type) =>
        type.IsArray || (type.IsGenericType && Writable.Contains(type.GetGenericTypeDefinition()));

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
        static readonly IReadOnlyList<int> Listed = new List<int>();
        static readonly IReadOnlyList<int> Celled = new int[1];
        static readonly IReadOnlyDictionary<string, int> Looked = new Dictionary<string, int>();
        static readonly IReadOnlyList<int> Fixed = ImmutableArray.Create(1);
        static readonly IReadOnlyList<int> Viewed = new List<int>().AsReadOnly();
        static readonly Book Ledger = new();
        static readonly Tally Counter = new();
        static readonly Seal Stamp = new("");

        static bool Shown { get; set; }
    }

    sealed class Book
    {
        readonly Dictionary<string, int> pages = [];
    }

    sealed class Tally
    {
        int count;
    }

    sealed record Seal(string Text);
#pragma warning restore CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052
}
