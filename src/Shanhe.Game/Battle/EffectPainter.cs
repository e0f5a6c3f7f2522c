using Shanhe.Core.Battle;
using Shanhe.Engine.World;

namespace Shanhe.Game.Battle;

/// <summary>Draws projectiles, skills, bursts and marks.</summary>
sealed class EffectPainter
{
    readonly Sprite glow = Sprite.Bake(64, 64, canvas =>
    {
        using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(new(32, 32), 32, [SKColors.White, SKColors.Empty], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(32, 32, 32, paint);
    });

    public void Queue(WorldPainter world, BattleEffect effect) => world.Queue(
        effect.LayerOrder,
        new WorldSprite(glow, effect.Position + new Vector2(0, 0.4f), Math.Max(0.4f, 2 * effect.Profile.Reach), effect.Tint?.ToSkia()));
}
