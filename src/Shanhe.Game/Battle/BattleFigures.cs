using Shanhe.Core.Battle;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Battle;

/// <summary>
/// The frames of one battle's units. The first picture waits only for the armies at rest; their other clips are baked while the
/// player looks them over.
/// </summary>
sealed class BattleFigures : IDisposable
{
    /// <summary>The share of their full size that the frames are baked at: a general's pixel is then a pixel of the canvas.</summary>
    public const float Scale = 0.75f;

    readonly FigureArt figures;
    readonly List<string> generals;
    readonly Lazy<SoldierAtlas> resting;
    readonly Lazy<Task<SoldierAtlas>> fighting;
    readonly CancellationTokenSource leaving = new();
    bool isRestingFreed;

    public BattleFigures(FigureArt figures, Battlefield battle)
    {
        this.figures = figures;
        generals = [.. battle.Left.LineUp.Generals.Concat(battle.Right.LineUp.Generals).Select(general => general.touxiang)];
        var soldiers = battle.Left.SoliderList.Concat(battle.Right.SoliderList).Where(unit => !unit.isjiangling);
        var kinds = soldiers.Select(unit => (unit.Army, unit.FigureKey)).Distinct().ToList();
        resting = new(() => new SoldierAtlas(kinds, [UnitClip.Idle], leaving.Token));
        fighting = new(() => Task.Run(() =>
        {
            var atlas = new SoldierAtlas(kinds, Enum.GetValues<UnitClip>().Except([UnitClip.Magic]), leaving.Token);
            figures.Prepare(generals, Scale, leaving.Token);
            return atlas;
        }, leaving.Token));
    }

    /// <summary>Sets the baking going, once the battle has been seen, and lets the resting soldiers go once all are baked.</summary>
    public void Prepare()
    {
        if (!resting.IsValueCreated)
            return;
        _ = fighting.Value;
        if (IsFightingBaked && !isRestingFreed && fighting.Value.IsCompletedSuccessfully)
        {
            resting.Value.Dispose();
            isRestingFreed = true;
        }
    }

    bool IsFightingBaked => fighting is { IsValueCreated: true, Value.IsCompleted: true };

    public Sprite Frame(SoldierManager unit, float progress)
    {
        if (unit.isjiangling || unit.IsAirborne)
            return figures.Frame(unit.FigureKey, unit.Clip, progress, Scale);
        return (IsFightingBaked || unit.Clip != UnitClip.Idle ? fighting.Value.Result : resting.Value).Frame(unit, progress);
    }

    public void Dispose()
    {
        leaving.Cancel();
        if (resting.IsValueCreated && !isRestingFreed)
            resting.Value.Dispose();
        if (!fighting.IsValueCreated)
            return;

        // An atlas under way has to stop first, or its sheet would outlive the battle.
        Task.WaitAny(fighting.Value);
        if (fighting.Value.IsCompletedSuccessfully)
            fighting.Value.Result.Dispose();
    }
}
