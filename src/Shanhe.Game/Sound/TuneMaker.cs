using System.Collections.Immutable;
using Shanhe.Engine.Audio;

namespace Shanhe.Game.Sound;

/// <summary>
/// A tune made a piece at a time, in order and round and round: each note's voice runs from its start as its pieces come, and
/// the hall rings on from piece to piece, so that the pieces join as a tune made whole would, and its end runs on into its start.
/// </summary>
sealed class TuneMaker(Tune tune, float level)
{
    readonly ImmutableArray<Note> notes = tune.Score();
    readonly long lap = (int)(tune.Seconds * Track.Rate);
    readonly Hall hall = new(Tune.Hall);
    readonly List<Sounding> sounding = [];

    /// <summary>The sample that the next piece begins at, counted from the tune's start.</summary>
    long at;

    /// <summary>The next note to start, and where its time round starts.</summary>
    int next;
    long round;

    /// <summary>
    /// Fills the span with the next samples of the tune. It begins as after silence, its hall empty and no string ringing from
    /// the round before; from its second time round on, its end rings on into its start.
    /// </summary>
    public void Next(Span<float> piece)
    {
        Play(piece);
        hall.Play(piece);
        foreach (ref var sample in piece)
            sample *= level;
    }

    /// <summary>Fills the span with the next samples of the tune as its players sound them, before the hall.</summary>
    void Play(Span<float> piece)
    {
        piece.Clear();
        var end = at + piece.Length;
        for (; round + Start(notes[next]) < end; (next, round) = next + 1 < notes.Length ? (next + 1, round) : (0, round + lap))
        {
            var note = notes[next];
            sounding.Add(new(note.Voice(), round + Start(note), (int)(note.Length * Track.Rate), note.Gain));
        }
        foreach (var voice in sounding)
            voice.AddTo(piece, at);
        sounding.RemoveAll(voice => voice.End <= end);
        at = end;
    }

    static long Start(Note note) => (int)(note.At * Track.Rate);

    /// <summary>A note that sounds, and how far it has come.</summary>
    sealed class Sounding(Voice voice, long start, int length, float gain)
    {
        int done;

        public long End => start + length;

        public void AddTo(Span<float> piece, long from)
        {
            for (; done < length && start + done < from + piece.Length; done++)
                piece[(int)(start + done - from)] += voice(done / Track.Rate) * gain * Track.Edge(done, length);
        }
    }
}
