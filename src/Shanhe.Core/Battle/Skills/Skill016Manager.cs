/*
 * Falls on the unit that the crowd search returns and, on a timer of its own, adds further rocks
 * from a table. Those are plain SkyStrike effects with the same amount, so they do not run this
 * table again.
 */
using System.Collections.Immutable;

namespace Shanhe.Core.Battle;

/// <summary>The first rock of ice. It falls on the densest crowd, and calls down six more: four around it and two at random.</summary>
sealed class Skill016Manager : SkyStrike
{
    /// <summary>
    /// Delays count from the start and must rise, since only the next entry is tested; a null
    /// offset means the place of a random enemy.
    /// </summary>
    static readonly ImmutableArray<(float Delay, Vector2? Offset)> OtherRocks =
    [
        (0.25f, new(-0.75f, 0.45f)),
        (0.35f, new(0.75f, -0.45f)),
        (0.45f, new(0.75f, 0.8f)),
        (0.55f, new(-0.8f, -0.75f)),
        (0.65f, null),
        (0.8f, null),
    ];

    int called;
    float sinceStart;

    private protected override void Start()
    {
        (called, sinceStart) = (0, 0);
        if (TargetSearch.GetCenterObjByList(Enemies) is not { } center)
        {
            DestroySelf();
            return;
        }
        Position = center.Position;
        base.Start();
    }

    private protected override void Update(float dt)
    {
        base.Update(dt);
        sinceStart += dt;
        // One rock at most is called in an update, so after a long step the others catch up one by
        // one.
        if (called == OtherRocks.Length || sinceStart < OtherRocks[called].Delay)
            return;

        if (OtherRocks[called++].Offset is { } offset)
        {
            AddOther(lastPosition + offset);
        }
        else if (Enemies.Count == 0)
        {
            DestroySelf();
        }
        else
        {
            TintOnTheRight(GameConfig.Cskillred);
            AddOther(Field.Chance.Pick(Enemies).Position);
        }
    }

    void AddOther(Vector2 point)
    {
        Field.Play(EffectProfile.Of(EffectKind.Skill016).CallSound!);
        Field.Effects.Add<SkyStrike>(EffectKind.Skill016, Army, point, Amount);
    }
}
