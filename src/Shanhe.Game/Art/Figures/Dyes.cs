/*
 * Keeps the six colours of a figure and looks colours up by two separate sets of names. Named
 * takes a palette word, as the figure table uses, and the indexer takes the name of one of the six
 * slots, as a shape's class does. Both match case exactly.
 */
using System.Collections.Frozen;

namespace Shanhe.Game.Art.Figures;

/// <summary>The colours of one figure. A shape whose class names a dye takes that colour in place of its own.</summary>
sealed record Dyes(SKColor Skin, SKColor Hair, SKColor Cloth, SKColor Trim, SKColor Metal, SKColor Cape)
{
    /// <summary>
    /// Red, green and blue only; Named adds the alpha.
    /// </summary>
    static readonly FrozenDictionary<string, uint> Colors = new Dictionary<string, uint>
    {
        ["pale"] = 0xFCE3CB,
        ["fair"] = 0xF5CDA4,
        ["tan"] = 0xE0A878,
        ["dark"] = 0xB9805A,
        ["ruddy"] = 0xD4694E,
        ["black"] = 0x37323E,
        ["grey"] = 0x8E8E96,
        ["white"] = 0xF2EEE4,
        ["chestnut"] = 0x6B3E2A,
        ["ginger"] = 0xA8452A,
        ["red"] = 0xD2402F,
        ["crimson"] = 0x9E2A30,
        ["rose"] = 0xEE8CA0,
        ["orange"] = 0xE8832F,
        ["yellow"] = 0xF0C43C,
        ["green"] = 0x3F9456,
        ["pine"] = 0x2C6148,
        ["mint"] = 0x8FD0B4,
        ["teal"] = 0x2F8A8A,
        ["sky"] = 0x74B0D4,
        ["blue"] = 0x3A6FB4,
        ["navy"] = 0x2E4078,
        ["purple"] = 0x70479A,
        ["brown"] = 0x7C5236,
        ["cream"] = 0xEEDDB0,
        ["gold"] = 0xE9B949,
        ["bronze"] = 0xB98A48,
        ["steel"] = 0xBCC8D2,
        ["iron"] = 0x66707F,
        ["leather"] = 0x96623A,
        ["straw"] = 0xD2AE62,
        ["ochre"] = 0xC8963E,
        ["moss"] = 0x728A48,
        ["sage"] = 0x9AB088,
        ["indigo"] = 0x4E5E9C,
        ["plum"] = 0x86507E,
        ["brick"] = 0xAE5840,
        ["slate"] = 0x6C8494,
        ["blush"] = 0xD8929A,
    }.ToFrozenDictionary();

    /// <summary>
    /// Without the added alpha the colour would be fully transparent: "red" becomes 0xFFD2402F. A
    /// name not in the table throws.
    /// </summary>
    public static SKColor Named(string name) => new(0xFF000000 | Colors[name]);

    /// <summary>
    /// Null means that the name is no dye. A slot left at its default, like the dragon's skin,
    /// gives that empty colour and not null.
    /// </summary>
    public SKColor? this[string? dye] => dye switch
    {
        "skin" => Skin,
        "hair" => Hair,
        "cloth" => Cloth,
        "trim" => Trim,
        "metal" => Metal,
        "cape" => Cape,
        _ => null,
    };
}
