using Shanhe.Engine.Audio;

namespace Shanhe.Engine.Tests;

public sealed class MixerTests
{
    readonly Mixer mixer = new(new LoudBank()) { IsAudible = true };
    readonly float[] buffer = new float[Mixer.SampleRate / 10];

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
        Assert.Equal((0.375f, 0.25f), (buffer[0], buffer[^1]));
    }

    sealed class LoudBank : ISoundBank
    {
        public bool Has(string name) => true;

        public float LengthOf(string name) => 1000f / Mixer.SampleRate;

        public Task<float[]> SamplesOf(string name) => Task.FromResult(Enumerable.Repeat(0.5f, 1000).ToArray());
    }
}
