using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Models;

namespace Shanhe.CloudServer.Tests;

/// <summary>A player's game, as the server sees it.</summary>
sealed class Device(string id, string name, HttpController http)
{
    public string Id => id;

    public HttpController Http => http;

    public CloudClient Client { get; } = new(http);

    public HZXModel Formation()
    {
        var generals = YunDataController.GetHJLModelByTYJLModel(YunCommMethod.GameGuanQiaList[0].jllsit);
        (generals[0].zhiwu, generals[0].name, generals[0].dengji) = ("ZhuJiang", "貂蝉", 0);
        return new() { record = new() { deviceid = id, username = name, zhandouli = 1413 }, jianglinglist = generals };
    }

    public async Task<Device> Join()
    {
        Assert.True((await Client.ChuCiJianLi(id)).IsOk);
        Assert.True((await Client.UpLoadZhenXing(Formation())).IsOk);
        return this;
    }

    public async Task<HRecordModel> Standing() => (await Client.GetPaWeiInfo(id)).Value![0];

    public async Task Report(Device opponent, int points, bool won) => Assert.True(
        (await Client.PaiWeiShangChuanShuJu(new TYBattleInfoModel { leftdeviceid = id, rightdeviceid = opponent.Id }, points, won)).IsOk);
}
