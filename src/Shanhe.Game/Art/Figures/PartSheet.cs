using System.Xml.Linq;

namespace Shanhe.Game.Art.Figures;

/// <summary>
/// One file of <c>assets/figures/parts</c>. Each group is a part, drawn about its own origin: the group's transform only lays the
/// sheet out for editing. The shapes are kept as paths, so that one part serves every figure's dyes without being parsed again.
/// </summary>
sealed class PartSheet(string name)
{
    public static readonly PartSheet Faces = new("faces"), Eyes = new("eyes"), Brows = new("brows"), Mouths = new("mouths");
    public static readonly PartSheet Beards = new("beards"), Marks = new("marks"), Headgear = new("headgear");
    public static readonly PartSheet Bodies = new("bodies"), Limbs = new("limbs"), Weapons = new("weapons");
    public static readonly PartSheet Grounds = new("grounds"), Dragon = new("dragon");

    readonly Dictionary<string, Lazy<Shape[]>> parts = XElement.Parse(SvgArt.ReadText($"figures/parts/{name}")).Elements().ToDictionary(
        group => (string)group.Attribute("id")!,
        group => new Lazy<Shape[]>(() => [.. group.Elements().Select(element => new Shape(element))]));

    /// <summary>The shapes of a part, from back to front; none for null.</summary>
    public Shape[] this[string? id] => id is null ? [] : parts[id].Value;

    /// <summary>The part called "id-variant", if the sheet has one.</summary>
    public Shape[]? Variant(string id, string variant) => parts.GetValueOrDefault($"{id}-{variant}")?.Value;
}
