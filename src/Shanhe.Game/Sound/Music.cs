/*
 * Holds the scores of the looping tunes as data, which Tune turns into notes and TuneMaker into
 * samples. A phrase's melody is read apart from its roots, and only the roots move the tune on,
 * four beats each, so the two must come to the same length: four roots need sixteen beats of
 * melody. With seven such phrases at 84 beats a minute, Campaign lasts 112 beats, or 80 seconds. A
 * root cannot be a rest. Level depends on the notes, tempo, figure and drums beside it, and must
 * be found again when they change.
 */
using System.Collections.Frozen;

namespace Shanhe.Game.Sound;

/// <summary>The three tunes.</summary>
static class Music
{
    /// <summary>For the map: a march on the sixth degree, the scale's grave one.</summary>
    static readonly Tune Campaign = new(84, [0, null, 3, 5, null, 3, 5, 3], Drums: 0.32f, Level: 0.4157f,
        new("6, 6,_ 1_ 2 3 | 5_ 3_ 2_ 1_ 2- | 3 3_ 5_ 6 5_ 3_ | 2. 1_ 6, 0", "6, 2 6, 2", OnFlute: false),
        new("6,. 1_ 2 3_ 5_ | 6- 5 3 | 2_ 3_ 5 3_ 2_ 1 | 6,-- 0", "6, 1 2 6,", OnFlute: true),
        new("3. 5_ 6 1' | 6_ 5_ 3 5- | 6 5_ 3_ 2 1_ 2_ | 3-- 0", "6, 1 2 6,", OnFlute: true),
        new("2 2_ 3_ 5 3_ 2_ | 1 6,_ 1_ 2- | 3_ 5_ 3_ 2_ 1 5, | 6,- 0-", "2 2 1 6,", OnFlute: false),
        new("6- 1'_ 6_ 5 | 3. 5_ 6- | 1' 2'_ 1'_ 6 5 | 3-- 0", "6, 6, 1 6,", OnFlute: true),
        new("5. 6_ 5 3_ 2_ | 1 2_ 3_ 2- | 3 2_ 1_ 5, 1 | 6,-- 0", "1 2 5, 6,", OnFlute: true),
        new("0- 3_ 2_ 1 | 6,- 0- | 0- 2_ 1_ 5, | 6,- 0-", "6, 6, 5, 6,", OnFlute: false));

    /// <summary>For the town: a bright air on the first degree.</summary>
    static readonly Tune Town = new(92, [0, 3, 5, 3, 7, 5, 3, null], Drums: 0, Level: 0.3570f,
        new("3 3_ 5_ 6_ 5_ 3 | 2_ 3_ 2_ 1_ 6,- | 1 1_ 2_ 3 5_ 3_ | 2-- 0", "1 6, 1 5,", OnFlute: false),
        new("3 5_ 6_ 1' 6_ 5_ | 3_ 5_ 3_ 2_ 1- | 2_ 3_ 5 6,_ 1_ 2 | 1-- 0", "1 1 5, 1", OnFlute: false),
        new("5. 6_ 1'- | 6_ 1'_ 6_ 5_ 3- | 5 3_ 2_ 1 2_ 3_ | 5-- 0", "1 6, 1 5,", OnFlute: true),
        new("6. 5_ 3 5 | 2. 3_ 1 6, | 5, 6,_ 1_ 3 2 | 1-- 0", "6, 2 5, 1", OnFlute: true),
        new("1_ 2_ 3_ 5_ 6 0 | 5_ 3_ 2_ 3_ 5 0 | 6_ 5_ 3_ 2_ 1_ 2_ 3 | 2- 0-", "6, 1 6, 5,", OnFlute: false),
        new("3- 5_ 6_ 5 | 3_ 2_ 1 6,- | 2 3_ 5_ 2. 3_ | 1-- 0", "1 6, 5, 1", OnFlute: true));

    /// <summary>For the observer: slow and spare, on the second degree, as if from a mountain top.</summary>
    static readonly Tune Watch = new(60, [0, null, null, 3, null, 5, null, null], Drums: 0.1f, Level: 0.4592f,
        new("2- 3_ 5_ 6 | 5-- 0 | 3 2_ 1_ 6, 1 | 2-- 0", "2 5, 6, 2", OnFlute: true),
        new("6, 2 3_ 2_ 0 | 5 6_ 5_ 2- | 0 1_ 2_ 3 5 | 6,- 0-", "2 5, 1 6,", OnFlute: false),
        new("6- 1' 6_ 5_ | 6. 3_ 5- | 2 3_ 5_ 3 1 | 2-- 0", "2 5, 6, 2", OnFlute: true),
        new("0 5_ 3_ 2 1 | 6,- 5, 0 | 6, 1_ 2_ 3. 1_ | 2- 0-", "5, 6, 6, 2", OnFlute: false));

    /// <summary>
    /// Must stay below the tunes: static fields are set in the order they are written, so a tune
    /// declared after this one would still be null here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Tune> All = new Dictionary<string, Tune>
    {
        ["bgm-map"] = Campaign,
        ["bgm-town"] = Town,
        ["bgm-observer"] = Watch,
    }.ToFrozenDictionary();
}
