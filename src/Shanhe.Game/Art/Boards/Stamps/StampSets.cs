/*
 * Holds the shared table of scenery: each entry joins a drawing to a count of variants, a size
 * and, where needed, a flat flag or a spread in size. Common kinds are fields, while Sight looks
 * up the ones that are asked for by name. The stamps are made when the class is initialised, but
 * their drawings run only on baking. A variant's dice are seeded from its number and from the
 * width and height given here, so changing a size also changes its strokes.
 */
using System.Collections.Frozen;

namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>Every kind of scenery but the mountains, with its number of variants and its size in map units.</summary>
static class StampSets
{
    /// <summary>
    /// Apple has the leaf colours of Elm, and Orange those of Oak; they differ in size, number of
    /// variants and fruit.
    /// </summary>
    public static readonly StampSet
        Elm = new(6, 1.1f, 1.25f, Trees.Leafy(new(0xFF4F7A48, 0xFF759C55, 0xFFA9C273))),
        Oak = new(6, 1.2f, 1.3f, Trees.Leafy(new(0xFF356450, 0xFF518762, 0xFF86B078))),
        Peach = new(5, 1.05f, 1.1f, Trees.Leafy(new(0xFFC4797F, 0xFFE6A6A4, 0xFFFADBD0), fruit: 0xFFFFF4EA)),
        Maple = new(5, 1.05f, 1.2f, Trees.Leafy(new(0xFFA0472F, 0xFFCB6E3C, 0xFFEBA55A))),
        Poplar = new(5, 0.7f, 1.35f, Trees.Leafy(new(0xFFA08B3C, 0xFFCBB050, 0xFFECD784))),
        Wisteria = new(5, 1.1f, 1.2f, Trees.Leafy(new(0xFF63609A, 0xFF8E86BD, 0xFFC6BDE2))),
        Apple = new(4, 1.15f, 1.2f, Trees.Leafy(new(0xFF4F7A48, 0xFF759C55, 0xFFA9C273), fruit: 0xFFD23F30)),
        Orange = new(4, 1.1f, 1.15f, Trees.Leafy(new(0xFF356450, 0xFF518762, 0xFF86B078), fruit: 0xFFF6A62E)),
        Pine = new(6, 1.2f, 1.5f, Trees.Pine),
        Fir = new(5, 0.85f, 1.45f, Trees.Fir(0xFF5C9070)),
        SnowFir = new(6, 0.9f, 1.45f, Trees.Fir(0xFFF4F6F0)),
        Willow = new(4, 1.2f, 1.3f, Trees.Willow),
        Bamboo = new(5, 0.9f, 1.45f, Trees.Bamboo),
        Palm = new(5, 1.3f, 1.45f, Trees.Palm),
        Snag = new(5, 0.9f, 1.1f, Trees.Snag);

    /// <summary>
    /// Flat kinds are laid beneath everything that stands, so dunes, drifts and embers never hide a
    /// tree.
    /// </summary>
    public static readonly StampSet
        Grass = new(6, 0.5f, 0.24f, Undergrowth.Tuft(0xC05C7C44)),
        DryGrass = new(6, 0.5f, 0.24f, Undergrowth.Tuft(0xC08C8048)),
        Flowers = new(6, 0.7f, 0.3f, Undergrowth.Flowers(0xFFFBF3DC, 0xFFF0CB58, 0xFFE08C88)),
        Heather = new(5, 0.7f, 0.3f, Undergrowth.Flowers(0xFF9C72A8, 0xFFC3A0CC)),
        Bush = new(5, 0.6f, 0.36f, Trees.Bush(new(0xFF55804C, 0xFF7BA05A, 0xFFA9C273))),
        Reeds = new(5, 0.6f, 0.55f, Undergrowth.Reeds),
        Stones = new(6, 0.6f, 0.32f, Undergrowth.Stones, sizeSpread: 0.35f),
        IceSpire = new(5, 0.9f, 1.2f, Undergrowth.IceSpire, sizeSpread: 0.3f),
        Dune = new(6, 2.4f, 0.55f, Undergrowth.Dune(0xFFF2E3B4, 0xFFBF9C62), isFlat: true, sizeSpread: 0.3f),
        Drift = new(6, 1.7f, 0.36f, Undergrowth.Dune(0xFFFFFFFA, 0xFFA3BDCB), isFlat: true, sizeSpread: 0.3f),
        Embers = new(6, 1.3f, 0.5f, Undergrowth.Embers, isFlat: true);

    public static readonly StampSet
        Waves = new(8, 2, 0.55f, SeaAndSky.Waves, isFlat: true, sizeSpread: 0.3f),
        Skerry = new(5, 1.5f, 1.1f, SeaAndSky.Skerry, sizeSpread: 0.3f),
        Cloud = new(5, 3.4f, 1, SeaAndSky.Cloud),
        Cranes = new(3, 2.8f, 1.6f, SeaAndSky.Cranes);

    /// <summary>
    /// Wheat and Paddy share size, seeds and drawing, so their plots have the same shapes in other
    /// colours. The hamlets have no spread because their pictures are drawn at a fixed scale
    /// whatever the stamp's size. A kind listed twice, such as the farmhouse, has two places in the
    /// draw.
    /// </summary>
    public static readonly StampSet
        Wheat = new(8, 2.6f, 1.5f, Farms.Fields(0xFFDDC068, 0xFFCDB05A, 0xFFA9B85E, 0xFFBF9F6A, 0xFF93AE5C), isFlat: true,
            sizeSpread: 0.06f),
        Paddy = new(8, 2.6f, 1.5f, Farms.Fields(0xFFB4D6C0, 0xFFB2CE74, 0xFFC8D884, 0xFF9CC8B4, 0xFFE0CC74), isFlat: true,
            sizeSpread: 0.06f),
        Village = new(6, 2.3f, 1.4f, Farms.Hamlet("farmhouse", "hut", "farmhouse", "haystack"), sizeSpread: 0),
        Cottages = new(6, 2.3f, 1.4f, Farms.Hamlet("cottage", "hut", "cottage", "haystack"), sizeSpread: 0),
        SnowVillage = new(3, 2.3f, 1.4f, Farms.Hamlet("cabin"), sizeSpread: 0),
        Yurts = new(3, 2.3f, 1.4f, Farms.Hamlet("yurt"), sizeSpread: 0),
        Flock = new(4, 2, 1.1f, Farms.Hamlet("sheep"), sizeSpread: 0),
        Caravan = new(2, 2.3f, 1.2f, Farms.Hamlet("camel"), sizeSpread: 0);

    /// <summary>
    /// Must stay below Cloud and Cranes: static fields are initialised in the order they are
    /// written, and an earlier table would store null for both.
    /// </summary>
    static readonly FrozenDictionary<string, StampSet> Sights = new Dictionary<string, StampSet>
    {
        ["volcano"] = new(2, 7, 5.2f, Mountains.Volcano(Highland.Cinder.Rock, isAlight: true), sizeSpread: 0.05f),
        ["white-cone"] = new(1, 7, 3.9f, Mountains.Volcano(Highland.Snowy.Rock, isAlight: false), sizeSpread: 0),
        ["cloud"] = Cloud,
        ["cranes"] = Cranes,
        ["floe"] = new(6, 1.8f, 0.8f, SeaAndSky.Floe, sizeSpread: 0.35f),
        ["lotus"] = new(4, 1.6f, 0.8f, SeaAndSky.Lotus),
        ["moon"] = new(1, 3, 2, SeaAndSky.Moon, isFlat: true, sizeSpread: 0),
        ["pagoda"] = new(1, 1.2f, 2.4f, Farms.Single("pagoda"), sizeSpread: 0),
        ["pavilion"] = new(1, 1.3f, 1.3f, Farms.Single("pavilion"), sizeSpread: 0),
        ["windmill"] = new(1, 1.5f, 1.9f, Farms.Single("windmill"), sizeSpread: 0),
        ["stone-ring"] = new(1, 1.9f, 1.1f, Farms.Single("stone-ring"), sizeSpread: 0),
    }.ToFrozenDictionary();

    /// <summary>Something that a board's plan sets down by hand.</summary>
    public static StampSet Sight(string name) => Sights[name];
}
