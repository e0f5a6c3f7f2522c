/*
 * Decides which achievements a finished campaign earns, from a fixed table of rules. Complete
 * reads the campaign once into a WonCampaign, puts it to each rule in table order and stores the
 * code of every rule that is met, so one win can earn several. Nothing here tests that the
 * campaign was won: the caller must call Complete only then. The rules keep no state, and some
 * depend on what the stories leave in the record, such as juqing, so a change to a story's last
 * state can put an achievement out of reach.
 */
using System.Collections.Immutable;
using Shanhe.Core.Campaign.Map.Stories;
using static Shanhe.Core.Catalog.GameConfig;

namespace Shanhe.Core.Campaign.Map;

/// <summary>The achievements that a won campaign can earn.</summary>
public static class VictoryAchievements
{
    /// <summary>
    /// Stands for no limit on difficulty or map. It can share the int fields with real values
    /// because the rules number difficulties and maps from 1; a map with id 0 could not be singled
    /// out.
    /// </summary>
    const int Any = 0;

    // Code, difficulty, map and what else it takes, in the order in which they are completed.
    static readonly ImmutableArray<Rule> Rules =
    [
        new("27", Any, 8, v => !v.Is(green) && v.Has("关羽", "张飞", "赵云", "马超", "黄忠")),
        new("28", Any, 8, v => !v.Is(blue) && v.Has("张辽", "徐晃", "张征西", "于禁", "乐进")),
        new("29", Any, 8, v => !v.Is(red) && v.Has("周瑜", "鲁肃", "吕蒙", "陆逊")),
        new("45", Any, Any, v => v.Has("诸葛亮", "周瑜", "司马懿", "郭嘉")),
        new("20", Any, Any, v => v.Generals.Exists(general => general is { name: "李白", iska: "" })),
        new("73", Any, 27, v => v.Has(MeleeNames.First, MeleeNames.Second, MeleeNames.Third)),

        new("1", 1, Any, v => v.Map != 19),
        new("17", 1, 9, v => v.Is(blue)),
        new("18", 1, Any, v => v.Map != 19 && v.Months <= 4),

        new("7", 2, Any),
        new("25", 2, 4),
        new("76", 2, 28, v => !v.Is(chengse)),
        new("79", 2, 29, v => v.Is(green) && v.IsStoryOver),

        new("8", 3, Any),
        new("19", 3, Any, v => v.Map != 19 && v.Months <= 5),
        new("11", 3, 4),
        new("12", 3, 5, v => v.Is(green)),
        new("13", 3, 1, v => v.Is(green)),
        new("14", 3, 8, v => v.Is(yellow)),
        new("24", 3, 8, v => v.Is(mi)),
        new("15", 3, 2, v => v.Is(green)),
        new("16", 3, 9, v => v.Is(shenlan)),
        new("21", 3, 10, v => v.Is(red)),
        new("22", 3, 10, v => v.Is(chengse)),
        new("23", 3, 10, v => v.Is(shenlan)),
        new("33", 3, 11, v => v.Is(red)),
        new("35", 3, 12, v => v.Is(chengse)),
        new("39", 3, 6, v => v.Is(green) && v.Record.juqing == StoryState.Begun),
        new("42", 3, 10, v => v.Is(red) && v.StoryCount >= 30),
        new("44", 3, 3, v => v.Months <= 12 && v.Defeats.Count == 0),
        new("46", 3, 17, v => v.IsStoryOver),
        new("51", 3, 9, v => v.Is(blue) && v.HasInCity(16, "甄宓", "貂蝉", "大乔", "小乔")),
        new("54", 3, 20, v => v.Is(green) && v.IsStoryOver),
        new("55", 3, 20, v => v.Is(red)),
        new("56", 3, 21, v => !v.Is(green) && !v.Is(chengse) && v.Has("白起", "廉颇", "李牧", "王翦")),
        new("60", 3, 22, v => v.Months <= 8 && v.Is(green)),
        new("63", 3, 17, v => v.Is(red) && v.IsStoryOver),
        new("64", 3, 21, v => v.Is(chengse) && v.IsStoryOver),
        new("65", 3, 23, v => v.Is(green) && v.StoryCount >= 7 && v.Has("孟获", "姜维", "王平")),
        new("67", 3, 24, v => v.Is(green)),
        new("69", 3, 25, v => v.Is(red)),
        new("70", 3, 26, v => v.Is(green)),
        new("74", 3, 27, v => v.SkilledCount >= 17),
        new("78", 3, 27, v => v.IsStoryOver && v.Has(MeleeNames.Fourth, MeleeNames.Fifth)),

        new("36", 4, Any, v => v.Map != 19 || v.Is(red)),
        new("31", 4, 10, v => v.Is(shenlan)),
        new("30", 4, 1, v => v.Is(green)),
        new("30", 4, 8, v => v.Is(yellow)),
        new("30", 4, 10, v => v.Is(yellow)),
        new("30", 4, 5, v => v.Is(chengse)),
        new("32", 4, 2, v => v.Is(mi)),
        new("34", 4, 11, v => v.Is(red)),
        new("37", 4, 7, v => !v.Defeats.Exists(line => line.miaoshu.Contains("城池丢失"))),
        new("38", 4, Any, v => v.Generals.Exists(general => general is { name: "赵云", level: 10 })),
        new("40", 4, 13, v => v.Is(green) && v.IsStoryOver && v.Has("赵云", "刘禅")),
        new("41", 4, 15, v => v.Is(green)),
        new("42", 4, 10, v => v.Is(red) && v.StoryCount >= 30),
        new("43", 4, 16, v => v.Is(fengchengreen) && v.IsStoryOver),
        new("49", 4, 18, v => v.Is(blue)),
        new("50", 4, 19, v => v.Is(red)),
        new("52", 4, 2, v => v.Is(green) && !v.TookVideoGeneral && !v.UsedGeneralCard),
        new("53", 4, 14, v => v.Is(fen)),
        new("57", 4, 21, v => v.Is(dahong) && v.Has("春申君", "信陵君", "平原君", "田文")),
        new("58", 4, 21, v => v.Is(blue) && v.IsStoryOver),
        new("59", 4, 22, v => v.Is(he) && v.IsStoryOver),
        new("60", 4, 22, v => v.Months <= 8 && v.Is(green)),
        new("61", 4, 22, v => v.Is(yellow) && v.IsStoryOver),
        new("66", 4, 23, v => v.Is(chengse) && !v.TookVideoGeneral && !v.UsedGeneralCard),
        new("68", 4, 24, v => v.Is(mi)),
        new("71", 4, 25, v => v.Is(mi)),
        new("72", 4, 26, v => v.Months <= 12 && !v.TookVideoGeneral && v.Is(chengse)),
        new("74", 4, 27, v => v.SkilledCount >= 17),
        new("75", 4, 27, v => v.Is(green)),
        new("77", 4, 28, v => v.Is(zise) && !v.UsedGeneralCard),
        new("80", 4, 29, v => v.Is(green) && !v.UsedGeneralCard && v.Has("刘禅")),
    ];

    /// <summary>Completes every achievement that the current campaign has earned. Each counts once for a campaign.</summary>
    public static void Complete(DLLController stored)
    {
        // Where is lazy, so each rule is tested just before its code is saved, and codes go to the
        // store in table order. A win on map 9 at difficulty 3, as shenlan and with Months at 5,
        // meets 8, then 19, then 16, besides any rule open to all difficulties.
        var victory = new WonCampaign(stored);
        foreach (var rule in Rules.Where(rule => rule.IsMetBy(victory)))
            stored.SaveWanChengChengJiuByCode(rule.Code);
    }

    /// <summary>
    /// One way to earn a code. Alternatives are separate rules with the same code: 30 has four,
    /// each for another map, and 42, 60 and 74 have one for difficulty 3 and one for 4. Such rules
    /// exclude one another, so a single pass saves a code at most once.
    /// </summary>
    sealed record Rule(string Code, int NanDu, int Map, Predicate<WonCampaign>? Condition = null)
    {
        /// <summary>
        /// Difficulty and map are compared first, and the condition runs only when both match, so
        /// it may rely on its own map, as rule 51 does when it asks about city 16. The record holds
        /// the difficulty as text, hence the number is turned into a string. Without a condition
        /// the call yields null, and null != false is true: rule 7 is met by any win with nandu
        /// "2".
        /// </summary>
        public bool IsMetBy(WonCampaign victory) =>
            (NanDu == Any || victory.Record.nandu == $"{NanDu}") && (Map == Any || victory.Map == Map)
            && Condition?.Invoke(victory) != false;
    }
}
