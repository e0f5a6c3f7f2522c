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
        mixer.Mix(buffer);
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

        Assert.Equal((makings, isFreed), (bank.Made.Count, bank.Made[0].IsDisposed));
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
        Assert.False(bank.Made[0].IsDisposed);

        mixer.PlayMusic("town", 0.5f);
        Assert.False(bank.Made[0].IsDisposed);
        mixer.Mix(buffer);
        Assert.True(bank.Made[0].IsDisposed);
        Assert.Equal(0.25f, buffer[^1], Step);
    }

    [Fact]
    public void A_tune_let_go_before_its_first_piece_is_made_is_freed_and_never_heard()
    {
        bank.IsMade = false;
        mixer.PlayMusic("map", 0.5f);
        mixer.StopMusic();
        mixer.LetGoOfStoppedMusic();
        Assert.True(bank.Made[0].IsDisposed);

        bank.Made[0].IsMade = true;
        mixer.Mix(buffer);
        Assert.Equal(0, buffer.Max());
    }

    /// <summary>What the music does after the first tenth of a second of the map's tune, and the next two tenths.</summary>
    public static TheoryData<string> Changes => ["stop", "stop and take up again", "another tune", "stop and another tune", "its making falls behind"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Music_never_steps_more_than_the_tune_itself_as_it_comes_in_goes_out_or_is_taken_up_again(string change)
    {
        bank.Tune = Sine;
        var heard = new List<float> { 0 };
        mixer.PlayMusic("map", 0.4f);
        Play(Mixer.SampleRate / 10 + 110);
        if (change == "its making falls behind")
        {
            bank.Made[0].IsMade = false;
            Play(Mixer.SampleRate / 20);
            bank.Made[0].IsMade = true;
        }
        else
        {
            mixer.StopMusic();
            if (change is "stop and take up again" or "stop and another tune")
                Play(Mixer.FadeLength / 3);
            if (change != "stop")
                mixer.PlayMusic(change == "stop and take up again" ? "map" : "town", 0.4f);
        }
        Play(Mixer.SampleRate / 5);

        var ownSteepest = Sine.Zip(Sine.Skip(1), (a, b) => Math.Abs(a - b)).Max() * 0.4f / Mixer.FullScale;
        var steepest = heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        Assert.True(steepest <= ownSteepest + 2 * Step, $"a step of {steepest}, where the tune steps {ownSteepest}");

        void Play(int samples)
        {
            var some = new float[samples];
            mixer.Mix(some);
            heard.AddRange(some);
        }
    }

    [Fact]
    public void A_tune_taken_up_again_goes_on_from_where_it_went_out()
    {
        mixer.PlayMusic("map", 0.5f);
        mixer.Mix(buffer);
        mixer.StopMusic();
        mixer.Mix(buffer);
        mixer.PlayMusic("map", 0.5f);
        Assert.Equal(buffer.Length + Mixer.FadeLength, bank.Made.Single().Position);
        mixer.Mix(buffer);
        Assert.Equal(2 * buffer.Length + Mixer.FadeLength, bank.Made.Single().Position);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void When_the_voices_run_out_any_other_sound_takes_the_place_of_the_oldest_weapon_sound(
        bool heldByWeapons, bool isWeapon, bool isHeard)
    {
        for (var voice = 0; voice < 16; voice++)
            mixer.Play($"sound{voice}", 0.02f, yields: heldByWeapons);
        mixer.Play("new", 0.5f, yields: isWeapon);
        mixer.Mix(buffer);
        Assert.Equal(isHeard ? 15 * 0.01f + 0.25f : 16 * 0.01f, buffer[500], Step * 16);
    }

    /// <summary>A tenth of a second of a sine at 100 Hz, half of full scale at its crest, which a sample cut at its peak steps from.</summary>
    static readonly short[] Sine = [.. Enumerable.Range(0, 441).Select(i => (short)MathF.Round(Half * MathF.Sin(2 * MathF.PI * i / 441)))];

    /// <summary>Every clip a steady half of full scale, a thousand samples long; music made afresh, noted as it is asked for.</summary>
    sealed class LoudBank : ISoundBank
    {
        /// <summary>Whether the music asked for next has its samples made, or makes none until it is told.</summary>
        public bool IsMade { get; set; } = true;

        /// <summary>Each tune's samples, round and round.</summary>
        public short[] Tune { get; set; } = [.. Enumerable.Repeat(Half, 1000)];

        /// <summary>Each tune asked for.</summary>
        public List<Looped> Made { get; } = [];

        public bool Has(string name) => true;

        public float LengthOf(string name) => 1000f / Mixer.SampleRate;

        public Task<Clip> SamplesOf(string name) => Task.FromResult(Clip.Of(Enumerable.Repeat(Half, 1000).ToArray()));

        public IMusic MusicOf(string name)
        {
            var music = new Looped(name, Tune) { IsMade = IsMade };
            Made.Add(music);
            return music;
        }
    }

    /// <summary>Music that is its samples round and round, as soon as it is made, and counts how many it has given.</summary>
    sealed class Looped(string name, short[] samples) : IMusic
    {
        public string Name => name;
        public bool IsMade { get; set; }
        public bool IsDisposed { get; private set; }
        public int Position { get; private set; }

        public int Read(Span<short> into)
        {
            if (!IsMade || IsDisposed)
                return 0;
            foreach (ref var sample in into)
                sample = samples[Position++ % samples.Length];
            return into.Length;
        }

        public void Dispose() => IsDisposed = true;
    }
}
