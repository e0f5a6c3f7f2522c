namespace Shanhe.Engine.World;

/// <summary>A sprite with its pivot on a world position, <paramref name="Height"/> world units tall.</summary>
/// <param name="Tint">Multiplies the colours; its alpha fades the sprite.</param>
/// <param name="Rotation">Degrees counter-clockwise about the pivot.</param>
public readonly record struct WorldSprite(
    Sprite Sprite, Vector2 Position, float Height, SKColor? Tint = null, bool FlipX = false, float Rotation = 0);
