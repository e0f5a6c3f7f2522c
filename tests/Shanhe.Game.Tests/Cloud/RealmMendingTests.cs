/*
 * Damages a saved realm directly in its database and checks how the gate recovers. MakeRealm plays
 * a first game, commits it and closes it; the test then edits the kv table with SQL and starts a
 * second game on the same folder, so the damage is there before the gate reads it. One test spoils
 * the profile, the other spoils the key record and, in most cases, a list as well. Both then look
 * at what is left and enter again to see that the mending lasted.
 */
using Shanhe.Core.Cloud;
using Shanhe.Core.Storage;

namespace Shanhe.Game.Tests.Cloud;

/// <summary>
/// Damage to one of the realm's values, or the loss of the key that signs its lists, costs the player that value alone: the gate
/// mends what it finds before the realm opens, tells him what it did, and opens the realm from then on.
/// </summary>
public sealed class RealmMendingTests : IDisposable
{
    /// <summary>
    /// A scalar subquery for the id of one general whose leixing is 智者. It gives a weapon an owner
    /// who exists but is not a 战士, the only kind that the test accepts as an owner.
    /// </summary>
    const string FirstSage = "(SELECT json_extract(general.value, '$.id') FROM kv, json_each(kv.value, '$.target') AS general "
        + "WHERE kv.key = 'TYunJiangLing' AND json_extract(general.value, '$.leixing') = '智者' LIMIT 1)";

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
        // Type and bytes together tell apart values that print alike: the number 7 gives
        // "integer37", the text '7' would give "text37". Even a NULL value gives the text "null".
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
        // The clock moves once, so the first entry falls on the next day and the second on that
        // same day.
        for (var entry = 0; entry < 2; entry++)
        {
            game.Run("load MainMenuScene\npress BtnYunJie");
            Assert.Equal(SceneNames.YMianView, game.SceneName);
        }
        // Only the first five are compared, which leaves out TYunBenDiKey: its value need not stay
        // the same over the later entries.
        Assert.Equal(held.Take(5), Held.Take(5).Select(key => game.Game.Store.GetString(key)));
        game.Game.Store.Commit();
        // NULL and the empty text hold nothing worth keeping, so no row is expected for them.
        // Other damage must be set aside with its type and bytes unchanged.
        Assert.Equal(damage is "NULL" or "''" ? null : damaged, data.Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TYunRecord.damaged'"));
    }

    /// <summary>
    /// The columns are the harm to the key record, the list edited, the edit, how many entries must
    /// go and what the player is told. A weapon with a wrong owner is only taken off him, so 0 go;
    /// the edit "value" leaves the list as it was, so nothing is told.
    /// </summary>
    [Theory]
    [InlineData("json_set(value, '$.WQ', '')", "TYunWuQi", "json_insert(value, '$.target[#]', json('{}'), '$.target[#]', json('{\"id\":\"a1\"}'))", 2, "2件装备已损坏")]
    [InlineData("DELETE", "TYunWuQi", "json_set(value, '$.target[0].addwuli', 99)", 1, "1件装备已损坏")]
    [InlineData("DELETE", "TYunWuQi", $"json_set(value, '$.target[0].jianglingid', {FirstSage})", 0, "1件装备已卸下")]
    [InlineData("DELETE", "TYunJiangLing", "value", 0, null)]
    [InlineData("NULL", "TYunJiangLing", "json_set(value, '$.target[0].tongshuai', 999, '$.target[0].wuli', 999)", 1, "1名将领已损坏")]
    [InlineData("DELETE", "TYunJiangLing", "json_set(value, '$.target[3].level', 11, '$.target[4].leixing', '天神')", 2, "2名将领已损坏")]
    [InlineData("NULL", "TYunDaoJu", "json_set(value, '$.target[0].leixing', 99, '$.target[1].shuliang', -5)", 2, "2项道具已损坏")]
    public void A_list_that_no_digest_can_check_is_held_to_what_the_game_can_make(string lost, string key, string edit, int setAside, string? told)
    {
        MakeRealm();
        data.Sql(lost == "DELETE" ? "DELETE FROM kv WHERE key = 'TYunBenDiKey'" : $"UPDATE kv SET value = {lost} WHERE key = 'TYunBenDiKey'");
        data.Sql($"UPDATE kv SET value = {edit} WHERE key = '{key}'");
        var edited = (string)data.Sql($"SELECT value FROM kv WHERE key = '{key}'")!;
        // Counted after the edit, so that appended entries are included: two broken pieces added
        // to a list of n make n + 2 rows, and setting 2 aside leaves n.
        var rows = (long)data.Sql($"SELECT json_array_length(value, '$.target') FROM kv WHERE key = '{key}'")!;

        using var game = new GameDriver(data.Path);
        game.Press("BtnYunJie");
        Assert.Equal(told is not null, game.Shows("无法用验证密钥核对"));
        if (told is not null)
        {
            Assert.True(game.Shows(told), string.Join('\n', game.Texts()));
            game.Press("BtnOk");
        }
        Assert.Equal(SceneNames.YMianView, game.SceneName);

        var yun = game.Game.Yun;
        var (roster, weapons) = (yun.GetAllJiangLing(), yun.GetAllWuQi());
        // The hub brings the items up to every kind of the catalogue again.
        if (key switch { "TYunJiangLing" => roster.Count, "TYunWuQi" => weapons.Count, _ => (int?)null } is { } left)
            Assert.Equal(rows - setAside, left);
        Assert.DoesNotContain(roster, general => general is { tongshuai: > 100 } or { wuli: > 300 } or { level: > 10 } or { leixing: "天神" });
        Assert.All(weapons, piece => Assert.True(piece is { mingcheng: not "", level: > 0, addwuli: < 50 }));
        Assert.All(yun.GetAllDaoJu(), item => Assert.True(item is { leixing: < 99, shuliang: >= 0 }));
        // An owner missing from the roster fails too, since Find then returns null, which does not
        // match the pattern.
        Assert.All(weapons, piece => Assert.True(piece.jianglingid == "" || roster.Find(general => general.id == piece.jianglingid) is { leixing: "战士" }));
        // When anything is mended, the whole edited list is kept word for word, not just the
        // entries that were dropped.
        Assert.Equal(told is null ? "" : edited, game.Run($"get {key}.damaged"));

        // The forge lists only whole pieces, and the gate opens at once from now on.
        game.Press("BtnZhuangBei");
        Assert.False(game.Shows("Lv0"), string.Join('\n', game.Texts()));
        game.Run("load MainMenuScene\npress BtnYunJie");
        Assert.Equal(SceneNames.YMianView, game.SceneName);
        Assert.True(yun.YanZhengBenDiKey());
    }

    /// <summary>A realm with seven generals, both formations, the starter sword on the first warrior and its items signed.</summary>
    (string[] Held, TYunRecordModel Profile, string Device) MakeRealm()
    {
        using var first = new GameDriver(data.Path);
        first.Press("OnLoginButtonClick");
        first.EnterCloud().FormCloudArmy();
        var yun = first.Game.Yun;
        // Set before the save, so that formation 1 is stored a second time as formation 2.
        yun.EditedFormation = "2";
        yun.SaveZhenXing(yun.GetZhenXing("1"));
        yun.ZhuangBeiOrTiHuanWuQi(yun.GetAllWuQi()[0], yun.GetAllJiangLing().First(general => general.leixing == "战士"));
        _ = yun.GetAllDaoJu();
        yun.UpdateRecord(record => (record.username, record.qian) = ("赵云长", 4321));
        first.Load(SceneNames.MainMenu);
        // Commits before the caller edits the database by SQL; the game itself closes when this
        // method returns, after the values below have been read.
        first.Game.Store.Commit();
        return ([.. Held.Select(key => first.Game.Store.GetString(key))], yun.GetYunRecord(), first.Game.DeviceId);
    }
}
