/*
 * Maps each effect's name to a recipe that mixes instrument voices onto a track and masters it
 * into a clip. Nothing is synthesised until Make is called, and each call runs the lambda again on
 * a new track with new voices, which matters because most voices carry state from sample to sample
 * and cannot be replayed. Within a lambda the order of calls counts: Reverb works on what is
 * already in the buffer, so it comes last, and a voice added after it would stay dry. Roll,
 * Shatter and Volley add groups of voices to the track they are given and hand it back for more.
 */
using System.Collections.Frozen;
using Shanhe.Engine.Audio;
using static Shanhe.Game.Sound.Instruments;

namespace Shanhe.Game.Sound;

/// <summary>A sound's length in seconds, and how its samples are made.</summary>
sealed record Recipe(float Seconds, Func<Clip> Make);

/// <summary>The sound effects.</summary>
static class SoundEffects
{
    /// <summary>
    /// Levels for the loudest tenth of a second, as a root mean square. Soft is 0.6 of Even, about
    /// 4.4 dB quieter, unless a high peak holds the gain of either down.
    /// </summary>
    const float Soft = 0.12f, Even = 0.2f;

    /// <summary>
    /// The numbers that end a Run are scale degrees, not hertz: in "tip", 8 and 10 are bells at
    /// about 880 and 1175 Hz, 0.09 seconds apart, and a negative degree goes below the D of degree
    /// 0, so -1 is about 247 Hz. Run asks for two seconds a note, but a track cuts each voice at
    /// its own end with a short fade, so the length given to Of also decides how long the last
    /// notes ring.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Recipe> All = new Dictionary<string, Recipe>
    {
        // The interface
        ["button"] = Of(0.15f, track => track.Add(0, 0.15f, Wood(760)).Add(0, 0.1f, Wood(310), 0.4f), Soft),
        ["alert"] = Of(0.7f, track => track.Add(0, 0.3f, Gong(330, 0.12f)).Add(0.15f, 0.55f, Gong(247, 0.2f))),
        ["tip"] = Of(0.9f, track => track.Run(0, 0.09f, pitch => Bell(pitch, 0.3f), 1, 8, 10).Reverb(0.4f)),

        // Ends of campaigns and battles
        ["gamewin"] = Of(5, track => Roll(track, 0, 8).Add(0.75f, 4, Gong(110, 1.4f), 0.8f)
            .Run(0.75f, 0.14f, pitch => String(pitch), 0.8f, 0, 1, 2, 3, 4, 5, 6, 7, 8)
            .Run(2.2f, 0.02f, pitch => Bell(pitch, 1), 0.5f, 5, 8, 10)
            .Add(2.1f, 2.4f, Flute(Pitch(10), 2.4f), 0.6f).Reverb(0.6f)),
        ["gamelost"] = Of(5, track => track.Add(0, 4, Gong(73, 1.5f))
            .Add(0.5f, 0.9f, Flute(Pitch(4), 0.9f)).Add(1.3f, 0.7f, Flute(Pitch(2), 0.7f))
            .Add(1.9f, 0.7f, Flute(Pitch(1), 0.7f)).Add(2.5f, 2, Flute(Pitch(-1), 2))
            .Run(2.5f, 0.1f, pitch => String(pitch), 0.6f, -6, -3).Reverb(0.7f)),
        ["battlewin"] = Of(2.6f, track => Roll(track, 0, 4)
            .Run(0.35f, 0.13f, pitch => String(pitch), 1, 3, 4, 5, 7, 8).Add(0.9f, 1.7f, Gong(147), 0.6f).Reverb(0.5f)),
        ["battlelost"] = Of(2.6f, track => track
            .Add(0, 2.6f, Gong(82, 0.9f), 0.7f).Run(0.2f, 0.32f, pitch => String(pitch), 1, 2, 1, -1, -6).Reverb(0.6f)),

        // Weapons, and the fate of captives
        ["attack"] = Of(0.28f, track => track
            .Add(0, 0.1f, Whoosh(900, 3200, 0.08f), 0.6f).Add(0.04f, 0.24f, Blade(1480, 0.05f)).Add(0.04f, 0.1f, Wood(210), 0.6f)),
        ["bow"] = Of(0.35f, track => track.Add(0, 0.25f, String(150, 0.06f)).Add(0.02f, 0.3f, Whoosh(3800, 1600, 0.28f, 5), 0.4f)),
        ["shengdan"] = Of(0.45f, track => track
            .Add(0, 0.4f, Glide(500, 1300, 0.25f).Swelling(0.3f), 0.5f).Add(0.1f, 0.35f, Bell(Pitch(12), 0.1f), 0.5f)),
        ["rengzhadan"] = Of(0.5f, track => track.Add(0, 0.1f, Wood(180)).Add(0, 0.5f, Whoosh(350, 1100, 0.45f, 4), 0.6f)),
        ["zhanshou"] = Of(1.1f, track => track
            .Add(0, 0.2f, Whoosh(600, 4200, 0.18f)).Add(0.16f, 0.6f, Blade(1900, 0.16f)).Add(0.4f, 0.7f, Drum(58, 0.2f), 1.2f)),
        ["guanya"] = Of(1, track => track
            .Run(0, 0.06f, pitch => Blade(pitch, 0.04f), 0.5f, 13, 11, 14, 12, 13).Add(0.4f, 0.6f, Gong(130, 0.12f))
            .Add(0.4f, 0.4f, Drum(70))),
        ["touxiang"] = Of(1.3f, track => track.Run(0, 0.1f, pitch => String(pitch, 0.6f), 1, 0, 2, 3, 5).Reverb(0.5f)),

        // The generals' skills
        ["skill001"] = Of(0.5f, track => track.Add(0, 0.5f, Blade(980, 0.13f)).Add(0, 0.4f, Drum(85, 0.09f))),
        ["skill002"] = Of(1.3f, track => track
            .Add(0, 0.5f, Gong(330, 0.1f), 0.35f).Add(0, 0.8f, Whoosh(180, 900, 0.8f, 7), 0.7f).Add(0.55f, 0.75f, Gong(165, 0.3f))),
        ["skill003"] = Of(0.8f, track => track
            .Add(0, 0.6f, Horn(1400, 300, 0.5f, growl: 1), 0.4f).Add(0, 0.7f, Wind(5000, 1200, 0.5f).Fading(0.18f))),
        ["skill004"] = Of(1.2f, track => track
            .Add(0, 1.2f, Gong(294, 0.4f), 0.6f).Run(0.05f, 0.03f, pitch => Bell(pitch, 0.4f), 0.5f, 5, 8, 10)),
        ["skill005"] = Of(1, track => Shatter(track.Add(0, 0.5f, Drum(75)), 0)),
        ["skill006"] = Of(1, track => track.Add(0, 0.15f, Whoosh(300, 1500, 0.15f)).Add(0.1f, 0.9f, Blast(0.2f))),
        ["skill007"] = Of(1.2f, track => track.Run(0, 0.08f, pitch => Bell(pitch, 0.3f), 1, 5, 7, 8, 10, 12).Reverb(0.7f)),
        ["skill008"] = Of(0.9f, track => track.Add(0, 0.5f, Glide(900, 160, 0.35f).Fading(0.25f), 0.6f).Add(0.3f, 0.6f, Gong(196, 0.14f))),
        ["skill009"] = Of(0.8f, track => track.Add(0, 0.3f, Bell(Pitch(13), 0.08f), 0.3f)
            .Add(0, 0.4f, Whoosh(400, 4000, 0.4f, 12)).Add(0.35f, 0.4f, Whoosh(4000, 700, 0.35f, 12), 0.7f)),
        ["skill010"] = Of(0.9f, track => track.Add(0, 0.4f, String(98, 0.12f)).Add(0.03f, 0.8f, Whoosh(2400, 380, 0.8f), 0.7f)),
        ["skill011"] = Of(0.7f, track => track
            .Add(0, 0.4f, Whoosh(2500, 5200, 0.35f, 6), 0.5f).Run(0.01f, 0.05f, pitch => Bell(pitch, 0.1f), 0.6f, 15, 14, 17)),
        ["skill012"] = Of(1.1f, track => Volley(track, count: 6, interval: 0.1f, pitch: 170)),
        ["skill013"] = Of(1.8f, track => track.Add(0, 0.9f, Drum(46, 0.35f), 1.1f)
            .Add(0, 1.4f, Horn(150, 70, 1.4f, growl: 0.7f), 0.7f).Add(0, 1.4f, Whoosh(900, 300, 1.4f), 0.6f).Reverb(0.6f)),
        ["skill014"] = Of(1.2f, track => track.Add(0, 0.25f, Wind(2400, 900, 0.2f).Fading(0.05f), 0.9f)
            .Add(0, 1.2f, Whoosh(2600, 240, 1.2f, 3)).Add(0, 1.1f, Glide(1300, 320, 1.1f).Swelling(1.1f), 0.15f)),
        ["skill014-1"] = Of(1.1f, track => track.Add(0, 1.1f, Blast(0.28f))),
        ["skill015"] = Of(1.8f, track => track
            .Add(0, 0.3f, Wind(5200, 2000, 0.2f).Fading(0.06f), 1.5f).Add(0.06f, 1.7f, Blast(0.5f)).Reverb(0.6f)),
        ["skill016"] = Of(1.1f, track => Shatter(track.Add(0, 0.8f, Blast(0.13f)), 0.05f)),
        ["skill017"] = Of(0.7f, track => Volley(track.Add(0, 0.1f, Wood(420)), count: 3, interval: 0.04f, pitch: 110)),
    }.ToFrozenDictionary();

    /// <summary>
    /// The one length sizes the track and is reported as the recipe's, so the two cannot differ.
    /// The function must return the track it was given, as the track's own methods do, for that is
    /// the one disposed here.
    /// </summary>
    static Recipe Of(float seconds, Func<Track, Track> play, float loudness = Even) =>
        new(seconds, () =>
        {
            using var track = new Track(seconds);
            // Master copies the samples into a clip before the track's unmanaged memory is freed,
            // so the clip outlives it.
            return play(track).Master(loudness);
        });

    /// <summary>
    /// Drum beats 0.09 seconds apart that grow louder without reaching full gain: four beats have
    /// gains of 0.4, 0.55, 0.7 and 0.85. Each beat gets its own Drum, since a drum's phase and
    /// noise run on from sample to sample.
    /// </summary>
    static Track Roll(Track track, float at, int beats) =>
        Enumerable.Range(0, beats).Aggregate(track, (so, beat) => so.Add(at + beat * 0.09f, 0.5f, Drum(72), 0.4f + 0.6f * beat / beats));

    /// <summary>
    /// A burst of noise under seven short blades, the last of them 0.27 seconds after the start.
    /// The degrees leap up and down instead of climbing, so the blades do not sound as a scale.
    /// </summary>
    static Track Shatter(Track track, float at) =>
        track.Add(at, 0.5f, Wind(5000, 3000, 0.4f).Fading(0.1f), 0.7f)
            .Run(at, 0.045f, pitch => Blade(pitch, 0.07f), 0.5f, 16, 13, 17, 14, 18, 15, 16);

    /// <summary>
    /// Each arrow is a bowstring and a whoosh that start together, the string 13 Hz higher and the
    /// whoosh 200 Hz lower than the arrow before: with six arrows from 170 Hz, the last string is
    /// at 235 Hz and its whoosh starts at 3200 Hz. As Wind seeds its noise from its two pitches,
    /// the shift also gives each arrow different noise. The starting pitch must stay above zero,
    /// because Sweep divides by it, which limits the count to 21.
    /// </summary>
    static Track Volley(Track track, int count, float interval, float pitch) => Enumerable.Range(0, count).Aggregate(track, (so, arrow) => so
        .Add(arrow * interval, 0.25f, String(pitch + 13 * arrow, 0.05f), 0.7f)
        .Add(arrow * interval, 0.5f, Whoosh(4200 - 200 * arrow, 1500, 0.45f, 5), 0.35f));
}
