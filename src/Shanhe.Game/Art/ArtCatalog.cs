using Shanhe.Game.Art.Boards;
using Shanhe.Game.Art.Effects;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Art;

/// <summary>Every picture of the game, by key, baked on first use.</summary>
sealed class ArtCatalog : IPictures
{
    /// <summary>Room for the backdrops and icons of the last two scenes, which a player goes back and forth between.</summary>
    const long KeptBytes = 48 << 20;

    readonly Dictionary<string, (string Sheet, IArtSource Source)> sources = [];
    readonly SvgArt drawings = new();

    // A backdrop is baked for a frame; every other picture has the empty one.
    readonly SpriteCache<(string Key, SKSizeI Frame)> baked;
    readonly HashSet<string> missing = [];
    readonly Lazy<Task<EffectAtlas>> effects = new(() => Task.Run(() => new EffectAtlas()));
    bool isRehearsing;

    public ArtCatalog()
    {
        baked = new(order => order.Frame.IsEmpty ? sources[order.Key].Source.Bake(order.Key) : drawings.BakeBackdrop(order.Key, order.Frame));
        Add(drawings);
        Add(new IconArt());
        Add(new BoardPreview());
        Add(new FigureStills());
    }

    public ILookup<string, string> KeysBySheet => sources.ToLookup(pair => pair.Value.Sheet, pair => pair.Key);

    /// <summary>Keys that were asked for and name no picture. They draw as nothing; the gallery fails on them.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    public Sprite this[string key] => Get(key, SKSizeI.Empty);

    public Sprite Backdrop(string key, SKSizeI frame) => Get(key, drawings.IsBackdrop(key) ? frame : SKSizeI.Empty);

    /// <summary>The frames of generals, soldiers and the dragon in motion.</summary>
    public FigureArt Figures { get; } = new();

    /// <summary>
    /// The frames of every projectile, burst, mark and spell. They are the same in every battle, so the sheet is baked once, on
    /// another thread when first asked for, and kept for as long as the game runs.
    /// </summary>
    public Task<EffectAtlas> Effects => effects.Value;

    public bool Has(string key) => sources.ContainsKey(key);

    /// <summary>Has another thread bake a picture that will soon be wanted.</summary>
    public void Prepare(string key) => baked.Order((key, SKSizeI.Empty));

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

    Sprite Get(string key, SKSizeI frame)
    {
        if (Has(key))
            return isRehearsing ? baked.Order((key, frame)) : baked[(key, frame)];
        missing.Add(key);
        return Sprite.Blank;
    }

    void Add(IArtSource source)
    {
        foreach (var (sheet, key) in source.Keys)
            sources.Add(key, (sheet, source));
    }
}
