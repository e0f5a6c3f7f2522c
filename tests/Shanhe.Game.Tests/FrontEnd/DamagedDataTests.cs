/*
 * Damages stored values and the cloud database on purpose, then checks what the game sets aside,
 * rebuilds and tells the player. Most tests run a first GameDriver to write good data and dispose
 * it, change one row of the kv table through data.Sql, and start a second driver on the same
 * folder to meet the damage. Others damage a value inside one running game through its Store. The
 * expected path is mostly the same: a notice or FaultScene, BtnOk, the message, and then normal
 * play, with the damaged value kept under its key plus ".damaged". Logged reads the game's log for
 * these tests and for the campaign tests.
 */
using Shanhe.Core.Storage;

namespace Shanhe.Game.Tests.FrontEnd;

/// <summary>A damaged value of the whole game is mended with all that can be found, and the player is told what was done.</summary>
public sealed class DamagedDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so one case's damage cannot reach
    /// another's folder.
    /// </summary>
    readonly ScratchFolder data = new();

    /// <summary>
    /// Runs after the test method has returned, when the drivers declared with using inside it have
    /// already let go of the folder.
    /// </summary>
    public void Dispose() => data.Dispose();

    /// <summary>
    /// Each damage is an SQL expression spliced into the UPDATE as it stands, so it can build on
    /// the old value or change its type. The number is how many of the four rows come back
    /// untouched: half of the text still holds the first row complete, and the other damages leave
    /// none.
    /// </summary>
    [Theory]
    [InlineData("substr(value, 1, length(value) / 2)", 1)]
    [InlineData("'null'", 0)]
    [InlineData("'{}'", 0)]
    [InlineData("'[null]'", 0)]
    [InlineData("'{\"target\":[null]}'", 0)]
    [InlineData("x'0102'", 0)]
    [InlineData("2.5", 0)]
    [InlineData("7", 0)]
    public void A_damaged_list_of_saves_keeps_its_whole_rows_and_rebuilds_the_others_from_their_own_values(string damage, int whole)
    {
        List<TRecordModel> saves;
        using (var first = new GameDriver(data.Path))
        {
            // The last campaign is played by another faction, so a rebuild that gave each row the
            // same faction would fail the comparison below.
            foreach (var (scenario, faction) in new[] { (3, GameConfig.green), (4, GameConfig.green), (8, GameConfig.green), (19, GameConfig.red) })
                first.AddSave(scenario, faction);
            // The state moves on before the saves are read, so the rebuilt rows are measured
            // against values taken after play and not against those of a newly made save.
            first.Game.Dll.QianChange(1234);
            first.Game.Dll.RecordToNextYue();
            first.Game.Dll.AddTGameLog(new TGameLogModel { miaoshu = "一个月过去了。" });
            first.Game.Store.Commit();
            saves = first.Game.Db.GetAllRecordList();
        }
        data.Sql($"UPDATE kv SET value = {damage} WHERE key = 'TRecord'");
        // Read back after the UPDATE, as type and bytes together, so that a number and a text that
        // look alike stay apart: x'0102' gives "blob0102".
        var damaged = data.Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TRecord'");

        using var game = new GameDriver(data.Path) { ToleratesFaults = true };
        game.Load(SceneNames.Record);
        Assert.Equal("FaultScene", game.SceneName);
        game.Press("BtnOk");
        // The two counts add up to the four campaigns: a whole of 1 asks for 1 found and 3
        // rebuilt, a whole of 0 for 0 and 4.
        Assert.True(game.Shows($"{whole}个完好的存档已经找回；另有{4 - whole}个存档按各自战局的数据重建"), string.Join('\n', game.Texts()));
        game.Run("press BtnOk\nload RecordScene");
        Assert.Equal(SceneNames.Record, game.SceneName);

        var mended = game.Game.Db.GetAllRecordList();
        // Both sides are sorted because a rebuilt list need not keep the old order. Money is left
        // out here, as a rebuilt row is not held to it.
        Assert.Equal(
            saves.Select(save => (save.guid, save.citylistname, save.mapname, save.selfyanse, save.youxishijian)).Order(),
            mended.Select(save => (save.guid, save.citylistname, save.mapname, save.selfyanse, save.youxishijian)).Order());
        // Kept rows stand first in both lists, so the first rows can be compared in place. With a
        // whole of 0 both sides are empty.
        Assert.Equal(saves.Take(whole).Select(save => save.money), mended.Take(whole).Select(save => save.money));
        // Rebuilt rows need numbers of their own that clash neither with each other nor with a
        // kept row's.
        Assert.Equal(4, mended.Select(save => save.id).Distinct().Count());
        // A row in the list is not enough: each campaign must open on the map through its guid.
        // Run answers with the output of its last command, here the scene's name.
        foreach (var save in saves)
            Assert.Equal(SceneNames.MainGame, game.Run($"load RecordScene\npress GotoMainGameScene:{save.guid}\nwait 1\nscene"));
        Assert.Equal(damaged, data.Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TRecord.damaged'"));
    }

    /// <summary>
    /// The damage is a name that the switch below turns into SQL. The last number is how many rows
    /// must survive unchanged, and it is checked against the test's own count as well as the game's
    /// message.
    /// </summary>
    [Theory]
    [InlineData("empty", "存档列表是空的，但还存着4个战局的数据", 0)]
    [InlineData("null", "存档列表是空的，但还存着4个战局的数据", 0)]
    [InlineData("bare", "3个完好的存档已经找回；另有1个存档按各自战局的数据重建：幻想-风中的翅膀", 3)]
    [InlineData("long", "4个完好的存档已经找回。", 4)]
    public void A_list_of_saves_that_lost_its_text_or_a_row_s_fields_lists_every_campaign_again_and_keeps_its_whole_rows(
        string damage, string told, int whole)
    {
        List<TRecordModel> saves;
        using (var first = new GameDriver(data.Path))
        {
            foreach (var (scenario, faction, nandu) in new[] { (3, GameConfig.green, "2"), (4, GameConfig.green, "2"), (8, GameConfig.green, "2"), (19, GameConfig.red, "1") })
                first.AddSave(scenario, faction, nandu);
            first.Game.Store.Commit();
            saves = first.Game.Db.GetAllRecordList();
        }
        // The second campaign is the one whose row is reduced to its guid, so its name in the
        // message has to come from the campaign's own data.
        var bare = saves[1].guid;
        // In the long case each zero byte becomes two hex digits, so 26,214,400 bytes give
        // 52,428,800 spaces. Spaces after a JSON value are legal, which is why all four rows count
        // as whole although the value is far too long.
        data.Sql(damage switch
        {
            "empty" => "UPDATE kv SET value = '' WHERE key = 'TRecord'",
            "null" => "UPDATE kv SET value = NULL WHERE key = 'TRecord'",
            "bare" => $"UPDATE kv SET value = json_set(value, '$.target[1]', json_object('guid', '{bare}')) WHERE key = 'TRecord'",
            // Fifty megabytes of spaces after a whole list.
            _ => "UPDATE kv SET value = value || replace(hex(zeroblob(26214400)), '0', ' ') WHERE key = 'TRecord'",
        });
        // SQL NULL holds nothing, so nothing is set aside for it.
        var damaged = $"{data.Sql("SELECT typeof(value) || octet_length(value) || substr(value, 1, 3000) FROM kv WHERE key = 'TRecord'")}";

        using var game = new GameDriver(data.Path) { ToleratesFaults = true };
        game.Press("OnLoginButtonClick");
        Assert.Equal("FaultScene", game.SceneName);
        game.Press("BtnOk");
        Assert.True(game.Shows(told), string.Join('\n', game.Texts()));
        game.Run("press BtnOk\nload RecordScene");
        // The number of faults is left open, but each must be about the list of saves, so another
        // exception on the way cannot pass for the expected one.
        Assert.True(game.Faults.All(fault => fault is DamagedDataException { Key: StoreKeys.Records }), string.Join('\n', game.Faults));

        // Rows that stayed whole are kept as they were, with their numbers and difficulties; the others are listed again.
        var mended = game.Game.Db.GetAllRecordList();
        // The && binds before the ||: "long" keeps all four saves, "bare" keeps the three others
        // than the reduced one, and "empty" and "null" keep none.
        var kept = saves.FindAll(save => damage == "long" || damage == "bare" && save.guid != bare);
        Assert.Equal(kept.Count, whole);
        // Comparing the formatted text covers the fields that are written, difficulty included,
        // where the sorted comparison below covers just four.
        Assert.Equal(kept.Select(Json.Format), mended.Take(whole).Select(Json.Format));
        Assert.Equal(
            saves.Select(save => (save.guid, save.citylistname, save.selfyanse, save.youxishijian)).Order(),
            mended.Select(save => (save.guid, save.citylistname, save.selfyanse, save.youxishijian)).Order());
        Assert.Equal(4, mended.Select(save => save.id).Distinct().Count());
        foreach (var save in saves)
            Assert.Equal(SceneNames.MainGame, game.Run($"load RecordScene\npress GotoMainGameScene:{save.guid}\nwait 1\nscene"));
        // The query below reads the database file, so the copy must have left the store's memory
        // first.
        game.Game.Store.Commit();
        // Only length and first 3000 characters are compared, which spares reading fifty
        // megabytes. An empty text gives "text0" and must be set aside. For NULL the whole
        // concatenation is NULL, which formats as an empty string, as does the row that is not
        // there.
        Assert.Equal(damaged, $"{data.Sql("SELECT typeof(value) || octet_length(value) || substr(value, 1, 3000) FROM kv WHERE key = 'TRecord.damaged'")}");
    }

    /// <summary>
    /// Works in one running game: the achievements are marked, their stored text is cut in half and
    /// committed, and the main menu then meets it. No campaign is added, so the three completed
    /// ones cannot be recovered from a campaign's record.
    /// </summary>
    [Fact]
    public void Damaged_achievements_keep_every_row_that_can_be_read()
    {
        using var game = new GameDriver { ToleratesFaults = true };
        string[] done = ["1", "14", "25"];
        foreach (var code in done)
            game.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha(code);
        var text = game.Game.Store.GetString(StoreKeys.Achievements);
        var cut = text[..(text.Length / 2)];
        game.Game.Store.SetString(StoreKeys.Achievements, cut);
        game.Game.Store.Commit();

        game.Load(SceneNames.MainMenu);
        Assert.Equal("FaultScene", game.SceneName);
        game.Press("BtnOk");
        Assert.True(game.Shows("其中已完成3项"), string.Join('\n', game.Faults));
        game.Press("BtnOk");

        var achievements = game.Game.Dll.GetChengJiuList();
        // The mended list must again hold every achievement of GameChengjiuList in that order, so
        // the rows lost in the cut are put back, and the next check shows that they are not marked
        // as done.
        Assert.Equal(GameConfig.GameChengjiuList.Select(entry => entry.bianma), achievements.Select(entry => entry.bianma));
        Assert.Equal(done, achievements.Where(entry => entry.iswancheng == AchievementState.Done).Select(entry => entry.bianma));
        Assert.Equal(cut, game.Run("get TChengJiu.damaged"));
    }

    /// <summary>
    /// The hall starts with two entries. Appending two empty objects gives 2 damaged and 2 shown;
    /// spoiling the second entry's city list or first log date leaves 1 shown; cutting 40
    /// characters off the end breaks the outer list, so the message speaks of the whole hall;
    /// appending a copy of the first entry counts the copy as 1 damaged and still shows 2.
    /// </summary>
    [Theory]
    [InlineData("json_insert(value, '$.target[#]', json('{}'), '$.target[#]', json('{}'))", "陈列馆中有2个陈列记录已损坏", 2)]
    [InlineData("json_set(value, '$.target[1].record.citylistname', 'CLCityList999')", "陈列馆中有1个陈列记录已损坏", 1)]
    [InlineData("json_set(value, '$.target[1].loglist[0].shijian', '一八四年')", "陈列馆中有1个陈列记录已损坏", 1)]
    [InlineData("substr(value, 1, length(value) - 40)", "陈列馆的数据已损坏", 1)]
    [InlineData("json_insert(value, '$.target[#]', json_extract(value, '$.target[0]'))", "陈列馆中有1个陈列记录已损坏", 2)]
    public void The_hall_shows_every_entry_that_reads_and_sets_the_damaged_hall_aside_once(string damage, string told, int shown)
    {
        string[] scenarios;
        using (var first = new GameDriver(data.Path))
        {
            // GetCurrentRecord and GetTGameLog must follow their own AddSave, since they speak of
            // the current campaign. ToList makes the lambda run once per scenario; left lazy,
            // reading the entries again for their names would add the saves a second time.
            var entries = new[] { 3, 4 }.Select(scenario =>
            {
                first.AddSave(scenario);
                var record = first.Game.Dll.GetCurrentRecord();
                return new ChenLieModel { id = first.Game.Chance.NewId(), record = record, loglist = first.Game.Dll.GetTGameLog() };
            }).ToList();
            first.Game.Store.WriteList(StoreKeys.Hall, entries);
            first.Game.Store.Commit();
            scenarios = [.. entries.Select(entry => entry.record.mapname)];
        }
        data.Sql($"UPDATE kv SET value = {damage} WHERE key = 'TChenLie'");
        var damaged = data.Sql("SELECT value FROM kv WHERE key = 'TChenLie'");

        using var game = new GameDriver(data.Path);
        game.Load(SceneNames.ChenLie);
        Assert.True(game.Shows(told), string.Join('\n', game.Texts()));
        game.Run("press BtnOk");
        // Filters both map names by what is on screen, so a damaged entry that is still shown
        // fails the test just as a missing good one does.
        Assert.Equal(scenarios.Take(shown), scenarios.Where(game.Shows));
        game.Run("press BtnChenLieXiangQing\nkey Escape");
        // The hall is loaded a second time to prove that the mended list was stored: the same
        // damage may not be announced again.
        game.Load(SceneNames.ChenLie);
        Assert.False(game.Shows("已损坏"));
        game.Game.Store.Commit();
        Assert.Equal(damaged, data.Sql("SELECT value FROM kv WHERE key = 'TChenLie.damaged'"));
    }

    /// <summary>
    /// Campaign 3 completes 1 and 14, campaign 4 completes 14 and 25, so three different
    /// achievements can be found again, with 14 counted once. Achievement 2 is saved outside both
    /// campaigns' records and is therefore not among those expected back.
    /// </summary>
    [Theory]
    [InlineData("NULL")]
    [InlineData("''")]
    public void Achievements_lost_beside_campaigns_are_told_and_found_again_from_what_each_campaign_completed(string damage)
    {
        using (var first = new GameDriver(data.Path))
        {
            first.Load(SceneNames.MainMenu);
            foreach (var (scenario, codes) in new[] { (3, new[] { "1", "14" }), (4, new[] { "14", "25" }) })
            {
                first.AddSave(scenario);
                foreach (var code in codes)
                    first.Game.Dll.SaveWanChengChengJiuByCode(code);
            }
            first.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha("2");
            first.Game.Store.Commit();
        }
        data.Sql($"UPDATE kv SET value = {damage} WHERE key = 'TChengJiu'");

        using var game = new GameDriver(data.Path) { ToleratesFaults = true };
        game.Load(SceneNames.MainMenu);
        Assert.Equal("FaultScene", game.SceneName);
        game.Press("BtnOk");
        Assert.True(game.Shows("已完成的3项中，有3项是按各存档与陈列馆的记录找回的"), string.Join('\n', game.Texts()));
        game.Run("press BtnOk");
        Assert.Equal(SceneNames.MainMenu, game.SceneName);
        Assert.Equal(["1", "14", "25"], game.Game.Dll.GetChengJiuList().Where(row => row.iswancheng == AchievementState.Done).Select(row => row.bianma));
    }

    /// <summary>
    /// The damage is an object so that a case can store either a number or a text under the key.
    /// </summary>
    [Theory]
    [InlineData("TYunRecord", 7)]
    [InlineData("TYunRecord", "{oops")]
    [InlineData("TYunZhenXing1", "{oops")]
    [InlineData("TYunJiangLing", "{\"target\":[nul")]
    [InlineData("TYunBenDiKey", "[]")]
    public void A_damaged_cloud_value_is_set_aside_once_and_the_realm_opens_again(string key, object damage)
    {
        using var game = new GameDriver { ToleratesFaults = true };
        game.EnterCloud().FormCloudArmy().Load(SceneNames.MainMenu);
        // Counted before the damage, as the measure of what must remain when some other value is
        // the damaged one.
        var roster = game.Game.Yun.GetAllJiangLing().Count;
        // The digests would refuse a changed list at the gate, before it is read.
        game.Game.Store.DeleteKey("TYunBenDiKey");
        // The type matters: 7 goes in as a number where the game expects text. In the TYunBenDiKey
        // case this also writes the key that was deleted just above.
        if (damage is int number)
            game.Game.Store.SetInt(key, number);
        else
            game.Game.Store.SetString(key, (string)damage);
        game.Game.Store.Commit();

        // The gate rebuilds a damaged profile before anything reads it; the rest is met as the realm reads it.
        var mendedAtGate = key == "TYunRecord";
        game.Press("BtnYunJie");
        Assert.True(game.Faults.Count == (mendedAtGate ? 0 : 1), $"{key} led to {game.SceneName} with {game.Faults.Count} faults.");
        if (!mendedAtGate)
            game.Press("BtnOk");
        Assert.True(game.Shows("另存备份"), string.Join('\n', game.Texts()));
        // Formatting turns the number 7 into "7", the form in which the get command answers.
        Assert.Equal($"{damage}", game.Run($"get {key}.damaged"));

        // After a repair at the gate, closing the message is enough to go in. After a fault the
        // player has to press the realm's button once more.
        game.Run(mendedAtGate ? "press BtnOk" : "press BtnOk\npress BtnYunJie");
        // The count of faults has not grown since the first entry, so the second entry no longer
        // meets the damage.
        Assert.True((SceneNames.YMianView, mendedAtGate ? 0 : 1) == (game.SceneName, game.Faults.Count), string.Join('\n', game.Faults));
        // The cut list of generals breaks off inside its first element, so no row can be kept.
        // Damage to another key leaves the roster at its full size.
        Assert.Equal(key is "TYunJiangLing" ? 0 : roster, game.Game.Yun.GetAllJiangLing().Count);
    }

    /// <summary>
    /// Puts the two ways a signed list can differ side by side. One added space still reads as JSON
    /// but no longer matches the signature, so the gate refuses it without a fault; half of the
    /// text does not read, so it is treated as damage, set aside and signed anew.
    /// </summary>
    [Theory]
    [InlineData("TYunJiangLing", "将领")]
    [InlineData("TYunDaoJu", "道具")]
    public void A_signed_list_cut_in_half_is_damage_not_tampering_and_goes_aside_at_the_gate(string key, string what)
    {
        using var game = new GameDriver { ToleratesFaults = true };
        game.EnterCloud().FormCloudArmy().Load(SceneNames.MainMenu);
        var yun = game.Game.Yun;
        // The result is dropped: the items are read so that the text taken next, and the check
        // after it, see them as this read leaves them.
        _ = yun.GetAllDaoJu();
        var signed = game.Game.Store.GetString(key);
        Assert.True(yun.YanZhengBenDiKey() && yun.GetBenDiKey() is { JL: not "", DJ: not "" });

        // A list that still reads, but not as it was signed, was changed by hand.
        game.Game.Store.SetString(key, signed + " ");
        game.Game.Store.Commit();
        game.Press("BtnYunJie");
        Assert.True(game.Shows("云界数据验证密钥错误"), string.Join('\n', game.Texts()));
        Assert.Empty(game.Faults);

        // Cut from the signed text and not from the one with the added space, so the second half
        // of the test starts from a valid list.
        var cut = signed[..(signed.Length / 2)];
        game.Press("BtnOk");
        game.Game.Store.SetString(key, cut);
        game.Game.Store.Commit();
        game.Press("BtnYunJie");
        Assert.True((game.SceneName, game.Faults.Count) == ("FaultScene", 1), string.Join('\n', game.Texts()));
        game.Press("BtnOk");
        Assert.True(game.Shows($"云界的{what}数据已损坏"), string.Join('\n', game.Texts()));
        Assert.Equal(cut, game.Run($"get {key}.damaged"));
        Assert.Contains(Logged(game), line => line.Contains($"The damaged value under {key} was set aside"));

        game.Run("press BtnOk\npress BtnYunJie");
        Assert.True((SceneNames.YMianView, 1) == (game.SceneName, game.Faults.Count), string.Join('\n', game.Texts()));
        // The realm must have signed the new list, or the next visit would be refused as a change
        // by hand.
        Assert.True(yun.YanZhengBenDiKey());
        Assert.NotEqual("", yun.GetBenDiKey().JL);
    }

    /// <summary>
    /// The flag says whether the player had entered the realm before the damage, and so whether the
    /// old id can be found there; if not, a new one is taken. A null message marks an empty or NULL
    /// value, where the old id comes back without a fault or a notice.
    /// </summary>
    [Theory]
    [InlineData("'''; DROP TABLE player;--'", true, "找回本机原来的设备ID")]
    [InlineData("'''; DROP TABLE player;--'", false, "换用新的设备ID")]
    [InlineData("upper(value)", true, "找回本机原来的设备ID")]
    [InlineData("7", true, "找回本机原来的设备ID")]
    [InlineData("x'0102'", false, "换用新的设备ID")]
    [InlineData("''", true, null)]
    [InlineData("NULL", true, null)]
    public void A_device_id_that_the_game_never_makes_is_set_aside_and_the_realm_knows_the_device_again(string damage, bool entered, string? told)
    {
        string before;
        using (var first = new GameDriver(data.Path))
        {
            first.Press("OnLoginButtonClick");
            // A player who has not entered is given achievement 25 instead, so that the realm's
            // button can still let him in on the second start.
            if (entered)
                first.EnterCloud();
            else
                first.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha("25");
            before = first.Game.DeviceId;
        }
        data.Sql($"UPDATE kv SET value = {damage} WHERE key = 'TDeviceId'");
        var damaged = data.Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TDeviceId'");

        using var game = new GameDriver(data.Path) { ToleratesFaults = true };
        game.Press("BtnYunJie");
        if (told is not null)
        {
            Assert.Equal("FaultScene", game.SceneName);
            game.Press("BtnOk");
            Assert.True(game.Shows(told), string.Join('\n', game.Texts()));
            game.Run("press BtnOk\npress BtnYunJie");
        }
        Assert.True((SceneNames.YMianView, told is null ? 0 : 1) == (game.SceneName, game.Faults.Count), string.Join('\n', game.Texts()));
        // Works in both directions: the old id must return if the realm knew it, and must not be
        // reused if it did not.
        Assert.Equal(entered, game.Game.DeviceId == before);
        // The realm's record has to carry the same id as the game, whether that id was found again
        // or newly made.
        Assert.Equal(game.Game.DeviceId, game.Game.Yun.GetYunRecord().deviceid);
        game.Game.Store.Commit();
        if (told is not null)
            Assert.Equal(damaged, data.Sql("SELECT typeof(value) || hex(value) FROM kv WHERE key = 'TDeviceId.damaged'"));
    }

    /// <summary>
    /// Three kinds of damage to the file itself, each done after the first driver has closed it.
    /// The game tells the player as it starts, with no FaultScene, and the realm then opens on a
    /// new database.
    /// </summary>
    [Theory]
    [InlineData("random")]
    [InlineData("half")]
    [InlineData("header")]
    public void A_damaged_cloud_database_is_set_aside_and_the_player_told(string damage)
    {
        using (var first = new GameDriver(data.Path))
        {
            first.Press("OnLoginButtonClick");
            first.EnterCloud();
        }
        var database = data["cloud.db"];
        var bytes = File.ReadAllBytes(database);
        // The formula gives the same bytes in each run, beginning 0, 138. The last case swaps just
        // the 16-byte signature at the head of the file, where SQLite expects "SQLite format 3"
        // and a zero byte, and leaves the rest intact.
        File.WriteAllBytes(database, damage switch
        {
            "random" => [.. Enumerable.Range(0, bytes.Length).Select(index => (byte)(index * 7919 % 251))],
            "half" => bytes[..(bytes.Length / 2)],
            _ => [.. "SQLite format 2\0"u8, .. bytes[16..]],
        });
        var damaged = File.ReadAllBytes(database);

        using var game = new GameDriver(data.Path);
        Assert.True(game.Shows("云界数据文件已损坏") && game.Shows(data["cloud.db.damaged-1"]), string.Join('\n', game.Texts()));
        Assert.Equal(damaged, File.ReadAllBytes(data["cloud.db.damaged-1"]));
        game.Run("dismiss\npress BtnYunJie");
        Assert.Equal(SceneNames.YMianView, game.SceneName);
    }

    [Fact]
    public void A_chronicle_far_longer_than_play_writes_is_set_aside_unread_and_begun_afresh()
    {
        string guid;
        using (var first = new GameDriver(data.Path))
        {
            first.Press("OnLoginButtonClick");
            guid = first.AddSave(scenario: 4);
            first.Game.Store.Commit();
        }
        var line = Json.Format(new TGameLogModel { shijian = "3500-6", miaoshu = "我军攻克城池。" });
        // Repeats the line often enough to pass the limit: with a limit of 1000 and a line of 300
        // characters, 1000 / 300 + 1 makes 4 lines, or 1200 characters. The Chinese text takes
        // more bytes than characters, so the size in bytes is larger still.
        var chronicle = $"{{\"target\":[{string.Join(',', Enumerable.Repeat(line, (int)(StoredSizes.For(StoreKeys.Chronicle) / line.Length) + 1))}]}}";
        // The long text is bound as a parameter and not spliced into the SQL.
        data.Sql($"UPDATE kv SET value = $text WHERE key = '{StoreKeys.Chronicle}{guid}'", chronicle);

        using var game = new GameDriver(data.Path);
        game.Run($"load RecordScene\npress GotoMainGameScene:{guid}");
        Assert.True(game.Shows("大事记已损坏"), string.Join('\n', game.Texts()));
        game.Run("press BtnOk\nwait 1");
        Assert.Equal(SceneNames.MainGame, game.SceneName);
        Assert.Equal([("3500-6", "大事记已损坏，原内容已另存备份，从此重新记录。")], game.Game.Dll.GetTGameLog().Select(entry => (entry.shijian, entry.miaoshu)));
        // Compares sizes in bytes, not characters, to show that the copy was not shortened. The
        // cast matches the 64-bit integer that SQLite returns.
        Assert.Equal((long)System.Text.Encoding.UTF8.GetByteCount(chronicle), data.Sql($"SELECT octet_length(value) FROM kv WHERE key = '{StoreKeys.Chronicle}{guid}.damaged'"));
    }

    /// <summary>
    /// The game may still be writing its log, so the file is opened with FileShare.ReadWrite; a
    /// reader that denied writing could be turned away. The sequence is lazy: the files are read
    /// when a test enumerates it, not when this is called.
    /// </summary>
    internal static IEnumerable<string> Logged(GameDriver game) => Directory.GetFiles(game.Game.Log.Location).SelectMany(path =>
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    });
}
