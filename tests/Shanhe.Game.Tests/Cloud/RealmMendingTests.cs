using Shanhe.Core.Cloud;
using Shanhe.Core.Storage;

namespace Shanhe.Game.Tests.Cloud;

/// <summary>
/// Damage to one of the realm's values, or the loss of the key that signs its lists, costs the player that value alone: the gate
/// mends what it finds before the realm opens, tells him what it did, and opens the realm from then on.
/// </summary>
public sealed class RealmMendingTests : IDisposable
{
    static readonly string[] Held = ["TYunJiangLing", "TYunZhenXing1", "TYunZhenXing2", "TYunWuQi", "TYunDaoJu", "TYunBenDiKey"];

    readonly ScratchFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("NULL")]
    [InlineData("''")]
    [InlineData("'{}'")]
    [InlineData("'x'")]
    [InlineData("substr(value, 1, length(value) / 2)")]
    [InlineData("7")]
    [InlineData("x'8a01ff3c'")]
    public void A_damaged_profile_is_rebuilt_around_the_generals_formations_and_items_that_the_realm_still_holds(string damage)
    {
        var (held, profile, device) = MakeRealm();
        data.Sql($"UPDATE kv SET value = {damage} WHERE key = 'TYunRecord'");
        var damaged = data.Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TYunRecord'");

        using var game = new GameDriver(data.Path);
        game.Press("BtnYunJie");
        Assert.True(game.Shows("重建档案"), string.Join('\n', game.Texts()));
        game.Press("BtnOk");
        Assert.Equal(SceneNames.YMianView, game.SceneName);

        Assert.Equal(held, Held.Select(key => game.Game.Store.GetString(key)));
        var rebuilt = game.Game.Yun.GetYunRecord();
        Assert.Equal((device, YunConfig.BanBen), (rebuilt.deviceid, rebuilt.banben));
        // Half of the profile still holds its name and coins, which come back with it.
        if (damage.StartsWith("substr", StringComparison.Ordinal))
            Assert.Equal((profile.username, profile.qian), (rebuilt.username, rebuilt.qian));
        Assert.NotEqual("", rebuilt.username);

        // From now on the gate opens at once, the next day too.
        game.Clock.Advance(TimeSpan.FromDays(1));
        for (var entry = 0; entry < 2; entry++)
        {
            game.Run("load MainMenuScene\npress BtnYunJie");
            Assert.Equal(SceneNames.YMianView, game.SceneName);
        }
        Assert.Equal(held.Take(5), Held.Take(5).Select(key => game.Game.Store.GetString(key)));
        game.Game.Store.Commit();
        Assert.Equal(damage is "NULL" or "''" ? null : damaged, data.Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TYunRecord.damaged'"));
    }

    /// <summary>A realm with seven generals, both formations, the starter sword on the first warrior and its items signed.</summary>
    (string[] Held, TYunRecordModel Profile, string Device) MakeRealm()
    {
        using var first = new GameDriver(data.Path);
        first.Press("OnLoginButtonClick");
        first.EnterCloud().FormCloudArmy();
        var yun = first.Game.Yun;
        yun.EditedFormation = "2";
        yun.SaveZhenXing(yun.GetZhenXing("1"));
        yun.ZhuangBeiOrTiHuanWuQi(yun.GetAllWuQi()[0], yun.GetAllJiangLing().First(general => general.leixing == "战士"));
        _ = yun.GetAllDaoJu();
        yun.UpdateRecord(record => (record.username, record.qian) = ("赵云长", 4321));
        first.Load(SceneNames.MainMenu);
        first.Game.Store.Commit();
        return ([.. Held.Select(key => first.Game.Store.GetString(key))], yun.GetYunRecord(), first.Game.DeviceId);
    }
}
