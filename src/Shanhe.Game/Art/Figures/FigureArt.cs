using System.Runtime.InteropServices;
using Shanhe.Core.Battle;
using Shanhe.Engine.World;

namespace Shanhe.Game.Art.Figures;

/// <summary>
/// The moving figures: "jl12", "soldier3", "soldier3-2" and "dragon". Each frame is baked when it is first shown and cropped to what
/// it holds, so a battle pays only for the poses it reaches.
/// </summary>
sealed class FigureArt
{
    public const string DragonKey = "dragon";

    /// <summary>The dragon too high to throw a shadow.</summary>
    public const string SkyDragonKey = "dragon-sky";

    /// <summary>How many pixels tall a figure stands in its frames. A frame's own height varies with the pose.</summary>
    public const float GeneralHeight = 140, SoldierHeight = 100;

    const int FramesPerClip = 8, IdleFrames = 4, DragonFrames = 16;
    const float InkWidth = 2.8f;

    /// <summary>What stays baked from one scene to the next, of the figures that the scene just left showed. A battle's go with it.</summary>
    const long KeptBytes = 24 << 20;

    /// <summary>Enough threads baking queued clips to have a battle's marching generals ready in a moment, and cores left to draw.</summary>
    static readonly int MostBakers = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);

    static readonly SKRect Reach = new(-400, -400, 400, 100);

    readonly SpriteCache<(string Key, UnitClip Clip, int Index, float Scale, float PixelScale)> frames;

    /// <summary>
    /// Soldiers at rest, baked at exactly their scale to be copied onto a battle's sheet, and never drawn themselves. They are kept
    /// like the other frames, so that a battle finds them baked while its armies were being set up, or in the battle before. They
    /// are keyed as the others are, the whole scale in the first, so that the published game finds the code for them compiled.
    /// </summary>
    readonly SpriteCache<(string Key, UnitClip Clip, int Index, float Scale, float PixelScale)> resting;

    // The clips queued, and those still to bake, shown ones first; all are guarded by the first.
    readonly Dictionary<(string Key, UnitClip Clip, float Scale), (CancellationToken Stop, bool IsShown)> queued = [];
    readonly Queue<ClipOrder> shown = [], later = [];
    int queueBakers, shownUnderWay;

    /// <param name="bakers">The threads that bake what is ordered or queued ahead, and a battle's sheets: by default some of its own.</param>
    public FigureArt(TaskScheduler? bakers = null)
    {
        Bakers = bakers ?? ArtCatalog.NewBakers();
        frames = new(frame => Bake(frame.Key, frame.Clip, frame.Index, frame.Scale * frame.PixelScale), Bakers);
        resting = new(frame => Bake(frame.Key, frame.Clip, frame.Index, frame.Scale * frame.PixelScale), Bakers);
    }

    /// <summary>See <see cref="ArtCatalog.Rehearse"/>.</summary>
    public bool IsRehearsing { get; set; }

    /// <summary>Gives the pages of freed pictures back to the system: a battle's soldiers leave their frames' worth once on a sheet.</summary>
    public Action ReturnMemory { get; set; } = () => { };

    /// <summary>The threads that bake ahead of need. A loop within their work stays on them: see <see cref="ParallelLoop"/>.</summary>
    public TaskScheduler Bakers { get; }

    /// <summary>
    /// The window's pixels to a pixel of the canvas, which every scale asked for is multiplied by. A frame baked at another
    /// stands in while it is baked anew.
    /// </summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>A figure facing right, with its pivot at the feet. Its <see cref="Sprite.Size"/> is that of a full-size frame.</summary>
    /// <param name="progress">From 0 to 1. Idle, Move and Run go round again; the other clips hold their last frame.</param>
    /// <param name="scale">Below 1 for a scene that shows many figures small, and has no use for all their pixels.</param>
    public Sprite Frame(string key, UnitClip clip, float progress, float scale = 1)
    {
        var frame = (Key: key, Clip: clip, Index: IndexAt(progress, clip, FrameCount(key, clip)), Scale: scale, PixelScale);
        return IsRehearsing
            ? frames.Order(frame)
            : frames.Get(frame, static (other, wanted) => (other.Key, other.Clip, other.Index, other.Scale) == (wanted.Key, wanted.Clip, wanted.Index, wanted.Scale));
    }

    /// <summary>The frame if it is baked. If not, the answer is null, and other threads set about the whole clip.</summary>
    public Sprite? Baked(string key, UnitClip clip, float progress, float scale = 1)
    {
        var frame = frames.Order((key, clip, IndexAt(progress, clip, FrameCount(key, clip)), scale, PixelScale));
        if (frame != Sprite.Blank)
            return frame;
        Order(key, clip, scale);
        return null;
    }

    /// <summary>Has other threads bake the frames of a clip that is soon to be shown.</summary>
    public void Order(string key, UnitClip clip, float scale = 1)
    {
        for (var index = 0; index < FrameCount(key, clip); index++)
            frames.Order((key, clip, index, scale, PixelScale));
    }

    /// <summary>Which of a clip's <paramref name="count"/> frames shows at this progress.</summary>
    public static int IndexAt(float progress, UnitClip clip, int count)
    {
        var loops = clip is UnitClip.Idle or UnitClip.Move or UnitClip.Run;
        return Math.Clamp((int)((loops ? progress - MathF.Floor(progress) : progress) * count), 0, count - 1);
    }

    /// <summary>All the frames of a clip. Several threads may ask at once.</summary>
    public Sprite[] Frames(string key, UnitClip clip, float scale) =>
        [.. Enumerable.Range(0, FrameCount(key, clip)).Select(index => frames[(key, clip, index, scale, PixelScale)])];

    /// <summary>A frame of a clip, baked at exactly that scale for the caller alone, who disposes it. Any thread may ask.</summary>
    public static Sprite LooseFrame(string key, UnitClip clip, int index, float scale) => Bake(key, clip, index, scale);

    /// <summary>A frame of a figure at rest, baked at exactly that scale to be copied, and kept. Any thread may ask.</summary>
    public Sprite RestingFrame(string key, int index, float scale) => resting[(key, UnitClip.Idle, index, scale, 1)];

    /// <summary>Has other threads bake a figure's frames at rest for <see cref="RestingFrame"/>, which will soon be wanted.</summary>
    public void OrderResting(string key, float scale)
    {
        for (var index = 0; index < FrameCount(key, UnitClip.Idle); index++)
            resting.Order((key, UnitClip.Idle, index, scale, 1));
    }

    /// <summary>Whether all of a figure's frames at rest are baked at this scale for <see cref="RestingFrame"/>.</summary>
    public bool IsRestingBaked(string key, float scale) =>
        Enumerable.Range(0, FrameCount(key, UnitClip.Idle)).All(index => resting.Baked((key, UnitClip.Idle, index, scale, 1)) is not null);

    /// <summary>How many frames a clip has.</summary>
    public static int FrameCount(string key, UnitClip clip) =>
        key is DragonKey or SkyDragonKey ? DragonFrames : clip == UnitClip.Idle ? IdleFrames : FramesPerClip;

    /// <summary>
    /// Has another thread bake a clip, so that its frames are there when a busy scene reaches for them. Unlike an order, which sets
    /// all cores about a few frames at once, the queue is baked by a few threads in turn, so that a battle's many clips leave cores
    /// to draw; each clip once however often it is queued, and one whose <paramref name="stop"/> has come is left off.
    /// </summary>
    public void Queue(string key, UnitClip clip, float scale, CancellationToken stop) => Add(new(key, clip, scale, stop), isShown: false);

    /// <summary>Queues a clip that a figure is in already, ahead of those queued for later.</summary>
    public void QueueNow(string key, UnitClip clip, float scale, CancellationToken stop) => Add(new(key, clip, scale, stop), isShown: true);

    /// <summary>
    /// A frame of the clip if all the clip is baked, so that it never stops short. If not, the clip is queued now, and the answer is null.
    /// </summary>
    public Sprite? Ready(string key, UnitClip clip, float progress, float scale, CancellationToken stop)
    {
        var count = FrameCount(key, clip);
        if (frames.Baked((key, clip, count - 1, scale, PixelScale)) is { } last)
            return frames.Baked((key, clip, IndexAt(progress, clip, count), scale, PixelScale)) ?? last;
        QueueNow(key, clip, scale, stop);
        return null;
    }

    /// <summary>
    /// Waits until every clip queued now is baked. A player's game has those moments between frames; a picture taken as fast as
    /// the game will go has not, and would show the pose that stands in for the clip.
    /// </summary>
    public void AwaitShown()
    {
        while (true)
        {
            lock (queued)
            {
                if (shown.Count == 0 && shownUnderWay == 0)
                    return;
            }
            Thread.Sleep(1);
        }
    }

    /// <summary>Frees every frame baked at this scale for these figures, such as a battle's when it ends.</summary>
    public void Release(IReadOnlyCollection<string> keys, float scale)
    {
        frames.Forget(frame => frame.Scale == scale && keys.Contains(frame.Key));
        Forget(clip => clip.Scale == scale && keys.Contains(clip.Key));
    }

    /// <summary>A frame standing in a world where a general is <paramref name="generalHeight"/> units tall.</summary>
    public WorldSprite Place(string key, UnitClip clip, float progress, Vector2 position, float generalHeight) =>
        Place(Frame(key, clip, progress), position, generalHeight);

    /// <summary>A frame of a figure standing in a world where a general is <paramref name="generalHeight"/> units tall.</summary>
    public static WorldSprite Place(Sprite frame, Vector2 position, float generalHeight) =>
        new(frame, position, frame.Size.Height * generalHeight / GeneralHeight);

    /// <summary>How many times the frames have been trimmed: frames held since an earlier trim may have been freed.</summary>
    public int Trims { get; private set; }

    /// <summary>
    /// Frees the frames that have not been shown lately. Between scenes, when so asked, it also frees those baked at another pixel
    /// scale and the soldiers' frames at rest that went unused.
    /// </summary>
    public void Trim(bool dropsOtherScales = true)
    {
        Trims++;
        frames.Trim(KeptBytes, dropsOtherScales ? frame => frame.PixelScale != PixelScale : null);

        // Sheets being baked on other threads copy the frames at rest throughout a battle, so those go only between scenes.
        if (dropsOtherScales)
            resting.Trim(KeptBytes);

        // A clip is baked again when queued again, in case its frames were among those freed.
        Forget(_ => true);
    }

    void Forget(Func<(string Key, UnitClip Clip, float Scale), bool> which)
    {
        // A plain loop: a query generic over the clips would be compiled at the change of scene that ends a battle.
        lock (queued)
        {
            foreach (var clip in queued.Keys)
            {
                if (which(clip))
                    queued.Remove(clip);
            }
        }
    }

    void Add(ClipOrder order, bool isShown)
    {
        lock (queued)
        {
            if (queued.TryGetValue(order.Id, out var earlier) && !earlier.Stop.IsCancellationRequested && (earlier.IsShown || !isShown))
                return;
            queued[order.Id] = (order.Stop, isShown);
            (isShown ? shown : later).Enqueue(order);
            if (queueBakers < MostBakers)
            {
                queueBakers++;
                Task.Factory.StartNew(BakeQueue, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Bakers);
            }
        }
    }

    void BakeQueue()
    {
        while (true)
        {
            ClipOrder order;
            bool isShown;
            lock (queued)
            {
                if (!(isShown = shown.TryDequeue(out order)) && !later.TryDequeue(out order))
                {
                    queueBakers--;
                    return;
                }
                shownUnderWay += isShown ? 1 : 0;
            }
            try
            {
                // At the pixel scale of the moment, which the clip's frames are then asked for at.
                var pixelScale = PixelScale;
                for (var index = 0; index < FrameCount(order.Key, order.Clip) && !order.Stop.IsCancellationRequested; index++)
                    _ = frames[(order.Key, order.Clip, index, order.Scale, pixelScale)];
            }
            finally
            {
                lock (queued)
                    shownUnderWay -= isShown ? 1 : 0;
            }
        }
    }

    static Sprite Bake(string key, UnitClip clip, int index, float scale)
    {
        var progress = (float)index / (FrameCount(key, clip) - (clip == UnitClip.Dead ? 1 : 0));
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(Reach, useRTree: true); // the R-tree trims the picture to its content
        recording.Scale(scale);
        Paint(recording, key, clip, progress);
        using var picture = recorder.EndRecording();
        var bounds = SKRectI.Ceiling(picture.CullRect, outwards: true);
        using var draft = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(draft);
        canvas.Clear();
        canvas.DrawPicture(picture, -bounds.Left, -bounds.Top);

        var crop = SKRectI.Inflate(PaintedArea(draft), 1, 1);
        var pivot = new Vector2(-(bounds.Left + crop.Left) / (float)crop.Width, -(bounds.Top + crop.Top) / (float)crop.Height);
        using var image = SKImage.FromBitmap(draft);
        var sprite = Sprite.Bake(crop.Width, crop.Height, to => to.DrawImage(image, -crop.Left, -crop.Top, SKSamplingOptions.Default), pivot);
        return sprite with { Density = scale };
    }

    /// <summary>A recording's own bounds are generous where parts are turned; the pixels tell exactly.</summary>
    static SKRectI PaintedArea(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        var area = new SKRectI(width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var (left, right) = (row.IndexOfAnyExcept(0u), row.LastIndexOfAnyExcept(0u) + 1);
            if (left >= 0)
                area = new SKRectI(Math.Min(area.Left, left), Math.Min(area.Top, y), Math.Max(area.Right, right), y + 1);
        }
        return area;
    }

    static void Paint(SKCanvas canvas, string key, UnitClip clip, float progress)
    {
        if (key is DragonKey or SkyDragonKey)
        {
            using var dragonBrush = new PartBrush(canvas, DragonRig.Dyes, InkWidth * 0.65f);
            if (key == DragonKey)
                dragonBrush.ContactShadow(-20, 120);
            new DragonRig(dragonBrush, clip, progress).Draw();
            return;
        }
        var figure = Figure.All[key];
        using var brush = new PartBrush(canvas, figure.Dyes, InkWidth);
        canvas.Scale((figure.IsGeneral ? GeneralHeight : SoldierHeight) / Rig.Height);
        new Rig(brush, figure, Choreography.At(figure.Outfit.Weapon, clip, progress)).DrawWhole();
    }

    /// <summary>A clip of a figure at a scale, to be baked until <see cref="Stop"/> comes.</summary>
    readonly record struct ClipOrder(string Key, UnitClip Clip, float Scale, CancellationToken Stop)
    {
        public (string Key, UnitClip Clip, float Scale) Id => (Key, Clip, Scale);
    }
}
