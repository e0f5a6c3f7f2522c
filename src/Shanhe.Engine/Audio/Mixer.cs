namespace Shanhe.Engine.Audio;

/// <summary>
/// Overlapping one-shots and one music loop. The main thread asks for sounds; the audio device's thread calls <see cref="Mix"/>.
/// </summary>
public sealed class Mixer(ISoundBank bank)
{
    public const int SampleRate = 44_100;

    /// <summary>The sample that stands for 1: a clip is kept in 16 bits, half the memory of floats, and as fine as a device plays.</summary>
    public const float FullScale = short.MaxValue;

    const int MaxVoices = 16, MaxVoicesOfOneClip = 3;

    /// <summary>Copies of a clip that start closer than this only add up to one louder clip.</summary>
    const int MinSpacing = SampleRate / 25;

    /// <summary>The mix is untouched below this level, and bent smoothly toward 1 above it.</summary>
    const float Knee = 0.7f;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    Voice? music;

    /// <summary>The music last stopped, kept in case the next scene plays it again, until <see cref="LetGoOfStoppedMusic"/>.</summary>
    Tune? stopped;

    /// <summary>Raised for every clip asked for, heard or not.</summary>
    public event Action<string>? Requested;

    /// <summary>False until a device is attached: then nothing is synthesised, and every length still holds.</summary>
    public bool IsAudible { get; set; }

    public ISoundBank Bank => bank;

    /// <summary>Plays a clip once over whatever is sounding, and returns its length in seconds.</summary>
    public float Play(string name, float volume = 1)
    {
        if (!Request(name))
            return 0;
        if (IsAudible)
        {
            lock (gate)
            {
                if (HasRoomFor(name))
                    voices.Add(new Voice(name, bank.SamplesOf(name), volume, loops: false));
            }
        }
        return bank.LengthOf(name);
    }

    /// <summary>Loops a clip from its start in place of any other music. One just stopped is taken up again, not made anew.</summary>
    public void PlayMusic(string name, float volume)
    {
        if (!Request(name) || !IsAudible)
            return;
        lock (gate)
        {
            var tune = music?.Tune is { } playing && playing.Name == name ? playing
                : stopped is { } kept && kept.Name == name ? kept
                : Tune.Make(bank, name);
            if (music?.Tune is { } other && other != tune)
                other.LetGo();
            if (stopped is { } old && old != tune)
                old.LetGo();
            (music, stopped) = (new Voice(tune, volume), null);
        }
    }

    /// <summary>Silences the music. It is kept until <see cref="LetGoOfStoppedMusic"/>, so that playing it again costs nothing.</summary>
    public void StopMusic()
    {
        lock (gate)
        {
            if (music is null)
                return;
            stopped?.LetGo();
            (stopped, music) = (music.Tune, null);
        }
    }

    /// <summary>Lets go of the music stopped last, which nobody took up again: a tune is large, and is made anew when it comes back.</summary>
    public void LetGoOfStoppedMusic()
    {
        lock (gate)
        {
            stopped?.LetGo();
            stopped = null;
        }
    }

    /// <summary>Fills the buffer with the next samples.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            music?.AddTo(buffer);
            foreach (var voice in voices)
                voice.AddTo(buffer);
            voices.RemoveAll(voice => voice.IsOver);
        }
        foreach (ref var sample in buffer)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (0.99f - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    bool Request(string name)
    {
        Requested?.Invoke(name);
        return bank.Has(name);
    }

    bool HasRoomFor(string name)
    {
        var copies = 0;
        foreach (var voice in voices)
        {
            if (voice.Name == name && (++copies == MaxVoicesOfOneClip || voice.Position < MinSpacing))
                return false;
        }
        return voices.Count < MaxVoices;
    }

    /// <summary>
    /// A piece of music, made for the mixer alone. Let go (always under the gate, so never while it is mixed), it is freed, or its
    /// making stops, or it is freed as its making ends.
    /// </summary>
    sealed class Tune(string name, Task<Clip> clip, CancellationTokenSource making)
    {
        public string Name => name;
        public Task<Clip> Clip => clip;

        public static Tune Make(ISoundBank bank, string name)
        {
            var making = new CancellationTokenSource();
            return new(name, bank.FreshSamplesOf(name, making.Token), making);
        }

        public void LetGo()
        {
            making.Cancel();
            clip.ContinueWith(
                static made => made.Result.Dispose(), CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }

    sealed class Voice(string name, Task<Clip> clip, float volume, bool loops)
    {
        readonly float gain = volume / FullScale;

        public Voice(Tune tune, float volume) : this(tune.Name, tune.Clip, volume, loops: true) => Tune = tune;

        public Tune? Tune { get; }
        public string Name => name;
        public int Position { get; private set; }
        public bool IsOver => clip.IsFaulted || clip.IsCanceled || (clip.IsCompletedSuccessfully && Position >= clip.Result.Length);

        public void AddTo(Span<float> buffer)
        {
            if (!clip.IsCompletedSuccessfully)
                return;
            var samples = clip.Result.Samples;
            for (var i = 0; i < buffer.Length && Position < samples.Length; i++)
            {
                buffer[i] += samples[Position++] * gain;
                if (loops && Position == samples.Length)
                    Position = 0;
            }
        }
    }
}
