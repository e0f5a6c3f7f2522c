using System.Text.Json;

namespace Shanhe.CloudServer;

/// <summary>Admits only formations that the game could have sent, since other games will field them.</summary>
static class UploadCheck
{
    const int MaxStat = 100_000;

    public static HZXModel Read(string text)
    {
        HZXModel upload;
        try
        {
            upload = Json.Parse<HZXModel>(text);
        }
        catch (JsonException)
        {
            throw RefusedException.BadData();
        }
        if (!IsWellFormed(upload.record, upload.jianglinglist))
            throw RefusedException.BadData();
        if (YunDataController.IsZhenXingJiNengFuHe(upload.jianglinglist) != "")
            throw new RefusedException(CloudCode.ForbiddenSkills);
        return upload;
    }

    static bool IsWellFormed(HRecordModel owner, List<HJLModel> generals) =>
        // The name that a new profile is given may be as short as two characters.
        owner is { username.Length: >= 2 and <= 7, zhandouli: >= 0 }
        && CommMethond.ValidateInputName(owner.username)
        && generals.Count == YunConfig.FormationSize
        && LineUpCheck.IsUsable(owner, generals)
        && generals.TrueForAll(IsWellFormed)
        && generals.DistinctBy(general => general.weizhi).Count() == generals.Count
        && generals.Exists(general => general.zhiwu == Post.Commander);

    static bool IsWellFormed(HJLModel general) =>
        general is { dengji: >= 0 and <= 10, name.Length: <= 16, battlewz: "" or "1" or "2" or "3" }
        && general.zhiwu is "" or Post.Commander or Post.Adviser
        && new[] { general.tongshuai, general.wuli, general.zhili, general.tili, general.fangyu }.All(stat => stat is >= 0 and <= MaxStat);
}
