using Shanhe.Game.Art.Boards;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Art;

/// <summary>Every picture of the game, by key, baked on first use.</summary>
sealed class ArtCatalog : IPictures
{
    /// <summary>Room for the backdrops and icons of the last two scenes, which a player goes back and forth between.</summary>
    const long KeptBytes = 30 << 20;

    readonly Dictionary<string, (string Sheet, IArtSource Source)> sources = [];
    readonly SpriteCache<string> baked;
    readonly HashSet<string> missing = [];
    bool isRehearsing;

    public ArtCatalog()
    {
        baked = new(key => sources[key].Source.Bake(key));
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
            if (Has(key))
                return isRehearsing ? baked.Order(key) : baked[key];
            missing.Add(key);
            return Sprite.Blank;
        }
    }

    /// <summary>The frames of generals, soldiers and the dragon in motion.</summary>
    public FigureArt Figures { get; } = new();

    public bool Has(string key) => sources.ContainsKey(key);

    /// <summary>Has another thread bake a picture that will soon be wanted.</summary>
    public void Prepare(string key) => baked.Order(key);

    /// <summary>
    /// Goes through some drawing only to learn what it shows. What is not baked yet then bakes on all cores at once, where the real
    /// drawing would wait for one picture after another.
    /// </summary>
    public void Rehearse(Action draw)
    {
        isRehearsing = Figures.IsRehearsing = true;
        try
        {
            draw();
        }
        finally
        {
            isRehearsing = Figures.IsRehearsing = false;
        }
    }

    /// <summary>Frees what has not been shown lately. It is for between scenes, when nobody holds a sprite.</summary>
    public void Trim()
    {
        baked.Trim(KeptBytes);
        Figures.Trim();
    }

    void Add(IArtSource source)
    {
        foreach (var (sheet, key) in source.Keys)
            sources.Add(key, (sheet, source));
    }
}
