/*
 * Draws a short burst computed entirely from its age, which each update advances, and removes
 * itself once that reaches 0.7, so its creator need not dismiss it.
 */
namespace Shanhe.Game.Ui;

/// <summary>The sparkle at a canvas point when an item, a piece of equipment or a card is used, bought or forged.</summary>
sealed class XgSjManager(Vector2 center) : Node
{
    const float Length = 0.7f, Reach = 150;
    const int Sparks = 14;

    float age;

    protected override void Update(float dt)
    {
        age += dt;
        if (age >= Length)
            Remove();
    }

    protected override void Paint(Painter painter)
    {
        // The burst starts fast and slows: at age 0.35, left is 0.5 and spread is already 1 -
        // 0.125 = 0.875.
        var left = 1 - age / Length;
        var spread = 1 - left * left * left;
        var gold = Palette.BronzeLight.WithAlpha((byte)(255 * left));
        painter.Disc(center, Reach * 0.6f * spread, SKColors.White.WithAlpha((byte)(130 * left * left)));
        painter.Ring(center, Reach * 0.75f * spread, gold, 12 * left);
        for (var i = 0; i < Sparks; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Sparks);
            // Even sparks reach out 150 and odd ones 90, and all drift upward, by 35 at the end.
            var spark = center + new Vector2(cos, sin) * Reach * spread * (i % 2 == 0 ? 1 : 0.6f) - new Vector2(0, 50 * age);
            var arm = 6 + 18 * left;
            painter.Line(spark - new Vector2(arm, 0), spark + new Vector2(arm, 0), gold, 4);
            painter.Line(spark - new Vector2(0, arm), spark + new Vector2(0, arm), gold, 4);
            painter.Disc(spark, 6 * left, SKColors.White);
        }
    }
}
