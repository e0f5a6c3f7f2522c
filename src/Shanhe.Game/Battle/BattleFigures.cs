using System.Collections.Immutable;
using Shanhe.Core.Battle;
using Shanhe.Game.Art.Effects;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Battle;

/// <summary>
/// The frames of one battle's units. The first picture waits only for the armies at rest; the soldiers' other clips are baked while
/// the player looks them over, and a general's each just before he needs it.
/// </summary>
sealed class BattleFigures : IDisposable
{
    /// <summary>
    /// The share of their full size that the frames are baked at for a window as large as the canvas: a general's pixel is then a
    /// pixel of the canvas. A smaller window has them baked at its own pixel scale too.
    /// </summary>
    public const float Scale = 0.75f;

    static readonly ImmutableArray<UnitClip> AllClips = [.. Enum.GetValues<UnitClip>()];

    readonly FigureArt figures;
    readonly List<SoldierManager> generals;
    readonly Task<SoldierAtlas> resting;
    readonly Lazy<Task<SoldierAtlas>> fighting;
    readonly CancellationTokenSource leaving = new();
    readonly Func<float, SoldierAtlas> bakeFighting;

    /// <summary>How many frames the generals have in all their clips, each figure once: what the soldiers' sheet makes room for.</summary>
    readonly int generalFrames;
    readonly Dictionary<SoldierManager, Shown> shown = [];

    /// <summary>The generals' clips copied onto the soldiers' sheet on the card, by figure, since the figures' caches were last trimmed.</summary>
    readonly Dictionary<(string Key, UnitClip Clip), Sprite[]> lodged = [];
    int lodgedSince;

    /// <summary>Clips that went to the card before the soldiers' sheet, baked again to be copied onto it.</summary>
    readonly Dictionary<(string Key, UnitClip Clip), (Sprite[] Frames, float PixelScale, Task<Sprite[]> Baking)> copying = [];

    /// <summary>Frames copied onto the soldiers' sheet, to be freed where they were baked once every general shows the copies.</summary>
    readonly List<(string Key, UnitClip Clip, Sprite[] Frames, Sprite[] Copies, float PixelScale)> freeing = [];
    bool isSeen, isRestingFreed;

    /// <summary>The soldiers baked anew for a window of another pixel scale, and the sheet that serves until they are done.</summary>
    (float Scale, Task<SoldierAtlas> Atlas)? rebaking;
    (float Scale, SoldierAtlas Atlas)? rebaked;

    public BattleFigures(FigureArt figures, Battlefield battle)
    {
        this.figures = figures;
        generals = [.. battle.Left.SoliderList.Concat(battle.Right.SoliderList).Where(unit => unit.isjiangling)];
        foreach (var key in generals.Select(general => general.FigureKey).Distinct())
            generalFrames += AllClips.Sum(clip => FigureArt.FrameCount(key, clip));
        // Each side's kinds, in a plain loop: a query for distinct tuples is code that the published game compiles as the battle opens.
        var (kinds, seen) = (new List<(Army Army, string Key)>(), new HashSet<string>());
        foreach (var unit in battle.Left.SoliderList.Concat(battle.Right.SoliderList))
        {
            if (!unit.isjiangling && seen.Add($"{unit.Army.zhenying}/{unit.FigureKey}"))
                kinds.Add((unit.Army, unit.FigureKey));
        }
        var scale = Scale * figures.PixelScale;
        // The effects are baked at the window's pixel scale, as the soldiers are at their share of it.
        bakeFighting = scale => new SoldierAtlas(
            kinds, Enum.GetValues<UnitClip>().Except([UnitClip.Magic]), scale, figures, leaving.Token, effectsScale: scale / Scale);
        fighting = new(() => Bake(() => bakeFighting(scale)));

        // The armies at rest are in the first picture: they bake while the rest of the scene is built and rehearsed.
        resting = Bake(() => new SoldierAtlas(kinds, [UnitClip.Idle], scale, figures, leaving.Token));
    }

    /// <summary>
    /// Has other threads bake the soldiers at rest of a battle about to be fought, so that its first picture waits for none of them:
    /// every kind in each side's skin, as the generals who will lead them may still be changed.
    /// </summary>
    public static void BakeAhead(FigureArt figures, BattleSetup setup)
    {
        foreach (var skin in new[] { setup.Left.Skin, setup.Right.Skin }.Distinct())
        {
            for (var kind = UnitKind.HeavyInfantry; kind < UnitKind.Dragon; kind++)
                figures.OrderResting(SoldierManager.FigureOf(kind, skin), Scale * figures.PixelScale);
        }
    }

    /// <summary>
    /// Sets the baking going, once the battle has been seen, and lets the resting soldiers go once all are baked. Between frames,
    /// it bakes the soldiers anew for a window whose pixel scale has changed. Call it every frame: it queues each general's clips
    /// as he comes to need them, and the one that he is in at once.
    /// </summary>
    public void Prepare()
    {
        if (CanLodge)
            Lodge();
        foreach (var general in generals)
        {
            // A general stands at rest between his other clips, so his rest is wanted as soon as any.
            var clips = ShownBy(general);
            if (!clips.Has(UnitClip.Idle))
                figures.QueueNow(general.FigureKey, UnitClip.Idle, Scale, leaving.Token);
            if (general.Clip != UnitClip.Idle && !clips.Has(general.Clip))
                figures.QueueNow(general.FigureKey, general.Clip, Scale, leaving.Token);
        }
        if (!isSeen)
            return;
        _ = fighting.Value;
        if (IsFightingBaked && !isRestingFreed && fighting.Value.IsCompletedSuccessfully)
        {
            resting.Result.Dispose();
            isRestingFreed = true;
        }
        if (isRestingFreed)
            Rebake();
        foreach (var general in generals)
        {
            var clips = ShownBy(general);
            foreach (var clip in SoonWanted(general))
            {
                if (!clips.Has(clip))
                    figures.Queue(general.FigureKey, clip, Scale, leaving.Token);
            }
        }
    }

    /// <summary>
    /// Copies the generals' clips that are wholly baked onto the soldiers' sheet on the card, where they are drawn in the soldiers'
    /// calls rather than each in one of his own, and frees them where they were baked. A clip is copied as it is first shown, if
    /// it can be; one that went to the card before the sheet did is baked again on other threads to be copied. Call it between
    /// frames, as nothing drawn then is still to be drawn from what it frees.
    /// </summary>
    void Lodge()
    {
        foreach (var general in generals)
        {
            var clips = ShownBy(general);
            foreach (var clip in AllClips)
            {
                if (clips[clip] is not { } frames || Fighting.Holds(frames[0]))
                    continue;
                var key = (general.FigureKey, clip);
                if (Lodged.TryGetValue(key, out var copies))
                {
                    Shows(clips, frames, copies);
                    freeing.Add((general.FigureKey, clip, frames, copies, figures.PixelScale));
                }
                else if (LodgeNow(general.FigureKey, clip, frames, figures.PixelScale) is { } made)
                {
                    Shows(clips, frames, made);
                }
                else if (!copying.ContainsKey(key) && Array.Exists(frames, frame => frame.Image.IsTextureBacked))
                {
                    var density = frames[0].Density;
                    copying[key] = (frames, figures.PixelScale, Bake(() => Enumerable.Range(0, frames.Length)
                        .Select(index => FigureArt.LooseFrame(general.FigureKey, clip, index, density)).ToArray()));
                }
            }
        }
        foreach (var (key, (frames, pixelScale, baking)) in copying)
        {
            if (!baking.IsCompleted)
                continue;
            copying.Remove(key);
            if (!baking.IsCompletedSuccessfully)
                continue;
            if (!Lodged.ContainsKey(key) && IsShown(key.Key, frames) && Fighting.Lodge(baking.Result) is { } made)
            {
                Lodged[key] = made;
                freeing.Add((key.Key, key.Clip, frames, made, pixelScale));
            }
            foreach (var frame in baking.Result)
                frame.Sheet.Dispose();
        }
        Free();
    }

    /// <summary>The copies of a clip's frames on the soldiers' sheet, if it has room for them, to be shown in place of the frames.</summary>
    Sprite[]? LodgeNow(string key, UnitClip clip, Sprite[] frames, float pixelScale)
    {
        if (Array.Exists(frames, frame => frame.Image.IsTextureBacked) || Fighting.Lodge(frames) is not { } copies)
            return null;
        Lodged[(key, clip)] = copies;
        freeing.Add((key, clip, frames, copies, pixelScale));
        return copies;
    }

    /// <summary>Whether a general of the figure still shows the clip whose frames these are.</summary>
    bool IsShown(string key, Sprite[] frames)
    {
        foreach (var (general, clips) in shown)
        {
            if (general.FigureKey == key && AllClips.Any(clip => clips[clip] is { } kept && kept[0] == frames[0]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Has every general show the copies in place of the frames that were copied, which are then freed where they were baked.
    /// </summary>
    void Free()
    {
        if (freeing.Count == 0)
            return;
        foreach (var (general, clips) in shown)
        {
            foreach (var (key, clip, frames, copies, _) in freeing)
            {
                if (general.FigureKey == key)
                    Shows(clips, frames, copies, clip);
            }
        }
        foreach (var (key, clip, _, _, pixelScale) in freeing)
            figures.Release(key, clip, Scale, pixelScale);
        freeing.Clear();
    }

    /// <summary>Puts the copies in place of the frames among a general's clips, and as the frame that he showed last.</summary>
    static void Shows(Shown clips, Sprite[] frames, Sprite[] copies, UnitClip? clip = null)
    {
        if (clips.Last is { } last && Array.IndexOf(frames, last) is >= 0 and var index)
            clips.Last = copies[index];
        foreach (var each in AllClips)
        {
            if ((clip ?? each) == each && clips[each] is { } kept && kept[0] == frames[0])
                clips[each] = copies;
        }
    }

    /// <summary>The generals' clips copied onto the soldiers' sheet since the figures' caches were last trimmed, by figure.</summary>
    Dictionary<(string Key, UnitClip Clip), Sprite[]> Lodged
    {
        get
        {
            if (lodgedSince != figures.Trims)
            {
                lodgedSince = figures.Trims;
                lodged.Clear();
            }
            return lodged;
        }
    }

    /// <summary>Whether the soldiers' sheet is on the card with room for generals, and not about to be baked anew.</summary>
    bool CanLodge => rebaking is null && IsFightingBaked && fighting.Value.IsCompletedSuccessfully && Fighting.HasRoom;

    /// <summary>
    /// The clips that a general may show before long. Every general walks or runs as the armies close; he strikes once he has set
    /// off or been struck, casts once his skill is ready, and falls once he is badly hurt.
    /// </summary>
    public static IEnumerable<UnitClip> SoonWanted(SoldierManager general)
    {
        yield return UnitClip.Move;
        yield return UnitClip.Run;
        if (general.Clip != UnitClip.Idle || general.sbtili < general.sbmaxtili)
        {
            yield return UnitClip.Attack1;
            yield return UnitClip.Attack2;
        }
        if (general.skillIcon is { isCanShiFang: true } || general.isMagicing)
            yield return UnitClip.Magic;
        if (general.sbtili * 2 < general.sbmaxtili || general.isDead)
            yield return UnitClip.Dead;
    }

    /// <summary>
    /// Every projectile, burst, mark and spell, baked with the fighting soldiers and most of them on their sheet. Nothing strikes
    /// before the armies set off, and by then that sheet is wanted anyway.
    /// </summary>
    public EffectAtlas Effects => Fighting.Effects!;

    /// <summary>
    /// Sends the fighting soldiers' sheets to the card in the first frame after they are baked, while the player looks the armies
    /// over, rather than in the first frame of the charge: with the effects, they are tens of megabytes.
    /// </summary>
    /// <remarks>The soldiers' sheet goes with room for every frame of every general, where the card lets them be written.</remarks>
    public void SendTo(GRContext? card, ICardTextures? textures = null)
    {
        if (IsFightingBaked && fighting.Value.IsCompletedSuccessfully)
            Fighting.SendTo(card, textures, generalFrames);
    }

    bool IsFightingBaked => fighting is { IsValueCreated: true, Value.IsCompleted: true };

    SoldierAtlas Fighting => rebaked?.Atlas ?? fighting.Value.Result;

    void Rebake()
    {
        var scale = Scale * figures.PixelScale;
        if (rebaking is null)
        {
            if (scale != (rebaked?.Scale ?? Fighting.Scale))
                rebaking = (scale, Bake(() => bakeFighting(scale)));
            return;
        }
        if (rebaking is not { Atlas.IsCompleted: true } done)
            return;
        rebaking = null;
        if (!done.Atlas.IsCompletedSuccessfully)
            return;

        // The generals' clips copied to the old sheet go with it: they are shown again from the figures' caches until copied anew.
        lodged.Clear();
        freeing.Clear();
        foreach (var clips in shown.Values)
            clips.Forget(Fighting);
        Fighting.Dispose();
        rebaked = (done.Scale, done.Atlas.Result);
    }

    /// <summary>A sheet or frames baked on the figures' bakers, whose loops over frames and cells stay on them.</summary>
    Task<T> Bake<T>(Func<T> sheet) =>
        Task.Factory.StartNew(sheet, leaving.Token, TaskCreationOptions.DenyChildAttach, figures.Bakers);

    public Sprite Frame(SoldierManager unit, float progress)
    {
        if (unit.isjiangling)
            return GeneralFrame(unit, progress);
        if (unit.IsAirborne)
            return figures.Frame(unit.FigureKey, unit.Clip, progress, Scale);
        if (IsFightingBaked || unit.Clip != UnitClip.Idle)
            return Fighting.Frame(unit, progress);

        // A rehearsal only sets the baking going, so that the rest of the first picture bakes beside the armies.
        if (figures.IsRehearsing && !resting.IsCompleted)
            return Sprite.Blank;
        isSeen = true;
        return resting.Result.Frame(unit, progress);
    }

    /// <summary>
    /// Until his clip is baked, a general keeps the pose he stands at rest in, and until that pose is baked, the one that he showed
    /// last: no frame but his first waits for a bake.
    /// </summary>
    Sprite GeneralFrame(SoldierManager general, float progress)
    {
        var rest = general.Clip == UnitClip.Idle ? progress : 0;
        if (figures.IsRehearsing)
            return figures.Frame(general.FigureKey, UnitClip.Idle, rest, Scale);
        var clips = ShownBy(general);
        var frame = (general.Clip != UnitClip.Idle ? Ready(general, clips, general.Clip, progress) : null)
            ?? Ready(general, clips, UnitClip.Idle, rest)
            ?? figures.Baked(general.FigureKey, UnitClip.Idle, rest, Scale)
            ?? clips.Last
            ?? figures.Frame(general.FigureKey, UnitClip.Idle, rest, Scale);
        return clips.Last = frame;
    }

    /// <summary>A frame of the clip if all of it is baked, which is then kept at hand; if not, the clip is queued now.</summary>
    Sprite? Ready(SoldierManager general, Shown clips, UnitClip clip, float progress)
    {
        if (clips[clip] is { } frames)
            return frames[FigureArt.IndexAt(progress, clip, frames.Length)];
        if (CanLodge && Lodged.TryGetValue((general.FigureKey, clip), out var copies))
            return (clips[clip] = copies)[FigureArt.IndexAt(progress, clip, copies.Length)];
        var (pixelScale, frame) = (figures.PixelScale, figures.Ready(general.FigureKey, clip, progress, Scale, leaving.Token));
        if (frame is null)
            return null;

        // Copied onto the soldiers' sheet before it is first drawn, it never goes to the card alone.
        var baked = figures.Frames(general.FigureKey, clip, Scale);
        var shown = (CanLodge ? LodgeNow(general.FigureKey, clip, baked, pixelScale) : null) ?? baked;
        return (clips[clip] = shown)[FigureArt.IndexAt(progress, clip, shown.Length)];
    }

    /// <summary>What a general has shown, with his clips that are wholly baked and still held by the figures' caches.</summary>
    Shown ShownBy(SoldierManager general)
    {
        if (!shown.TryGetValue(general, out var clips))
            shown[general] = clips = new Shown();
        clips.KeepSince(figures.Trims);
        return clips;
    }

    public void Dispose()
    {
        leaving.Cancel();
        figures.Release([.. generals.Select(general => general.FigureKey)], Scale);
        foreach (var (_, _, baking) in copying.Values)
            baking.ContinueWith(done => Array.ForEach(done.Result, frame => frame.Sheet.Dispose()), TaskContinuationOptions.OnlyOnRanToCompletion);

        // The atlases under way have to stop first, or their sheets would outlive the battle.
        if (Task.WaitAny(resting) == 0 && resting.IsCompletedSuccessfully && !isRestingFreed)
            resting.Result.Dispose();
        if (rebaking is { } under && Task.WaitAny(under.Atlas) == 0 && under.Atlas.IsCompletedSuccessfully)
            under.Atlas.Result.Dispose();
        if (!fighting.IsValueCreated)
            return;
        Task.WaitAny(fighting.Value);
        if (fighting.Value.IsCompletedSuccessfully)
            Fighting.Dispose();
    }

    /// <summary>
    /// A general's clips that are wholly baked, kept at hand so that a frame of his asks nothing of the figures' caches, and the
    /// frame that he showed last. A trim of the caches, as at a change of the window's pixel scale, lets the clips go.
    /// </summary>
    sealed class Shown
    {
        readonly Sprite[]?[] clips = new Sprite[]?[Enum.GetValues<UnitClip>().Length];
        int trims;

        public Sprite? Last { get; set; }

        public Sprite[]? this[UnitClip clip]
        {
            get => clips[(int)clip];
            set => clips[(int)clip] = value;
        }

        public bool Has(UnitClip clip) => clips[(int)clip] is not null;

        /// <summary>Lets go whatever was copied to a sheet about to be freed.</summary>
        public void Forget(SoldierAtlas sheet)
        {
            for (var clip = 0; clip < clips.Length; clip++)
            {
                if (clips[clip] is { } frames && sheet.Holds(frames[0]))
                    clips[clip] = null;
            }
            if (Last is { } last && sheet.Holds(last))
                Last = null;
        }

        /// <summary>Lets the clips go if the figures' caches have been trimmed since they were kept, which may have freed them.</summary>
        public void KeepSince(int trims)
        {
            if (trims == this.trims)
                return;
            this.trims = trims;
            Array.Clear(clips);
        }
    }
}
