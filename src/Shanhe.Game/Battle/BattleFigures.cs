using Shanhe.Core.Battle;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Battle;

/// <summary>
/// The frames of one battle's units. The first picture waits only for the armies at rest; their other clips are baked while the
/// player looks them over.
/// </summary>
sealed class BattleFigures : IDisposable
{
    /// <summary>
    /// The share of their full size that the frames are baked at for a window as large as the canvas: a general's pixel is then a
    /// pixel of the canvas. A smaller window has them baked at its own pixel scale too.
    /// </summary>
    public const float Scale = 0.75f;

    readonly FigureArt figures;
    readonly List<string> generals;
    readonly Lazy<Task<SoldierAtlas>> resting;
    readonly Lazy<Task<SoldierAtlas>> fighting;
    readonly CancellationTokenSource leaving = new();
    readonly Func<float, SoldierAtlas> bakeFighting;
    bool isSeen, isRestingFreed;

    /// <summary>The soldiers baked anew for a window of another pixel scale, and the sheet that serves until they are done.</summary>
    (float Scale, Task<SoldierAtlas> Atlas)? rebaking;
    (float Scale, SoldierAtlas Atlas)? rebaked;

    public BattleFigures(FigureArt figures, Battlefield battle)
    {
        this.figures = figures;
        generals = [.. battle.Left.LineUp.Generals.Concat(battle.Right.LineUp.Generals).Select(general => general.touxiang)];
        var soldiers = battle.Left.SoliderList.Concat(battle.Right.SoliderList).Where(unit => !unit.isjiangling);
        var kinds = soldiers.Select(unit => (unit.Army, unit.FigureKey)).Distinct().ToList();
        var scale = Scale * figures.PixelScale;
        bakeFighting = scale => new SoldierAtlas(kinds, Enum.GetValues<UnitClip>().Except([UnitClip.Magic]), scale, leaving.Token);
        resting = new(() => Task.Run(() => new SoldierAtlas(kinds, [UnitClip.Idle], scale, leaving.Token), leaving.Token));
        fighting = new(() => Task.Run(() =>
        {
            var atlas = bakeFighting(scale);
            figures.Prepare(generals, Scale, leaving.Token);
            return atlas;
        }, leaving.Token));
    }

    /// <summary>
    /// Sets the baking going, once the battle has been seen, and lets the resting soldiers go once all are baked. Between frames,
    /// it bakes the soldiers anew for a window whose pixel scale has changed.
    /// </summary>
    public void Prepare()
    {
        if (!isSeen)
            return;
        _ = fighting.Value;
        if (IsFightingBaked && !isRestingFreed && fighting.Value.IsCompletedSuccessfully)
        {
            resting.Value.Result.Dispose();
            isRestingFreed = true;
        }
        if (isRestingFreed)
            Rebake();
    }

    bool IsFightingBaked => fighting is { IsValueCreated: true, Value.IsCompleted: true };

    SoldierAtlas Fighting => rebaked?.Atlas ?? fighting.Value.Result;

    void Rebake()
    {
        var scale = Scale * figures.PixelScale;
        if (rebaking is null)
        {
            if (scale != (rebaked?.Scale ?? Fighting.Scale))
                rebaking = (scale, Task.Run(() => bakeFighting(scale), leaving.Token));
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

    public Sprite Frame(SoldierManager unit, float progress)
    {
        if (unit.isjiangling || unit.IsAirborne)
            return figures.Frame(unit.FigureKey, unit.Clip, progress, Scale);
        if (IsFightingBaked || unit.Clip != UnitClip.Idle)
            return Fighting.Frame(unit, progress);

        // A rehearsal only sets the baking going, so that the rest of the first picture bakes beside the armies.
        if (figures.IsRehearsing && !resting.Value.IsCompleted)
            return Sprite.Blank;
        isSeen = true;
        return resting.Value.Result.Frame(unit, progress);
    }

    public void Dispose()
    {
        leaving.Cancel();

        // The atlases under way have to stop first, or their sheets would outlive the battle.
        if (resting.IsValueCreated && Task.WaitAny(resting.Value) == 0 && resting.Value.IsCompletedSuccessfully && !isRestingFreed)
            resting.Value.Result.Dispose();
        if (rebaking is { } under && Task.WaitAny(under.Atlas) == 0 && under.Atlas.IsCompletedSuccessfully)
            under.Atlas.Result.Dispose();
        if (!fighting.IsValueCreated)
            return;
        Task.WaitAny(fighting.Value);
        if (fighting.Value.IsCompletedSuccessfully)
            Fighting.Dispose();
    }
}
