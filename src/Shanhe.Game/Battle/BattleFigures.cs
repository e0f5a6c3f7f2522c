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

    readonly FigureArt figures;
    readonly List<SoldierManager> generals;
    readonly Task<SoldierAtlas> resting;
    readonly Lazy<Task<SoldierAtlas>> fighting;
    readonly CancellationTokenSource leaving = new();
    readonly Func<float, SoldierAtlas> bakeFighting;
    readonly Dictionary<SoldierManager, Shown> shown = [];

    /// <summary>Generals' frames that went to the card alone, to be brought back between frames.</summary>
    readonly List<Sprite> onCard = [];
    bool isSeen, isRestingFreed;

    /// <summary>The soldiers baked anew for a window of another pixel scale, and the sheet that serves until they are done.</summary>
    (float Scale, Task<SoldierAtlas> Atlas)? rebaking;
    (float Scale, SoldierAtlas Atlas)? rebaked;

    public BattleFigures(FigureArt figures, Battlefield battle)
    {
        this.figures = figures;
        generals = [.. battle.Left.SoliderList.Concat(battle.Right.SoliderList).Where(unit => unit.isjiangling)];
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
        fighting = new(() => Bake(() => Given(bakeFighting(scale))));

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
        foreach (var frame in onCard)
            frame.Sheet.InMainMemory();
        onCard.Clear();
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
    /// <remarks>
    /// The soldiers' sheet goes with a cell for each general, where the card lets the game write there: the frame that he shows is
    /// written into it, and he is drawn in the soldiers' calls rather than in one of his own.
    /// </remarks>
    public void SendTo(GRContext? card, ICardTextures? textures = null)
    {
        if (IsFightingBaked && fighting.Value.IsCompletedSuccessfully)
            Fighting.SendTo(card, textures, generals.Count);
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
        Fighting.Dispose();
        rebaked = (done.Scale, done.Atlas.Result);
    }

    /// <summary>
    /// A sheet of the fighting soldiers, once the frames that it was made of are freed. Their pages go back to the system now,
    /// on the baker, rather than lie in the heaps while the sheet goes to the card beside its copy there.
    /// </summary>
    SoldierAtlas Given(SoldierAtlas sheet)
    {
        figures.ReturnMemory();
        return sheet;
    }

    /// <summary>A sheet baked on the figures' bakers, whose loops over frames and cells stay on them.</summary>
    Task<SoldierAtlas> Bake(Func<SoldierAtlas> sheet) =>
        Task.Factory.StartNew(sheet, leaving.Token, TaskCreationOptions.DenyChildAttach, figures.Bakers);

    public Sprite Frame(SoldierManager unit, float progress)
    {
        if (unit.isjiangling)
            return GeneralFrame(unit, progress);
        if (unit.IsAirborne)
            return figures.Frame(unit.FigureKey, unit.Clip, progress, Scale);
        if (IsFightingBaked || unit.Clip != UnitClip.Idle)
        {
            // Armies ordered to charge before the first picture are seen marching, not at rest.
            isSeen |= !figures.IsRehearsing;
            return Fighting.Frame(unit, progress);
        }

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
        clips.Last = frame;
        if (!IsFightingBaked || !fighting.Value.IsCompletedSuccessfully)
            return frame;
        if (Fighting.InCell(clips.Index, ref clips.Cell, frame) is { } copy)
            return copy;

        // A frame that went to the card alone, before the soldiers' sheet did, comes back to be written into the cell from then on.
        // Where there is no cell to write it into, it stays on the card rather than going there again in every frame.
        if (frame.Image.IsTextureBacked && Fighting.HasCell(clips.Index))
            onCard.Add(frame);
        return frame;
    }

    /// <summary>A frame of the clip if all of it is baked, which is then kept at hand; if not, the clip is queued now.</summary>
    Sprite? Ready(SoldierManager general, Shown clips, UnitClip clip, float progress)
    {
        if (clips[clip] is { } frames)
            return frames[FigureArt.IndexAt(progress, clip, frames.Length)];
        var frame = figures.Ready(general.FigureKey, clip, progress, Scale, leaving.Token);
        if (frame is not null)
            clips[clip] = figures.Frames(general.FigureKey, clip, Scale);
        return frame;
    }

    /// <summary>What a general has shown, with his clips that are wholly baked and still held by the figures' caches.</summary>
    Shown ShownBy(SoldierManager general)
    {
        if (!shown.TryGetValue(general, out var clips))
            shown[general] = clips = new Shown(shown.Count);
        clips.KeepSince(figures.Trims);
        return clips;
    }

    public void Dispose()
    {
        leaving.Cancel();
        figures.Release([.. generals.Select(general => general.FigureKey)], Scale);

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
    sealed class Shown(int index)
    {
        readonly Sprite[]?[] clips = new Sprite[]?[Enum.GetValues<UnitClip>().Length];
        int trims;

        /// <summary>His cell on the soldiers' sheet.</summary>
        public int Index => index;

        /// <summary>The frame written into his cell, and its copy there.</summary>
        public (Sprite Frame, Sprite Copy)? Cell;

        public Sprite? Last { get; set; }

        public Sprite[]? this[UnitClip clip]
        {
            get => clips[(int)clip];
            set => clips[(int)clip] = value;
        }

        public bool Has(UnitClip clip) => clips[(int)clip] is not null;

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
