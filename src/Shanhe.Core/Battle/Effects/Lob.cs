namespace Shanhe.Core.Battle;

/// <summary>Flies in an arc to where its target stood at the launch.</summary>
abstract class Lob : BattleEffect
{
    const int pointCount = 12;

    /// <summary>How far above the middle of the way the arc's control point lies.</summary>
    const float gaodu = 5;

    Vector2 origin;
    int currentPointPath;

    private protected sealed override void Start()
    {
        (origin, currentPointPath) = (Position, 0);
        AimAt(targetEnemy?.Position ?? Position);
        LayerOrder = InFront;
    }

    private protected sealed override void Update(float dt)
    {
        if (currentPointPath == pointCount)
            return;

        var control = (origin + lastPosition) / 2 + new Vector2(0, gaodu);
        var point = CommMethond.GetBezierPoint((currentPointPath + 1f) / pointCount, origin, control, lastPosition);
        if (Position != point)
        {
            Face(point);
            MoveTo(point, dt);
        }
        else if (++currentPointPath == pointCount)
        {
            Land();
        }
    }

    private protected abstract void Land();
}
