using Shanhe.Engine.Audio;
using Shanhe.Game.Sound;

namespace Shanhe.Game.Tests.Sound;

public sealed class SoundBankTests
{
    readonly SoundBank bank = new();

    [Fact]
    public async Task Every_sound_is_audible_unclipped_and_without_a_click_where_it_ends_or_loops()
    {
        foreach (var (name, making) in bank.Names.Select(name => (name, bank.SamplesOf(name))).ToList())
        {
            var samples = (await making).Samples.ToArray().Select(sample => sample / Mixer.FullScale).ToArray();
            var loudest = samples.Chunk(Mixer.SampleRate / 10).Max(part => MathF.Sqrt(part.Average(sample => sample * sample)));
            var steepest = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Take(200).Max();
            Assert.True(samples.Max(MathF.Abs) < 0.95f && loudest is > 0.1f and < 0.26f, $"{name} is {loudest} loud");
            Assert.True(MathF.Abs(samples[^1] - samples[0]) <= Math.Max(steepest, 0.002f), $"{name} clicks");
        }
    }

    [Fact]
    public async Task No_sound_sits_off_centre()
    {
        foreach (var (name, making) in bank.Names.Select(name => (name, bank.SamplesOf(name))).ToList())
        {
            var samples = (await making).Samples.ToArray();
            var offset = samples.Average(sample => (double)sample) / Mixer.FullScale;
            Assert.True(Math.Abs(offset) <= 0.003, $"{name} sits {offset:0.0000} off centre");
        }
    }

    [Fact]
    public async Task A_tune_made_afresh_is_the_same_again()
    {
        using var first = await bank.FreshSamplesOf("bgm-observer", CancellationToken.None);
        using var again = await bank.FreshSamplesOf("bgm-observer", CancellationToken.None);
        Assert.NotSame(first, again);
        Assert.True(first.Samples.SequenceEqual(again.Samples));
    }

    [Fact]
    public void Every_sound_that_a_skill_names_is_made() =>
        Assert.All(SkillConfig.GetALLSkillList().Select(skill => skill.rule.Sound).OfType<string>(), sound => Assert.Contains(sound, bank.Names));

    [Fact]
    public void Each_tune_lasts_a_minute_and_its_melodies_fill_their_bars() => Assert.All(Music.All.Values, tune =>
    {
        Assert.InRange(tune.Recipe.Seconds, 60, 120);
        Assert.All(
            tune.Phrases.SelectMany(phrase => phrase.Melody.Split('|')),
            bar => Assert.Equal(4, Tune.Notes(bar).Sum(note => note.Beats)));
    });
}
