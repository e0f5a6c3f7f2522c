/*
 * Takes the record, generals and defeat lines from the store once, at construction, and answers
 * every other question from those three, so one instance judges a single reading of the campaign.
 */
using Shanhe.Core.Campaign.Map.Stories;

namespace Shanhe.Core.Campaign.Map;

/// <summary>What <see cref="VictoryAchievements"/> asks about the stored campaign.</summary>
sealed class WonCampaign(DLLController stored)
{
    public TRecordModel Record { get; } = stored.GetCurrentRecord();

    /// <summary>The player's generals, whatever their state.</summary>
    public List<TJiangLingModel> Generals { get; } = stored.GetSelfAllJiangLingList();

    public List<TGameLogModel> Defeats { get; } = stored.GetTGameLog().FindAll(line => line.leixing == LogKind.Defeat);

    public int Map => Record.mapid;

    /// <summary>
    /// Measured against the start date of the scenario that citylistname names, so the record must
    /// name a known scenario.
    /// </summary>
    public int Months => CommMethond.YueFenCha(Record.youxishijian, GameConfig.GetMapModelByName(Record.citylistname)!.youxishijian);

    public int SkilledCount => Generals.Count(general => general.wujiangji > 0);

    public bool IsStoryOver => Record.juqing == StoryState.Over;

    /// <summary>The story state where it is a counter, else 0.</summary>
    public int StoryCount => int.TryParse(Record.juqing, out var count) ? count : 0;

    public bool TookVideoGeneral => Record.adshenjiang != "";

    public bool UsedGeneralCard => Record.isuseshengjiangka != "";

    public bool Is(string yanse) => Record.selfyanse == yanse;

    /// <summary>
    /// All names must be present; with no names given it is true.
    /// </summary>
    public bool Has(params string[] names) => names.All(name => Generals.Exists(general => general.name == name));

    /// <summary>
    /// Name and city must match on the same general: with one of two named generals elsewhere, it
    /// is false.
    /// </summary>
    public bool HasInCity(int cityid, params string[] names) =>
        names.All(name => Generals.Exists(general => general.name == name && general.suozaicity == cityid));
}
