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
    }

    [Theory]
    [InlineData("map", 1, false)]
    [InlineData("town", 2, true)]
    [InlineData(null, 1, true)]
    public void Music_stopped_for_a_change_of_scene_is_taken_up_by_the_next_scene_that_plays_it_and_let_go_by_one_that_does_not(
        string? next, int makings, bool isLetGo)
    {
        mixer.PlayMusic("map", 0.5f);
        var map = bank.Makings[0];
        mixer.StopMusic();
        if (next is not null)
            mixer.PlayMusic(next, 0.5f);
        mixer.LetGoOfStoppedMusic();

        Assert.Equal((makings, isLetGo), (bank.Makings.Count, map.Cancel.IsCancellationRequested));
        mixer.Mix(buffer);
        Assert.Equal(next is null ? 0 : 0.25f, buffer[^1], Step);
    }

    [Fact]
    public void A_tune_let_go_is_freed_but_one_still_playing_is_not()
    {
        mixer.PlayMusic("map", 0.5f);
        mixer.PlayMusic("map", 0.5f);
        mixer.StopMusic();
        mixer.PlayMusic("map", 0.5f);
        mixer.LetGoOfStoppedMusic();
        GC.Collect();
        Assert.True(bank.Makings[0].Clip.TryGetTarget(out _));
        Assert.Single(bank.Makings);

        mixer.StopMusic();
        mixer.LetGoOfStoppedMusic();
        GC.Collect();
        Assert.False(bank.Makings[0].Clip.TryGetTarget(out _));
    }

    sealed class LoudBank : ISoundBank
    {
        public List<(WeakReference<short[]> Clip, CancellationToken Cancel)> Makings { get; } = [];

        public bool Has(string name) => true;

        public float LengthOf(string name) => 1000f / Mixer.SampleRate;

        public Task<short[]> SamplesOf(string name, CancellationToken cancel = default)
        {
            var clip = Enumerable.Repeat(Half, 1000).ToArray();
            Makings.Add((new WeakReference<short[]>(clip), cancel));
            return Task.FromResult(clip);
        }
    }
}
