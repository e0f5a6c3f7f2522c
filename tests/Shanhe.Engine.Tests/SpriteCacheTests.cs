/*
 * Follows sprites through a SpriteCache: baked on the spot by the indexer, in the background by
 * Order, stood in for by Get, handed over by Adopt, and freed by Trim or Forget. A freed sprite is
 * known by its image handle, which SkiaSharp sets to zero on disposal. Where timing matters, the
 * bake function waits on an event that the test controls, or the test polls with a time limit.
 */
using Shanhe.Engine.Drawing;

namespace Shanhe.Engine.Tests;

public sealed class SpriteCacheTests
{
    /// <summary>
    /// Ten by ten pixels at four bytes each, 400 bytes, the unit for the limits given to Trim.
    /// </summary>
    const int SpriteBytes = 10 * 10 * 4;

    [Fact]
    public void Trimming_frees_what_was_used_longest_ago_and_it_is_baked_again()
    {
        var cache = new SpriteCache<string>(_ => Sprite.Bake(10, 10, _ => { }));
        var (first, second, third) = (cache["first"], cache["second"], cache["third"]);
        // Using the first again leaves the second as the one used longest ago. The three take 1200
        // bytes and the limit is 800, so one has to go.
        _ = cache["first"];

        cache.Trim(2 * SpriteBytes);

        Assert.Equal(0, second.Image.Handle);
        Assert.Same(first, cache["first"]);
        Assert.Same(third, cache["third"]);
        Assert.Equal(10, cache["second"].Image.Width);
    }

    [Fact]
    public void Trimming_frees_what_went_unused_since_the_last_trim_however_much_room_there_is()
    {
        var cache = new SpriteCache<string>(_ => Sprite.Bake(10, 10, _ => { }));
        var (earlier, again) = (cache["earlier scene"], cache["both scenes"]);
        // Room for a hundred sprites, so only disuse can free one. This trim also starts a new
        // period, in which "earlier scene" is not asked for.
        cache.Trim(100 * SpriteBytes);
        var (last, kept) = (cache["last scene"], cache["both scenes"]);

        cache.Trim(100 * SpriteBytes);

        Assert.Equal(0, earlier.Image.Handle);
        Assert.Same(again, kept);
        Assert.Same(last, cache.Baked("last scene"));
        Assert.Null(cache.Baked("earlier scene"));
    }

    [Fact]
    public void Forgetting_frees_only_the_sprites_named_and_a_sprite_not_yet_baked_is_not_baked_by_asking()
    {
        var cache = new SpriteCache<string>(_ => Sprite.Bake(10, 10, _ => { }));
        var (gone, stays) = (cache["battle 1"], cache["menu 1"]);

        cache.Forget(key => key.StartsWith("battle"));

        Assert.Equal(0, gone.Image.Handle);
        Assert.Same(stays, cache.Baked("menu 1"));
        Assert.Null(cache.Baked("never asked for"));
        // Asked twice, since the first asking could have set off a bake for the second to find.
        Assert.Null(cache.Baked("never asked for"));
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
        // Trims to nothing while the bake is still held up. Were the unfinished entry dropped, the
        // indexer below would start a second bake and the count would be 2.
        cache.Trim(0);
        mayFinish.Set();

        Assert.Same(cache["slow"], cache.Order("slow"));
        Assert.Equal(1, bakes);
    }

    [Fact]
    public async Task An_order_is_baked_on_the_threads_given_and_not_the_pool()
    {
        using var bakers = new BackgroundScheduler(mostThreads: 1, isBelowGame: false);
        // Keeps the test's continuation from running inside SetResult, on the baker's own thread.
        var baked = new TaskCompletionSource<(TaskScheduler? Scheduler, bool IsPool)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var cache = new SpriteCache<string>(_ =>
        {
            baked.SetResult((TaskScheduler.Current, Thread.CurrentThread.IsThreadPoolThread));
            return Sprite.Bake(10, 10, _ => { });
        }, bakers);

        cache.Order("ahead");

        Assert.Equal((bakers, false), await baked.Task.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task A_picture_at_another_scale_stands_in_while_its_new_scale_bakes_and_goes_stale_after()
    {
        // Starts open so that the full-scale bake goes straight through; the reset after it holds
        // up the bakes that follow.
        using var mayFinish = new ManualResetEventSlim(initialState: true);
        var cache = new SpriteCache<(string Key, float Scale)>(order =>
        {
            mayFinish.Wait();
            return Sprite.Bake(10, 10, _ => { }, density: order.Scale);
        });
        var whole = cache[("hill", 1)];
        mayFinish.Reset();

        var meanwhile = cache.Get(("hill", 0.5f), (other, _) => other.Key == "hill");
        // No other scale of the tree exists to stand in, so this call has to wait for its bake. It
        // runs as a task because the test itself must go on to open the event.
        var unlike = Task.Run(() => cache.Get(("tree", 0.5f), (other, _) => other.Key == "tree"));
        mayFinish.Set();
        var halved = SpinWait.SpinUntil(() => cache.Get(("hill", 0.5f), (_, _) => true) != whole, TimeSpan.FromSeconds(10));
        // The limit of 1 << 20 bytes is ample, so it is the predicate that marks the full-scale
        // sprite as stale and frees it.
        cache.Trim(1 << 20, order => order.Scale != 0.5f);

        Assert.Same(whole, meanwhile);
        Assert.True(halved);
        // Ten units at a density of 0.5 make 5 pixels.
        Assert.Equal(5, cache.Get(("hill", 0.5f), (_, _) => true).Image.Width);
        Assert.Equal(0.5f, (await unlike).Density);
        Assert.Equal(0, whole.Image.Handle);
    }

    [Fact]
    public void An_adopted_sprite_is_never_baked_here_and_a_second_for_a_held_key_is_freed()
    {
        // Any bake by the cache itself throws, so whatever it returns must have been adopted.
        var cache = new SpriteCache<string>(key => throw new InvalidOperationException($"{key} was baked again."));
        var baking = new TaskCompletionSource<Sprite>();
        cache.Adopt("backdrop", baking.Task);
        Assert.Same(Sprite.Blank, cache.Order("backdrop"));

        var baked = Sprite.Bake(10, 10, _ => { });
        baking.SetResult(baked);
        Assert.True(SpinWait.SpinUntil(() => cache.Order("backdrop") == baked, TimeSpan.FromSeconds(10)));
        Assert.Same(baked, cache["backdrop"]);

        var twin = Sprite.Bake(10, 10, _ => { });
        cache.Adopt("backdrop", Task.FromResult(twin));
        // The key is already held, so the newcomer is freed and the sprite already handed out
        // stays valid.
        Assert.True(SpinWait.SpinUntil(() => twin.Image.Handle == 0, TimeSpan.FromSeconds(10)));
        Assert.Same(baked, cache["backdrop"]);
    }
}
