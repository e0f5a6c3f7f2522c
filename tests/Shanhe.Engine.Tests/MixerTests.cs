using Shanhe.Engine.Audio;

namespace Shanhe.Engine.Tests;

public sealed class MixerTests
{
    /// <summary>Half of full scale, as a clip keeps it.</summary>
    const short Half = 16384;

    /// <summary>What keeping clips in 16 bits may change in what is heard.</summary>
    const float Step = 1 / Mixer.FullScale;

    readonly LoudBank bank = new();
    readonly Mixer mixer;
    readonly float[] buffer = new float[Mixer.SampleRate / 10];

    public MixerTests() => mixer = new(bank) { IsAudible = true };

    [Fact]
    public void A_hundred_blows_do_not_clip()
    {
        for (var blow = 0; blow < 100; blow++)
            mixer.Play($"blow{blow}");
        mixer.Mix(buffer);
        Assert.InRange(buffer.Max(), 0.9f, 0.999f);
    }

    [Fact]
    public void Music_loops_after_a_one_shot_has_ended()
    {
        mixer.PlayMusic("music", 0.5f);
        mixer.Play("blow", 0.25f);
        mixer.Mix(buffer);
        Assert.Equal(0.375f, buffer[0], Step);
        Assert.Equal(0.25f, buffer[^1], Step);
        Assert.Equal(["music"], bank.Made.Select(tune => tune.Name));
    }

    [Theory]
    [InlineData("map", 1, false)]
    [InlineData("town", 2, true)]
    [InlineData(null, 1, true)]
    public void Music_stopped_for_a_change_of_scene_is_taken_up_by_the_next_scene_that_plays_it_and_freed_by_one_that_does_not(
        string? next, int makings, bool isFreed)
    {
        mixer.PlayMusic("map", 0.5f);
        mixer.StopMusic();
        if (next is not null)
            mixer.PlayMusic(next, 0.5f);
        mixer.LetGoOfStoppedMusic();

        var map = bank.Made[0];
        Assert.Equal((makings, isFreed, isFreed), (bank.Made.Count, map.Clip!.IsDisposed, map.Cancel.IsCancellationRequested));
        mixer.Mix(buffer);
        Assert.Equal(next is null ? 0 : 0.25f, buffer[^1], Step);
    }

    [Fact]
    public void A_tune_is_freed_once_nothing_plays_it_and_never_while_it_plays()
    {
        mixer.PlayMusic("map", 0.5f);
        mixer.PlayMusic("map", 0.5f);
        mixer.StopMusic();
        mixer.PlayMusic("map", 0.5f);
        mixer.LetGoOfStoppedMusic();
        mixer.Mix(buffer);
        Assert.Single(bank.Made);
        Assert.False(bank.Made[0].Clip!.IsDisposed);

        mixer.PlayMusic("town", 0.5f);
        Assert.True(bank.Made[0].Clip!.IsDisposed);
        mixer.Mix(buffer);
        Assert.Equal(0.25f, buffer[^1], Step);
    }

    [Fact]
    public void A_tune_let_go_while_it_is_made_is_freed_when_its_making_ends_and_never_heard()
    {
        var making = new TaskCompletionSource<Clip>();
        bank.Making = making.Task;
        mixer.PlayMusic("map", 0.5f);
        mixer.StopMusic();
        mixer.LetGoOfStoppedMusic();
        Assert.True(bank.Made[0].Cancel.IsCancellationRequested);

        var clip = Clip.Of(Enumerable.Repeat(Half, 1000).ToArray());
        making.SetResult(clip);
        mixer.Mix(buffer);
        Assert.True(clip.IsDisposed);
        Assert.Equal(0, buffer.Max());
    }

    /// <summary>Every clip a steady half of full scale, a thousand samples long; music made afresh, noted as it is asked for.</summary>
    sealed class LoudBank : ISoundBank
    {
        /// <summary>The next making of music, in place of one that is done at once.</summary>
        public Task<Clip>? Making { get; set; }

        /// <summary>Each tune asked for, with its clip if it was made at once.</summary>
        public List<(string Name, Clip? Clip, CancellationToken Cancel)> Made { get; } = [];

        public bool Has(string name) => true;

        public float LengthOf(string name) => 1000f / Mixer.SampleRate;

        public Task<Clip> SamplesOf(string name) => Task.FromResult(Loud());

        public Task<Clip> FreshSamplesOf(string name, CancellationToken cancel)
        {
            var clip = Making is null ? Loud() : null;
            Made.Add((name, clip, cancel));
            return Making ?? Task.FromResult(clip!);
        }

        static Clip Loud() => Clip.Of(Enumerable.Repeat(Half, 1000).ToArray());
    }
}
