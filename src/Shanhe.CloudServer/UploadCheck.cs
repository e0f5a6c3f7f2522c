/*
 * Turns the text of an upload into a formation for Realm to save, or ends the request with a
 * RefusedException. Form is checked before skills and strength, so those two calculations only see
 * a full list of acceptable generals.
 */
using System.Text.Json;

namespace Shanhe.CloudServer;

/// <summary>Admits only formations that the game could have sent, since other games will field them.</summary>
static class UploadCheck
{
    public static HZXModel Read(string text, IEnumerable<string> forbiddenWords)
    {
        HZXModel upload;
        try
        {
            upload = Json.Parse<HZXModel>(text);
        }
        catch (JsonException)
        {
            // Left uncaught, this would reach StandInServer as a JsonException, which it reports
            // as a failure and answers with status 500.
            throw RefusedException.BadData();
        }
        if (!IsWellFormed(upload.record, upload.jianglinglist, forbiddenWords))
            throw RefusedException.BadData();
        if (YunDataController.IsZhenXingJiNengFuHe(upload.jianglinglist) != "")
            throw new RefusedException(CloudCode.ForbiddenSkills);
        // The figure is worked out anew from the generals, and the sender's must equal it exactly.
        if (upload.record.zhandouli != YunDataController.GetZhanDouLiByHJLModelList(upload.jianglinglist))
            throw RefusedException.BadData();
        return upload;
    }

    /// <summary>
    /// The null tests come first because the rest read both arguments. Two generals sharing a
    /// weizhi leave fewer distinct values than generals, which refuses the upload.
    /// </summary>
    static bool IsWellFormed(HRecordModel? owner, List<HJLModel>? generals, IEnumerable<string> forbiddenWords) =>
        owner is { zhandouli: >= 0 }
        && generals is not null
        && TextRules.IsPlayerName(owner.username, forbiddenWords)
        && generals.Count == YunConfig.FormationSize
        && LineUpCheck.IsUsable(owner, generals)
        && generals.TrueForAll(general => IsWellFormed(general, forbiddenWords))
        && generals.DistinctBy(general => general.weizhi).Count() == generals.Count
        && generals.Exists(general => general.zhiwu == Post.Commander);

    static bool IsWellFormed(HJLModel general, IEnumerable<string> forbiddenWords) =>
        general is { battlewz: "" or "1" or "2" or "3" }
        && ReachableStats.IsReachable(general)
        && TextRules.IsGeneralId(general.jianglingid)
        && TextRules.IsGeneralName(general.name, forbiddenWords)
        && general.zhiwu is "" or Post.Commander or Post.Adviser;
}
