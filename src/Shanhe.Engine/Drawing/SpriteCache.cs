namespace Shanhe.Engine.Drawing;

/// <summary>
/// Sprites baked on first use. Their pixels are native memory that the garbage collector cannot see, so they are let go by
/// <see cref="Trim"/>. Several threads may ask at once.
/// </summary>
/// <param name="bakers">Where the sprites ordered ahead are baked: by default on the thread pool.</param>
/// <param name="keys">How keys are compared, where their own hashes will not do (<see cref="SkiaKeys"/>).</param>
public sealed class SpriteCache<TKey>(Func<TKey, Sprite> bake, TaskScheduler? bakers = null, IEqualityComparer<TKey>? keys = null)
    where TKey : notnull
{
    readonly Dictionary<TKey, (Lazy<Sprite> Sprite, long LastUse)> held = new(keys);
    readonly Lock gate = new();
    long uses, usesAtLastTrim;

    /// <summary>Good until the next <see cref="Trim"/>.</summary>
    public Sprite this[TKey key] => Use(key).Value;

    /// <summary>The sprite if it is baked. If not, another thread sets about it, and the answer is <see cref="Sprite.Blank"/>.</summary>
    public Sprite Order(TKey key)
    {
        lock (gate)
        {
            var isNew = !held.ContainsKey(key);
            var sprite = Use(key);
            if (isNew)
                Task.Factory.StartNew(() => sprite.Value, CancellationToken.None, TaskCreationOptions.DenyChildAttach, bakers ?? TaskScheduler.Default);
            return sprite.IsValueCreated ? sprite.Value : Sprite.Blank;
        }
    }

    /// <summary>
    /// The sprite if it is baked. If not, another thread sets about it, and the answer is one already baked that may stand in
    /// for it meanwhile, such as the same picture at another scale; with none, it is baked now.
    /// </summary>
    /// <param name="standsIn">Whether the first key's sprite may stand in for the second's. A sprite that is baked, as most are
    /// each frame, is answered without making garbage.</param>
    public Sprite Get(TKey key, Func<TKey, TKey, bool> standsIn)
    {
        Lazy<Sprite> sprite;
        lock (gate)
        {
            if (!(held.TryGetValue(key, out var entry) && entry.Sprite.IsValueCreated) && TryStandIn(key, standsIn, out var stand))
            {
                Order(key);
                return Use(stand).Value;
            }
            sprite = Use(key);
        }
        return sprite.Value;
    }

    /// <summary>
    /// Takes a sprite that is being baked elsewhere as if it had been ordered here. A key that is held already keeps its own,
    /// and the other is freed when done.
    /// </summary>
    public void Adopt(TKey key, Task<Sprite> baking)
    {
        lock (gate)
        {
            if (held.ContainsKey(key))
            {
                baking.ContinueWith(done => done.Result.Sheet.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
                return;
            }
            var sprite = new Lazy<Sprite>(() => baking.GetAwaiter().GetResult());
            held[key] = (sprite, ++uses);

            // Then an order finds it baked.
            baking.ContinueWith(_ => sprite.Value, TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }

    /// <summary>The sprite if it is baked, without baking it.</summary>
    public Sprite? Baked(TKey key)
    {
        lock (gate)
        {
            if (!held.TryGetValue(key, out var entry) || !entry.Sprite.IsValueCreated)
                return null;
            held[key] = (entry.Sprite, ++uses);
            return entry.Sprite.Value;
        }
    }

    /// <summary>
    /// Keeps as many of the sprites used since the last trim as fit in so many bytes, the last used first, and frees the others and
    /// those gone stale. What went unused since then belonged to an earlier scene, and would only wait for it to come round again.
    /// </summary>
    public void Trim(long bytes, Func<TKey, bool>? isStale = null)
    {
        lock (gate)
        {
            // Plain loops, and only numbers sorted: code generic over the keys, such as a query's sort, the published game would
            // compile at the first trim of a full cache, which is a change of scene.
            var (lastUses, sizes, count) = (new long[held.Count], new long[held.Count], 0);
            foreach (var (key, (sprite, lastUse)) in held)
            {
                if (sprite.IsValueCreated && lastUse > usesAtLastTrim && isStale?.Invoke(key) != true)
                    (lastUses[count], sizes[count], count) = (lastUse, sprite.Value.Sheet.Bytes, count + 1);
            }
            Array.Sort(lastUses, sizes, 0, count);

            // The sprites used last are kept for as long as they fit.
            var keptFrom = long.MaxValue;
            for (var index = count - 1; index >= 0 && (bytes -= sizes[index]) >= 0; index--)
                keptFrom = lastUses[index];
            foreach (var (key, (sprite, lastUse)) in held)
            {
                if (sprite.IsValueCreated && (lastUse < keptFrom || isStale?.Invoke(key) == true))
                {
                    held.Remove(key);
                    sprite.Value.Sheet.Dispose();
                }
            }
            usesAtLastTrim = uses;
        }
    }

    /// <summary>Frees the baked sprites that these keys name, whenever they were used. The others are unchanged.</summary>
    public void Forget(Func<TKey, bool> which)
    {
        lock (gate)
        {
            // A plain loop, as in Trim: a query generic over the keys would be compiled at the change of scene that ends a battle.
            foreach (var (key, (sprite, _)) in held)
            {
                if (sprite.IsValueCreated && which(key))
                {
                    held.Remove(key);
                    sprite.Value.Sheet.Dispose();
                }
            }
        }
    }

    /// <summary>Of the baked sprites that may stand in for a key's, the one used last.</summary>
    bool TryStandIn(TKey key, Func<TKey, TKey, bool> standsIn, out TKey stand)
    {
        var stands = held.Where(other => other.Value.Sprite.IsValueCreated && standsIn(other.Key, key)).ToList();
        stand = stands.Count > 0 ? stands.MaxBy(other => other.Value.LastUse).Key : key;
        return stands.Count > 0;
    }

    Lazy<Sprite> Use(TKey key)
    {
        lock (gate)
        {
            var sprite = held.TryGetValue(key, out var entry) ? entry.Sprite : Unbaked(key);
            held[key] = (sprite, ++uses);
            return sprite;
        }
    }

    Lazy<Sprite> Unbaked(TKey key) => new(() => bake(key));
}
