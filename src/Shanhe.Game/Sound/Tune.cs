using System.Collections.Immutable;
using Shanhe.Engine.Audio;
using static Shanhe.Game.Sound.Instruments;

namespace Shanhe.Game.Sound;

/// <summary>A phrase of a tune: its melody, the root of each of its bars, and whether the flute or the zither has it.</summary>
/// <param name="Melody">
/// Numbered notation, a word a note: 1 2 3 5 6 are the scale and 0 a rest; <c>'</c> is an octave up and <c>,</c> an octave down;
/// a note lasts a beat, each <c>-</c> adds one, <c>.</c> adds a half and <c>_</c> halves it. Bars have four beats.
/// </param>
sealed record Phrase(string Melody, string Roots, bool OnFlute);

/// <summary>A note as a tune plays it: when it starts and how long it sounds, in seconds, its voice, made anew each time round, and its gain.</summary>
sealed record Note(float At, float Length, Func<Voice> Voice, float Gain);

/// <summary>A piece of music that loops: phrases over a broken-chord figure, with or without drums.</summary>
/// <param name="Figure">Degrees above the bar's root for each half beat; null is a rest.</param>
/// <param name="Level">
/// The gain that brings its loudest tenth of a second to <see cref="Loudness"/>, as a sound effect is mastered. A tune is played as
/// it is made, before its loudest moment is known, so the gain is found once, by mastering the whole, and kept here.
/// </param>
sealed record Tune(float BeatsPerMinute, ImmutableArray<int?> Figure, float Drums, float Level, params ImmutableArray<Phrase> Phrases)
{
    public const float Loudness = 0.24f, Hall = 0.9f;

    const int BeatsPerBar = 4;

    /// <summary>Its second time round, which its end runs on into, as it is heard round and round; mastered as a whole.</summary>
    public Recipe Recipe => new(Seconds, () =>
    {
        using var track = new Track(Seconds, loops: true);
        var maker = new TuneMaker(this, level: 1);
        return track.Fill(maker.Next).Fill(maker.Next).Master(Loudness);
    });

    public float Seconds => Phrases.Sum(phrase => Notes(phrase.Roots).Count()) * BeatsPerBar * Beat;

    float Beat => 60 / BeatsPerMinute;

    /// <summary>Each note's degree of the scale (null for a rest) and its beats.</summary>
    public static IEnumerable<(int? Degree, float Beats)> Notes(string notation) => notation
        .Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)
        .Select(word => (
            word[0] == '0' ? (int?)null : "12356".IndexOf(word[0]) + 5 * (word.Count('\'') - word.Count(',')),
            (1 + word.Count('-') + 0.5f * word.Count('.')) / (1 + word.Count('_'))));

    /// <summary>Every note once round, in the order they start.</summary>
    public ImmutableArray<Note> Score()
    {
        var notes = new List<Note>();
        var start = 0f;
        foreach (var phrase in Phrases)
        {
            PlayMelody(notes, start, phrase);
            foreach (var (root, _) in Notes(phrase.Roots))
            {
                PlayBar(notes, start, root!.Value - 5);
                start += BeatsPerBar * Beat;
            }
        }
        return [.. notes.OrderBy(note => note.At)];
    }

    void PlayMelody(List<Note> notes, float at, Phrase phrase)
    {
        foreach (var (note, beats) in Notes(phrase.Melody))
        {
            var length = beats * Beat;
            if (note is { } degree && phrase.OnFlute)
                notes.Add(new(at, length + 0.1f, () => Flute(Pitch(degree + 5), length + 0.1f), 0.5f));
            else if (note is { } plucked)
                Pluck(notes, at, plucked + 5, beats);
            at += length;
        }
    }

    // A plucked string cannot hold a long note, so the player sounds it again softly, an octave below.
    void Pluck(List<Note> notes, float at, int degree, float beats)
    {
        notes.Add(new(at, 3, () => String(Pitch(degree), 0.9f), 0.7f));
        if (beats >= 2)
            notes.Add(new(at + Beat, 3, () => String(Pitch(degree - 5)), 0.25f));
    }

    void PlayBar(List<Note> notes, float at, int root)
    {
        foreach (var (index, step) in Figure.Index())
        {
            if (step is { } above)
                notes.Add(new(at + index * Beat / 2, 3.5f, () => String(Pitch(root + above), 1.2f), index == 0 ? 0.42f : 0.2f));
        }
        if (Drums == 0)
            return;
        notes.Add(new(at, 0.8f, () => Drum(62, 0.2f), Drums));
        notes.Add(new(at + 2.5f * Beat, 0.6f, () => Drum(74), Drums * 0.5f));
        notes.Add(new(at + 3 * Beat, 0.2f, () => Wood(820), Drums * 0.3f));
    }
}
