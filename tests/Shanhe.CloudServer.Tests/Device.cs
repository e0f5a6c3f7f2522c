using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Models;

namespace Shanhe.CloudServer.Tests;

/// <summary>A player's game, as the server sees it. Its device id has the game's form: 32 hexadecimal digits.</summary>
sealed class Device(int number, string name, HttpController http)
{
    public string Id { get; } = $"{number:x32}";

    public string Name => name;

    public HttpController Http => http;

    public CloudClient Client { get; } = new(http);

    public HZXModel Formation()
    {
        var generals = YunDataController.GetHJLModelByTYJLModel(YunCommMethod.GameGuanQiaList[0].jllsit);
        foreach (var (index, general) in generals.Index())
            (general.jianglingid, general.name) = ($"{number:x16}{index:x16}", "貂蝉");
        (generals[0].zhiwu, generals[0].dengji) = ("ZhuJiang", 0);
        return new() { record = new() { deviceid = Id, username = name, zhandouli = 1413 }, jianglinglist = generals };
    }

    public async Task<Device> Join()
    {
        Assert.True((await Client.ChuCiJianLi(Id)).IsOk);
        Assert.True((await Client.UpLoadZhenXing(Formation())).IsOk);
        return this;
    }

    public async Task<HRecordModel> Standing() => (await Client.GetPaWeiInfo(Id)).Value![0];

    /// <summary>What the server calls another player in replies to this one.</summary>
    public async Task<string> AliasOf(Device other) => (await Client.GetYouYiSaiInfo(Id, other.Name)).Value!.rightuser!.deviceid;

    /// <summary>Fetches the line-ups of a ranked match, as the challenge button does, and answers the opponent's alias.</summary>
    public async Task<string> Challenge(Device opponent)
    {
        var alias = await AliasOf(opponent);
        Assert.NotNull((await Client.GetBattleInfo(Id, alias)).Value);
        return alias;
    }

    public async Task Report(Device opponent, int points, bool won) => Assert.True(
        (await Client.PaiWeiShangChuanShuJu(new TYBattleInfoModel { leftdeviceid = Id, rightdeviceid = await Challenge(opponent) }, points, won))
        .IsOk);
}
