using Shanhe.Game.Art.Boards;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Art;

/// <summary>Every picture of the game, by key, baked on first use.</summary>
sealed class ArtCatalog : IPictures
{
    readonly Dictionary<string, (string Sheet, IArtSource Source)> sources = [];
    readonly Dictionary<string, Sprite> baked = [];
    readonly HashSet<string> missing = [];
    readonly Sprite blank = Sprite.Bake(1, 1, _ => { });

    public ArtCatalog()
    {
        Add(new SvgArt());
        Add(new IconArt());
        Add(new BoardPreview());
        Add(new FigureStills());
    }

    public ILookup<string, string> KeysBySheet => sources.ToLookup(pair => pair.Value.Sheet, pair => pair.Key);

    /// <summary>Keys that were asked for and name no picture. They draw as nothing; the gallery fails on them.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    public Sprite this[string key]
    {
        get
        {
            if (baked.TryGetValue(key, out var sprite))
                return sprite;
            if (sources.TryGetValue(key, out var entry))
                return baked[key] = entry.Source.Bake(key);
            missing.Add(key);
            return blank;
        }
    }

    /// <summary>The frames of generals, soldiers and the dragon in motion.</summary>
    public FigureArt Figures { get; } = new();

    public bool Has(string key) => sources.ContainsKey(key);

    void Add(IArtSource source)
    {
        foreach (var (sheet, key) in source.Keys)
            sources.Add(key, (sheet, source));
    }
}
