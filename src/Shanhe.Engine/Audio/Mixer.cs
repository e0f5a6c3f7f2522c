namespace Shanhe.Engine.Audio;

/// <summary>
/// Overlapping one-shots and music, which comes in and goes out over a moment. The main thread asks for sounds; the audio device's
/// thread calls <see cref="Mix"/>.
/// </summary>
public sealed class Mixer(ISoundBank bank)
{
    public const int SampleRate = 44_100;

    /// <summary>The sample that stands for 1: a clip is kept in 16 bits, half the memory of floats, and as fine as a device plays.</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>The samples over which music comes in or goes out: cut at once, even a quiet tune clicks.</summary>
    public const int FadeLength = SampleRate / 20;

    const int MaxVoices = 16, MaxVoicesOfOneClip = 3;

    /// <summary>Copies of a clip that start closer than this only add up to one louder clip.</summary>
    const int MinSpacing = SampleRate / 25;

    /// <summary>A weapon's sound that gives up its voice goes out over this: as short as does not click.</summary>
    const int YieldLength = SampleRate / 200;

    /// <summary>The mix is untouched below this level, and bent smoothly toward 1 above it.</summary>
    const float Knee = 0.7f;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    /// <summary>Every tune that sounds, comes in, goes out or is kept.</summary>
    readonly List<Music> tunes = [];

    Music? music;

    /// <summary>The music last stopped, kept in case the next scene plays it again, until <see cref="LetGoOfStoppedMusic"/>.</summary>
    Music? stopped;

    short[] read = [];

    /// <summary>Raised for every clip asked for, heard or not.</summary>
    public event Action<string>? Requested;

    /// <summary>False until a device is attached: then nothing is synthesised, and every length still holds.</summary>
    public bool IsAudible { get; set; }

    public ISoundBank Bank => bank;

    /// <summary>
    /// Plays a clip once over whatever is sounding, and returns its length in seconds. A weapon's sound, one of a battle's
    /// hundreds, <paramref name="yields"/>: when the voices run out it is not heard, and the oldest of them gives way to any other.
    /// </summary>
    public float Play(string name, float volume = 1, bool yields = false)
    {
        if (!Request(name))
            return 0;
        if (IsAudible)
        {
            lock (gate)
            {
                if (HasRoomFor(name, yields))
                    voices.Add(new Voice(bank.SamplesOf(name), name, volume, yields));
            }
        }
        return bank.LengthOf(name);
    }

    /// <summary>
    /// Brings a tune in from its start in place of any other music, which goes out. One playing or just stopped goes on where it
    /// was, not made anew.
    /// </summary>
    public void PlayMusic(string name, float volume)
    {
        if (!Request(name) || !IsAudible)
            return;
        lock (gate)
        {
            if (music?.Name != name)
            {
                var next = stopped?.Name == name ? stopped : Begin(name);
                if (stopped != next)
                    stopped?.LetGo();
                music?.LetGo();
                (music, stopped) = (next, null);
            }
            music.Rise(volume);
        }
    }

    /// <summary>Takes the music out. It is kept until <see cref="LetGoOfStoppedMusic"/>, so that playing it again goes on where it was.</summary>
    public void StopMusic()
    {
        lock (gate)
        {
            if (music is null)
                return;
            stopped?.LetGo();
            music.Fall();
            (stopped, music) = (music, null);
        }
    }

    /// <summary>Lets go of the music stopped last, which nobody took up again: it is freed once it has gone out.</summary>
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
            if (read.Length < buffer.Length)
                read = new short[buffer.Length];
            foreach (var tune in tunes)
                tune.AddTo(buffer, read);
            tunes.RemoveAll(tune => tune.IsFreed);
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

    Music Begin(string name)
    {
        var tune = new Music(name, bank.MusicOf(name));
        tunes.Add(tune);
        return tune;
    }

    bool HasRoomFor(string name, bool yields)
    {
        var (copies, sounding) = (0, 0);
        foreach (var voice in voices)
        {
            if (voice.IsLeaving)
                continue;
            sounding++;
            if (voice.Name == name && (++copies == MaxVoicesOfOneClip || voice.Position < MinSpacing))
                return false;
        }
        if (sounding < MaxVoices)
            return true;

        // The voices are kept in the order they began, so the first weapon's sound found is the oldest.
        var oldest = yields ? null : voices.Find(voice => voice.Yields && !voice.IsLeaving);
        oldest?.Leave();
        return oldest is not null;
    }

    /// <summary>
    /// A tune, made for the mixer alone, and how far it has come in. Let go (always under the gate, so never while it is mixed),
    /// it goes out and is then freed, which stops its making.
    /// </summary>
    sealed class Music(string name, IMusic feed)
    {
        /// <summary>A silence's tail: as short as does not click.</summary>
        const int TailLength = SampleRate / 500;

        /// <summary>How far it has come in, in samples up to <see cref="FadeLength"/>, and whether it is coming in or going out.</summary>
        int level;

        /// <summary>The last sample it added, and how much is left of the tail that takes it down to silence when its making fell behind.</summary>
        float last;
        int tail;
        bool rises, isLetGo;
        float gain;

        public string Name => name;
        public bool IsFreed { get; private set; }

        public void Rise(float volume) => (gain, rises, isLetGo) = (volume / FullScale / FadeLength, true, false);

        public void Fall() => rises = false;

        public void LetGo()
        {
            (rises, isLetGo) = (false, true);
            if (level == 0 && tail == 0)
                Free();
        }

        /// <summary>
        /// Adds what it sounds. Gone out, it reads nothing, and so waits where it went out. Should its making fall behind, as on a
        /// machine too busy for it, it falls silent through a short tail, where a cut would click, and comes in again once it has caught up.
        /// </summary>
        public void AddTo(Span<float> buffer, short[] read)
        {
            if (IsFreed)
                return;
            var wanted = rises ? buffer.Length : Math.Min(buffer.Length, level);
            var count = feed.Read(read.AsSpan(0, wanted));
            var i = 0;
            for (; i < tail && i < buffer.Length; i++)
                buffer[i] += last * (tail - i) / TailLength;
            tail -= i;
            for (i = 0; i < count; i++)
            {
                level = rises ? Math.Min(FadeLength, level + 1) : level - 1;
                buffer[i] += last = read[i] * gain * level;
            }
            if (count < wanted && level > 0)
            {
                for (i = count; i < buffer.Length && i - count < TailLength; i++)
                    buffer[i] += last * (TailLength - (i - count)) / TailLength;
                (tail, level) = (TailLength - (i - count), 0);
            }
            if (isLetGo && level == 0 && tail == 0)
                Free();
        }

        void Free()
        {
            feed.Dispose();
            IsFreed = true;
        }
    }

    sealed class Voice(Task<Clip> clip, string name, float volume, bool yields)
    {
        readonly float gain = volume / FullScale;

        /// <summary>Samples left of its going out, when it has given up its voice.</summary>
        int leaving = -1;

        public string Name => name;
        public bool Yields => yields;
        public bool IsLeaving => leaving >= 0;
        public int Position { get; private set; }

        public bool IsOver => clip.IsFaulted || clip.IsCanceled || leaving == 0 || (clip.IsCompletedSuccessfully && Position >= clip.Result.Length);

        public void Leave() => leaving = clip.IsCompletedSuccessfully ? YieldLength : 0;

        public void AddTo(Span<float> buffer)
        {
            if (!clip.IsCompletedSuccessfully)
                return;
            var samples = clip.Result.Samples;
            for (var i = 0; i < buffer.Length && Position < samples.Length && leaving != 0; i++)
            {
                var fade = leaving < 0 ? 1 : leaving-- / (float)YieldLength;
                buffer[i] += samples[Position++] * gain * fade;
            }
        }
    }
}
