/*
 * Checks the sounds that the game makes for itself by measuring their samples: loudness, balance
 * about zero, and joins without clicks. Tunes come in two forms, whole from SamplesOf and piece by
 * piece from MusicOf, and the tests hold the two to each other. The last tests check the data
 * behind them, the names that skills use and the bars of each melody.
 */
using Shanhe.Engine.Audio;
using Shanhe.Game.Sound;

namespace Shanhe.Game.Tests.Sound;

public sealed class SoundBankTests
{
    readonly SoundBank bank = new();

    [Fact]
    public async Task Every_sound_is_audible_unclipped_and_without_a_click_where_it_ends_or_loops()
    {
        // ToList asks for every sound before the first is awaited, so none waits for the one
        // before it to be checked.
        foreach (var (name, making) in bank.Names.Select(name => (name, bank.SamplesOf(name))).ToList())
        {
            var samples = (await making).Samples.ToArray().Select(sample => sample / Mixer.FullScale).ToArray();
            // Loudness is the root mean square of each tenth of a second, and the loudest tenth
            // counts, so silence elsewhere does not lower it.
            var loudest = samples.Chunk(Mixer.SampleRate / 10).Max(part => MathF.Sqrt(part.Average(sample => sample * sample)));
            var steepest = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Take(200).Max();
            Assert.True(samples.Max(MathF.Abs) < 0.95f && loudest is > 0.1f and < 0.26f, $"{name} is {loudest} loud");
            // The step from the last sample back to the first may be no larger than the steepest
            // among the opening 200, or 0.002 where the sound opens almost flat.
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
    public void A_tune_made_afresh_is_the_same_again()
    {
        using var first = bank.MusicOf("bgm-observer");
        using var again = bank.MusicOf("bgm-observer");
        Assert.NotSame(first, again);
        Assert.Equal(Read(first, Mixer.SampleRate), Read(again, Mixer.SampleRate));
    }

    [Fact]
    public void Each_tune_is_played_at_the_level_that_masters_it_whole() => Assert.All(Music.All, tune =>
    {
        var once = new float[(int)(tune.Value.Seconds * Mixer.SampleRate)];
        var maker = new TuneMaker(tune.Value, level: 1);
        maker.Next(once);
        // The second round overwrites the first, so what is measured includes anything still
        // sounding from the end of the round before.
        maker.Next(once);
        var level = Track.GainFor(once, Tune.Loudness);
        Assert.True(MathF.Abs(tune.Value.Level / level - 1) < 0.01f, $"{tune.Key} masters at a level of {level:0.0000}");
    });

    [Fact]
    public async Task A_tune_played_as_it_is_made_is_the_tune_made_whole_once_round_and_runs_on_round_its_end()
    {
        foreach (var name in Music.All.Keys)
        {
            var whole = (await bank.SamplesOf(name)).Samples.ToArray();
            using var music = bank.MusicOf(name);
            var played = Read(music, 2 * whole.Length + Mixer.SampleRate);
            // Skipping one length compares the second round, which is the one that the whole tune
            // must match to within 0.01 of full scale.
            var off = whole.Zip(played.Skip(whole.Length), (a, b) => Math.Abs(a - b)).Max() / Mixer.FullScale;
            Assert.True(off < 0.01f, $"{name} is off by {off:0.0000}");

            var steepest = played.Zip(played.Skip(1), (a, b) => Math.Abs(a - b)).Max();
            // The step across each join must be smaller than the steepest anywhere in what was
            // played, so a join that is itself the steepest step fails.
            Assert.All([whole.Length, 2 * whole.Length], end => Assert.True(Math.Abs(played[end] - played[end - 1]) < steepest, $"{name} clicks round its end"));
        }
    }

    /// <summary>So many samples of the music, waiting for them to be made.</summary>
    static short[] Read(IMusic music, int count)
    {
        var samples = new short[count];
        // Read may give fewer samples than asked, even none, so the loop goes on from where it
        // stopped and sleeps a millisecond while any are missing.
        for (var read = 0; read < count; Thread.Sleep(read < count ? 1 : 0))
            read += music.Read(samples.AsSpan(read));
        return samples;
    }

    [Fact]
    public void Every_sound_that_a_skill_names_is_made() =>
        Assert.All(SkillConfig.GetALLSkillList().Select(skill => skill.rule.Sound).OfType<string>(), sound => Assert.Contains(sound, bank.Names));

    [Fact]
    public void Each_tune_lasts_a_minute_and_its_melodies_fill_their_bars() => Assert.All(Music.All.Values, tune =>
    {
        Assert.InRange(tune.Recipe.Seconds, 60, 120);
        // A melody's bars are parted by '|', and the beats of each must add up to 4, so one short
        // or long note is caught in its own bar.
        Assert.All(
            tune.Phrases.SelectMany(phrase => phrase.Melody.Split('|')),
            bar => Assert.Equal(4, Tune.Notes(bar).Sum(note => note.Beats)));
    });
}
