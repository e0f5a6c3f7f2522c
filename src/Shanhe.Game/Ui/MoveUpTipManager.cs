namespace Shanhe.Game.Ui;

/// <summary>A short text, such as "+ 1", that rises from just above a point and fades.</summary>
sealed class MoveUpTipManager(string value, Vector2 from) : Node
{
    const float Rise = 50, MoveSpeed = 50, FadeDistance = 20, FadeSpeed = 7;

    float hasMoveDis = Rise;

    protected override void Step(float dt)
    {
        if (hasMoveDis <= 0)
            Remove();
        if (hasMoveDis < FadeDistance)
            Alpha -= Alpha * FadeSpeed * dt;
        hasMoveDis -= MoveSpeed * dt;
    }

    protected override void Paint(Painter painter) =>
        painter.Text(value, from - new Vector2(0, 2 * Rise - hasMoveDis), TitleSize, Palette.BronzeLight, Palette.Ink, isBold: true);
}
