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

    /// <summary>The power of <see cref="Formation"/>: stage one's enemies, with the first as commander at level 0.</summary>
    public const int Power = 1334;

    public HZXModel Formation()
    {
        var generals = YunDataController.GetHJLModelByTYJLModel(YunCommMethod.GameGuanQiaList[0].jllsit);
        foreach (var (index, general) in generals.Index())
            (general.jianglingid, general.name) = ($"{number:x16}{index:x16}", "貂蝉");
        (generals[0].zhiwu, generals[0].dengji) = ("ZhuJiang", 0);
        return new() { record = new() { deviceid = Id, username = name, zhandouli = Power }, jianglinglist = generals };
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

    /// <summary>
    /// Opens the ranked scene and presses the challenge button of the opponent's row, or of the first row when none is named,
    /// and answers the opponent's alias.
    /// </summary>
    public async Task<string> Challenge(Device? opponent = null)
    {
        var offered = (await Client.GetPaWeiInfo(Id)).Value!.Skip(1).ToList();
        var alias = Assert.Single(offered, player => opponent is null ? player == offered[0] : player.username == opponent.Name).deviceid;
        Assert.NotNull((await Client.GetBattleInfo(Id, alias)).Value);
        return alias;
    }

    /// <summary>Fights a ranked match, against the named opponent or the first that the server offers, and reports it.</summary>
    public async Task Report(Device? opponent, int points, bool won) => Assert.True(
        (await Client.PaiWeiShangChuanShuJu(new TYBattleInfoModel { leftdeviceid = Id, rightdeviceid = await Challenge(opponent) }, points, won))
        .IsOk);
}
