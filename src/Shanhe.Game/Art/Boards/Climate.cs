/*
 * Holds the fixed table of climates from which a board takes its colours, its hills and its
 * plants. BoardPlan looks a climate up by name while it reads a board's lines, one for the country
 * at large and one for each region. Geography then blends the Wash of those climates from point to
 * point, and picks a single whole climate where scenery is to stand. The table is built once, and
 * each lookup hands out the same shared instance, so its arrays must not be written to.
 */
using System.Collections.Frozen;
using Shanhe.Game.Art.Boards.Stamps;
using static Shanhe.Game.Art.Boards.Stamps.StampSets;

namespace Shanhe.Game.Art.Boards;

/// <summary>What a kind of country looks like. A stamp set listed twice is twice as common.</summary>
/// <param name="Wooded">Added to the woods of the place: about -0.5 for a desert, 0.2 for a jungle.</param>
/// <param name="Trees">Each wood is mostly of one of these.</param>
/// <param name="Litter">Small things on open ground.</param>
/// <param name="Homes">What people make of the flat land.</param>
sealed record Climate(Wash Wash, Highland Highland, float Wooded, StampSet[] Trees, StampSet[] Litter, StampSet[] Homes)
{
    /// <summary>
    /// The keys are the words that board files use, so renaming one breaks the boards that name it.
    /// "meadow" must stay, since BoardPlan looks it up before it reads a line. Wooded shifts the
    /// threshold for woods: in the heart of a planted forest Geography.WoodsAt gives 0.75 - 0.24 =
    /// 0.51 plus noise, which the desert's -0.6 brings down to -0.09, so only favourable noise lets
    /// trees grow there.
    /// </summary>
    static readonly FrozenDictionary<string, Climate> All = new Dictionary<string, Climate>
    {
        ["meadow"] = new(new(0xBCC384, 0x8FA862), Highland.BlueGreen, 0,
            [Elm, Pine, Elm, Oak, Peach, Pine, Oak], [Grass, Grass, Grass, Grass, Flowers, Bush, Stones], [Wheat, Wheat, Village]),
        ["paddy"] = new(new(0xADC385, 0x7CA568), Highland.BlueGreen, 0.06f,
            [Oak, Bamboo, Elm, Pine, Bamboo, Peach], [Grass, Grass, Flowers, Bush], [Paddy, Paddy, Village]),
        ["jungle"] = new(new(0x9CBA78, 0x679A66, 0x8CC8BA, 0x458C98), Highland.Karst, 0.16f,
            [Oak, Palm, Bamboo, Oak], [Grass, Bush, Bush, Flowers], [Paddy, Village]),
        ["loess"] = new(new(0xDCCD98, 0xAEAE6E), Highland.BlueGreen, -0.1f,
            [Poplar, Pine, Maple, Elm], [DryGrass, DryGrass, DryGrass, Grass, Grass, Stones, Bush], [Wheat, Village]),
        ["steppe"] = new(new(0xCBC88F, 0xA7B075), Highland.Ochre, -0.3f,
            [Poplar, Fir], [DryGrass, DryGrass, Grass, Stones], [Yurts, Flock]),
        ["desert"] = new(new(0xE6D3A0, 0xD2B57C), Highland.Ochre, -0.6f,
            [Snag, Poplar], [Dune, Dune, DryGrass, Stones], [Dune, Dune, Dune, Caravan]),
        ["savanna"] = new(new(0xE0CE92, 0xBDB46C), Highland.Ochre, -0.25f,
            [Palm, Palm, Poplar], [Dune, DryGrass, DryGrass, Stones], [Wheat, Caravan, Flock]),
        ["snow"] = new(new(0xF0EFE6, 0xCAD9DA, 0xA9CDD2, 0x5A8AA3), Highland.Snowy, -0.04f,
            [SnowFir], [Drift, Drift, Stones, DryGrass], [Drift, Drift, SnowVillage]),
        ["ice"] = new(new(0xEAF1F0, 0xBBD6E0, 0xAAD6DE, 0x4F86A8), Highland.Snowy, -0.02f,
            [SnowFir, SnowFir, IceSpire], [Drift, Drift, Stones], [Drift, SnowVillage]),
        ["ash"] = new(new(0xC29E72, 0x86685A, 0x8AB4B0, 0x487A8A), Highland.Cinder, -0.02f,
            [Snag, Maple, Snag], [Embers, Stones, Stones, DryGrass, DryGrass, DryGrass], [Embers, Embers, Yurts]),
        ["pasture"] = new(new(0xB0C382, 0x7FA466, 0x8DB7B8, 0x4A7A92), Highland.BlueGreen, 0,
            [Oak, Elm, Oak, Fir], [Grass, Grass, Flowers, Bush, Stones], [Wheat, Flock, Cottages]),
        ["moor"] = new(new(0xBFC28A, 0x8A9F70, 0x8DB7B8, 0x4A7A92), Highland.Ochre, -0.04f,
            [Fir, Poplar, Oak], [Heather, Heather, Stones, DryGrass], [Flock, Cottages]),
        ["blossom"] = new(new(0xBAC68A, 0x88A86C), Highland.BlueGreen, 0.05f,
            [Peach, Pine, Peach, Maple, Bamboo, Pine], [Grass, Grass, Flowers, Bush], [Paddy, Paddy, Village]),
        ["orchard"] = new(new(0xC3CB80, 0x92B05E, 0x92CBC2, 0x4B93A3), Highland.BlueGreen, 0.05f,
            [Apple, Orange, Peach, Elm, Apple, Orange], [Grass, Flowers, Flowers, Bush], [Wheat, Flock, Cottages, Paddy]),
        ["moonlit"] = new(new(0x9DB9A0, 0x6C968C, 0x86B2C4, 0x3B5F8C), Highland.Dusk, 0.06f,
            [Wisteria, Pine, Willow, Peach, Pine], [Grass, Heather, Flowers, Stones], [Paddy, Cottages]),
    }.ToFrozenDictionary();

    /// <summary>
    /// The match is exact, case included. An unknown name throws KeyNotFoundException instead of
    /// falling back to "meadow".
    /// </summary>
    public static Climate Named(string name) => All[name];
}
