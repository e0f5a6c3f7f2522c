using Shanhe.Game.Art.Boards;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Art;

/// <summary>Every picture of the game, by key, baked on first use.</summary>
sealed class ArtCatalog : IPictures
{
    /// <summary>Room for the backdrops and icons of the last two scenes, which a player goes back and forth between.</summary>
    const long KeptBytes = 48 << 20;

    /// <summary>The sheet of the battle grounds. No scene goes back to a battle once it is over, so its ground is not kept.</summary>
    const string GroundSheet = "grounds";

    readonly Dictionary<string, (string Sheet, IArtSource Source)> sources = [];
    readonly SvgArt drawings = new();

    // A backdrop is baked for a frame; every other picture has the empty one. Each is baked at the window's pixel scale, and a
    // picture drawn small may be kept only halved so many times.
    readonly SpriteCache<(string Key, SKSizeI Frame, float Scale, int Halvings)> baked;
    readonly HashSet<string> missing = [];

    /// <summary>
    /// Bakes what is ordered ahead and the figures, with every loop of bands or parts within that baking, on threads of
    /// its own rather than the thread pool's: see <see cref="NewBakers"/>.
    /// </summary>
    readonly TaskScheduler bakers = NewBakers();
    bool isRehearsing;

    public ArtCatalog()
    {
        baked = new(
            order => order.Halvings > 0
                ? Halved(order.Key, order.Scale, order.Halvings)
                : order.Frame.IsEmpty
                ? sources[order.Key].Source.Bake(order.Key, order.Scale)
                : drawings.BakeBackdrop(order.Key, order.Frame, order.Scale),
            bakers,
            EqualityComparer<(string Key, SKSizeI Frame, float Scale, int Halvings)>.Create(
                (one, other) => one.Key == other.Key && one.Frame == other.Frame && one.Scale.Equals(other.Scale)
                    && one.Halvings == other.Halvings,
                order => HashCode.Combine(order.Key, SkiaKeys.Hash(order.Frame), order.Scale, order.Halvings)));
        Figures = new(bakers);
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

    /// <summary>
    /// A picture whose source knows its size before it is baked is kept only halved where it is drawn small; the whole one, when
    /// it is wanted too, is kept apart.
    /// </summary>
    public Sprite Fitting(string key, SKSize room) =>
        sources.TryGetValue(key, out var source) && source.Source.SizeOf(key) is { } size
            && Painter.Halvings(new SKSize(size.Width * PixelScale, size.Height * PixelScale), room) is > 0 and var halvings
            ? Get(key, SKSizeI.Empty, halvings)
            : this[key];

    /// <summary>The frames of generals, soldiers and the dragon in motion.</summary>
    public FigureArt Figures { get; }

    /// <summary>
    /// The window's pixels to a pixel of the canvas (<see cref="Stage.PixelScale"/>), at which pictures are baked. Pictures baked
    /// at another stand in until they are baked anew on other threads, so a resized window never waits for them.
    /// </summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>The window's pixels to a pixel of the canvas as they are (<see cref="Stage.BackdropScale"/>), at which backdrops are baked.</summary>
    public float BackdropScale { get; private set; } = 1;

    public bool Has(string key) => sources.ContainsKey(key);

    /// <summary>Starts baking a backdrop on another core before the catalogue that will show it is made: see <see cref="Adopt"/>.</summary>
    public static BakedAhead BakeAhead(string key, SKSizeI frame, float scale) =>
        new(key, frame, scale, Task.Run(() => new SvgArt().BakeBackdrop(key, frame, scale)));

    /// <summary>Takes a backdrop baked ahead as if this catalogue had ordered it.</summary>
    public void Adopt(BakedAhead ahead) => baked.Adopt((ahead.Key, ahead.Frame, ahead.Scale, 0), ahead.Sprite);

    /// <summary>Has another thread bake a picture that will soon be wanted.</summary>
    public void Prepare(string key) => baked.Order((key, SKSizeI.Empty, PixelScale, 0));

    /// <summary>Has another thread bake a backdrop for this frame, or any other picture, that will soon be wanted.</summary>
    public void PrepareBackdrop(string key, SKSizeI frame)
    {
        if (Has(key))
            baked.Order(drawings.IsBackdrop(key) ? (key, frame, BackdropScale, 0) : (key, SKSizeI.Empty, PixelScale, 0));
    }

    /// <summary>Whether a backdrop is baked for this frame at the backdrop scale, and would be shown without waiting.</summary>
    public bool IsBaked(string key, SKSizeI frame) => baked.Baked((key, frame, BackdropScale, 0)) is not null;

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

    /// <summary>
    /// Frees what has not been shown lately, and what was baked at another pixel scale. It is for between scenes, when nobody
    /// holds a sprite.
    /// </summary>
    public void Trim()
    {
        baked.Trim(KeptBytes, order => order.Scale != ScaleFor(order.Frame) || sources[order.Key].Sheet == GroundSheet);
        Figures.Trim(dropsOtherScales: true);
    }

    /// <summary>Takes the window's new pixel scale between frames, and frees what has not been shown lately.</summary>
    /// <remarks>What was baked at the old scale stays for now, to stand in while the pictures are baked anew.</remarks>
    public void Rescale(float scale, float backdropScale)
    {
        (PixelScale, BackdropScale) = (Figures.PixelScale = scale, backdropScale);
        baked.Trim(KeptBytes);
        Figures.Trim(dropsOtherScales: false);
    }

    Sprite Get(string key, SKSizeI frame, int halvings = 0)
    {
        if (!Has(key))
        {
            missing.Add(key);
            return Sprite.Blank;
        }
        var order = (key, frame, ScaleFor(frame), halvings);
        if (isRehearsing)
            return baked.Order(order);

        // A copy halved more often would show coarser; one halved less, or the whole, draws the same.
        return baked.Get(
            order, static (other, wanted) => (other.Key, other.Frame) == (wanted.Key, wanted.Frame) && other.Halvings <= wanted.Halvings);
    }

    /// <summary>The scale that a picture is baked at: a backdrop's, which is baked for a frame, or any other's.</summary>
    float ScaleFor(SKSizeI frame) => frame.IsEmpty ? PixelScale : BackdropScale;

    /// <summary>Bakes a picture whole and keeps only its smaller copy, halved so many times.</summary>
    Sprite Halved(string key, float scale, int halvings)
    {
        var whole = sources[key].Source.Bake(key, scale);
        try
        {
            return whole.Halved(halvings);
        }
        finally
        {
            whole.Sheet.Dispose();
        }
    }

    /// <summary>
    /// A thread for every core, level with the game's own threads, that go once they have had nothing to do for a while. Baking
    /// comes in bursts, such as a battle's sheets, which the thread pool answered with threads of its own and then kept for as
    /// long as bursts kept coming, each with its own share of the native heap.
    /// </summary>
    public static TaskScheduler NewBakers() => new BackgroundScheduler(Environment.ProcessorCount, isBelowGame: false);

    /// <summary>A backdrop being baked, for a frame and at a pixel scale, before there is a catalogue to show it.</summary>
    public sealed record BakedAhead(string Key, SKSizeI Frame, float Scale, Task<Sprite> Sprite);

    void Add(IArtSource source)
    {
        foreach (var (sheet, key) in source.Keys)
            sources.Add(key, (sheet, source));
    }
}
