namespace Shanhe.Engine.Drawing;

/// <summary>
/// Sprites baked on first use. Their pixels are native memory that the garbage collector cannot see, so they are let go by
/// <see cref="Trim"/>. Several threads may ask at once.
/// </summary>
public sealed class SpriteCache<TKey>(Func<TKey, Sprite> bake) where TKey : notnull
{
    readonly Dictionary<TKey, (Sprite Sprite, long LastUse)> held = [];
    readonly Lock gate = new();
    long uses;

    /// <summary>Good until the next <see cref="Trim"/>.</summary>
    public Sprite this[TKey key] => Find(key) ?? Keep(key, bake(key));

    /// <summary>Keeps as many of the sprites last used as fit in so many bytes, and frees the others.</summary>
    public void Trim(long bytes)
    {
        lock (gate)
        {
            foreach (var (key, (sprite, _)) in held.OrderByDescending(entry => entry.Value.LastUse).ToList())
            {
                bytes -= sprite.Image.Info.BytesSize;
                if (bytes < 0 && held.Remove(key))
                    sprite.Image.Dispose();
            }
        }
    }

    Sprite? Find(TKey key)
    {
        lock (gate)
            return held.TryGetValue(key, out var entry) ? Use(key, entry.Sprite) : null;
    }

    Sprite Keep(TKey key, Sprite sprite)
    {
        lock (gate)
        {
            if (!held.TryGetValue(key, out var first))
                return Use(key, sprite);
            sprite.Image.Dispose();
            return first.Sprite;
        }
    }

    Sprite Use(TKey key, Sprite sprite) => (held[key] = (sprite, ++uses)).Item1;
}
