using Shanhe.Engine.Drawing;

namespace Shanhe.Engine.Tests;

public sealed class SpriteCacheTests
{
    const int SpriteBytes = 10 * 10 * 4;

    [Fact]
    public void Trimming_frees_what_was_used_longest_ago_and_it_is_baked_again()
    {
        var cache = new SpriteCache<string>(_ => Sprite.Bake(10, 10, _ => { }));
        var (first, second, third) = (cache["first"], cache["second"], cache["third"]);
        _ = cache["first"];

        cache.Trim(2 * SpriteBytes);

        Assert.Equal(0, second.Image.Handle);
        Assert.Same(first, cache["first"]);
        Assert.Same(third, cache["third"]);
        Assert.Equal(10, cache["second"].Image.Width);
    }

    [Fact]
    public void An_order_does_not_wait_and_is_baked_only_once()
    {
        using var mayFinish = new ManualResetEventSlim();
        var bakes = 0;
        var cache = new SpriteCache<string>(_ =>
        {
            Interlocked.Increment(ref bakes);
            mayFinish.Wait();
            return Sprite.Bake(10, 10, _ => { });
        });

        Assert.Same(Sprite.Blank, cache.Order("slow"));
        cache.Trim(0);
        mayFinish.Set();

        Assert.Same(cache["slow"], cache.Order("slow"));
        Assert.Equal(1, bakes);
    }
}
