using System.Text.Json;

namespace Shanhe.Core.Cloud.Protocol;

/// <summary>
/// The server's methods, each with its request text and the reading of its reply.
/// A task may end on any thread, so nothing here touches the store.
/// </summary>
public sealed class CloudClient(HttpController http)
{
    public const string Win = "Win";
    public const string Lost = "Lost";

    /// <summary>The message for a reply that is forged, garbled or unusable.</summary>
    public static string BadReply => HttpController.ReturnCheckCode(CloudCode.BadData);

    /// <summary>Asks to enter the realm.</summary>
    public Task<CloudReply> ChuCiJianLi(string deviceid) => http.PostRequest(deviceid, CloudMethod.ChuCiJianLi);

    /// <summary>Uploads a formation.</summary>
    public Task<CloudReply> UpLoadZhenXing(HZXModel formation) => http.PostRequest(Json.Format(formation), CloudMethod.UpLoadZhenXing);

    /// <summary>The player's own record, then those of his opponents.</summary>
    public Task<CloudResult<List<HRecordModel>>> GetPaWeiInfo(string deviceid) =>
        AskForList<HRecordModel>(deviceid, CloudMethod.GetPaWeiInfo, isSigned: true);

    /// <summary>Both sides of a ranked match.</summary>
    public Task<CloudResult<HJLModelList>> GetBattleInfo(string leftdeviceid, string rightdeviceid) =>
        Ask<HJLModelList>($"{leftdeviceid}.{rightdeviceid}", CloudMethod.GetBattleInfo, isSigned: true);

    /// <summary>Both sides of a friendly match against the player with this name or device id.</summary>
    public Task<CloudResult<HJLModelList>> GetYouYiSaiInfo(string deviceid, string opponent) =>
        Ask<HJLModelList>($"{deviceid}-{opponent}", CloudMethod.GetYouYiSaiInfo, isSigned: true);

    /// <summary>A player's latest matches of one <see cref="CloudBattleKind"/>.</summary>
    public Task<CloudResult<List<HZhanDouJiLuModel>>> GetZhanDouJiLu(int userid, string leixing) =>
        AskForList<HZhanDouJiLuModel>($"{userid}-{leixing}", CloudMethod.GetZhanDouJiLu);

    /// <summary>The leaderboard.</summary>
    public Task<CloudResult<List<HPaiMingModel>>> GetPaiMingList(string deviceid) =>
        AskForList<HPaiMingModel>(deviceid, CloudMethod.GetPaiMingList);

    /// <summary>The past seasons.</summary>
    public Task<CloudResult<List<HPaiWeiSaiJiModel>>> GetPaiWeiSaiJi(string deviceid) =>
        AskForList<HPaiWeiSaiJiModel>(deviceid, CloudMethod.GetPaiWeiSaiJi);

    /// <summary>Reports a ranked match and the points it earned.</summary>
    public Task<CloudReply> PaiWeiShangChuanShuJu(TYBattleInfoModel battleinfo, int addjifen, bool won) => http.PostRequest(
        $"{battleinfo.leftdeviceid}.{battleinfo.rightdeviceid}.{addjifen}.{(won ? Win : Lost)}", CloudMethod.PaiWeiShangChuanShuJu);

    /// <summary>Reports a friendly match.</summary>
    public Task<CloudReply> YouYiShangChuanShuJu(TYBattleInfoModel battleinfo, bool won) => http.PostRequest(
        $"{battleinfo.leftdeviceid}.{battleinfo.rightdeviceid}.{(won ? Win : Lost)}", CloudMethod.YouYiShangChuanShuJu);

    async Task<CloudResult<List<T>>> AskForList<T>(string text, string method, bool isSigned = false)
    {
        var result = await Ask<List<T>>(text, method, isSigned).ConfigureAwait(false);
        return result.Value?.Exists(row => row is null) == true ? new(null, BadReply, IsUnreadable: true) : result;
    }

    async Task<CloudResult<T>> Ask<T>(string text, string method, bool isSigned) where T : class
    {
        var reply = await http.PostRequest(text, method).ConfigureAwait(false);
        if (reply.Refusal != "")
            return new(null, reply.Refusal);
        var json = isSigned ? http.Signer.CheckKeyAndReturnJson(reply.Text) : reply.Text;
        if (json == CloudSigner.KeyError)
            return new(null, BadReply);
        try
        {
            return new(Json.Parse<T>(json));
        }
        catch (JsonException error)
        {
            return new(null, isSigned ? error.Message : BadReply, IsUnreadable: true);
        }
    }
}
