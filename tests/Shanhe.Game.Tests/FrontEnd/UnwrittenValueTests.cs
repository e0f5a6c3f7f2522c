/*
 * Damages what the `kv` table holds and checks what the next start of the game makes of it. The
 * damage tests share one pattern: a first GameDriver builds saves, commits and is disposed, the
 * stored list is spoiled, and a second driver on the same folder reads it. Where the list can be
 * mended, MendAtTheFaultScreen walks through the fault screen, and the result is compared with
 * rows read before the damage. The theory of played campaigns comes from the other side: it
 * expects the same rules and the same repair to find nothing in rows that play produced.
 */
using System.Text.Json.Nodes;
using Shanhe.Core.Storage;

namespace Shanhe.Game.Tests.FrontEnd;

/// <summary>
/// A value that reads but that no play could have written (a reference to nothing, a number out of the range the game keeps,
/// a list past its bound, rows that hold only their key) costs only itself: it is set aside, mended and told.
/// </summary>
public sealed class UnwrittenValueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case has a folder to itself,
    /// while the successive drivers within a case meet in it through `data.Path`.
    /// </summary>
    readonly ScratchFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>Each damage of the first save's row, as the SQL that gives the list its new value.</summary>
    [Theory]
    [InlineData("json_set(value, '$.target[0].mapid', 99)")]
    [InlineData("json_set(value, '$.target[0].mapid', -1)")]
    [InlineData("json_set(value, '$.target[0].mapid', 99, '$.target[0].citylistname', 'CLCityList999')")]
    [InlineData("json_set(value, '$.target[0].money', 2147483648)")]
    [InlineData("json_set(value, '$.target[0].money', json('1e308'))")]
    [InlineData("json_set(value, '$.target[0].money', -5)")]
    [InlineData("json_set(value, '$.target[0].id', 2147483648)")]
    [InlineData("json_set(value, '$.target[0].money', 'many')")]
    [InlineData("json_set(value, '$.target[0].selfyanse', json('null'))")]
    [InlineData("json_set(value, '$.target[0].citylistname', 'nowhere')")]
    public void A_save_row_that_no_play_writes_is_set_aside_mended_from_the_campaign_and_plays(string damage)
    {
        var (first, other) = TwoSaves();
        // The damage is an SQL expression over the column `value`, so it is spliced into the
        // statement; passed as a parameter it would be stored as plain text. It strikes
        // `$.target[0]`, the row that TwoSaves returns as `first`.
        data.Sql($"UPDATE kv SET value = {damage} WHERE key = 'TRecord'");
        // Read back after the update because `json_set` writes the whole text anew; this exact
        // text is what the backup is compared with at the end.
        var damaged = data.Sql("SELECT value FROM kv WHERE key = 'TRecord'");

        using var game = new GameDriver(data.Path) { ToleratesFaults = true };
        MendAtTheFaultScreen(game, SceneNames.Record, "存档列表已损坏，原内容已另存备份");
        game.Load(SceneNames.Record);
        Assert.False(game.Shows("存档已损坏"), string.Join('\n', game.Texts()));
        // Both campaigns must open, the untouched one too, since damage to one row may not cost
        // its neighbour.
        foreach (var save in new[] { first, other })
            Assert.Equal(SceneNames.MainGame, game.Run($"load RecordScene\npress GotoMainGameScene:{save.guid}\nwait 1\nscene"));

        // Looked up by guid, and `Single` also fails if mending dropped the row or left it twice.
        var mended = game.Game.Db.GetAllRecordList().Single(row => row.guid == first.guid);
        // The map, its names and the colour must come back exactly, but money and id need only be
        // in range. 2147483648, for one, is a single step above `int.MaxValue`, so the mended
        // money has to be some other number.
        Assert.Equal((first.mapid, first.citylistname, first.mapname, first.selfyanse), (mended.mapid, mended.citylistname, mended.mapname, mended.selfyanse));
        Assert.InRange(mended.money, 0, int.MaxValue);
        Assert.InRange(mended.id, 1, DBController.MaxRecords);
        Assert.Equal(Json.Format(other), Json.Format(game.Game.Db.GetAllRecordList().Single(row => row.guid == other.guid)));
        // The one fault is that of the mending: neither opening the list again nor entering the
        // two campaigns may add another.
        Assert.Single(game.Faults);
        // The commit comes before the query because `data.Sql` looks in the database and not in
        // the running game's store.
        game.Game.Store.Commit();
        Assert.Equal(damaged, data.Sql("SELECT value FROM kv WHERE key = 'TRecord.damaged'"));
    }

    [Fact]
    public void A_save_row_that_names_no_map_anywhere_is_refused_with_no_fault_screen()
    {
        var (first, _) = TwoSaves();
        // The theory's third case breaks the map number and the city list and is still mended.
        // Here `mapname` goes too, so none of the three names a map any longer, and the save can
        // only be refused.
        data.Sql("UPDATE kv SET value = json_set(value, '$.target[0].mapid', 99, '$.target[0].citylistname', 'CLCityList999', '$.target[0].mapname', '无此地') WHERE key = 'TRecord'");

        using var game = new GameDriver(data.Path) { ToleratesFaults = true };
        game.Run($"load RecordScene\npress GotoMainGameScene:{first.guid}");
        Assert.True(game.Shows("该存档的数据已损坏，无法继续，只能将它删除。"), string.Join('\n', game.Texts()));
        game.Run("press BtnOk");
        Assert.Equal(SceneNames.Record, game.SceneName);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_list_of_saves_past_its_bound_keeps_the_newest_of_each_campaign_and_leaves_the_rest_set_aside()
    {
        List<TRecordModel> saves;
        // The braces dispose the first driver before the table is edited, so the second one starts
        // from the edited text.
        using (var first = new GameDriver(data.Path))
        {
            foreach (var scenario in new[] { 3, 4, 8 })
                first.AddSave(scenario);
            first.Game.Store.Commit();
            saves = first.Game.Db.GetAllRecordList();
        }
        // 2,300 copies of the list's rows: far past its bound, and past the size that is loaded.
        var rows = JsonNode.Parse((string)data.Sql("SELECT value FROM kv WHERE key = 'TRecord'")!)!["target"]!.AsArray();
        // The index wraps round the rows: with three saves, copies 0, 3, 6 and so on are the first
        // save, which makes 767 copies each of the first two and 766 of the third.
        var copies = string.Join(',', Enumerable.Range(0, 2300).Select(index => rows[index % rows.Count]!.ToJsonString()));
        data.Sql("UPDATE kv SET value = $text WHERE key = 'TRecord'", $"{{\"target\":[{copies}]}}");
        var damaged = data.Sql("SELECT value FROM kv WHERE key = 'TRecord'");

        using (var game = new GameDriver(data.Path) { ToleratesFaults = true })
        {
            MendAtTheFaultScreen(game, SceneNames.Record, "3个完好的存档已经找回");
            // Both sides are sorted, so this checks that each campaign survives once with its
            // contents unchanged, but not the order of the list.
            Assert.Equal(saves.Select(Json.Format).Order(), game.Game.Db.GetAllRecordList().Select(Json.Format).Order());
            game.Game.Store.Commit();
        }
        Assert.Equal(damaged, data.Sql("SELECT value FROM kv WHERE key = 'TRecord.damaged'"));

        // A further start on the committed repair must find a sound list: no new fault, and no
        // second backup under `TRecord.damaged-2`.
        using var again = new GameDriver(data.Path) { ToleratesFaults = true };
        again.Run("press OnLoginButtonClick\nload RecordScene");
        Assert.Equal((SceneNames.Record, 0), (again.SceneName, again.Faults.Count));
        Assert.Equal(0L, data.Sql("SELECT count(*) FROM kv WHERE key = 'TRecord.damaged-2'"));
    }

    [Fact]
    public void A_list_of_saves_with_more_campaigns_than_it_holds_keeps_the_most_recently_played()
    {
        List<TRecordModel> saves;
        using (var first = new GameDriver(data.Path))
        {
            for (var scenario = 1; scenario <= DBController.MaxRecords; scenario++)
            {
                first.AddSave(scenario);
                // A minute passes between saves, so each has a time of its own and "most recently
                // played" has one answer.
                first.Clock.Advance(TimeSpan.FromMinutes(1));
            }
            saves = first.Game.Db.GetAllRecordList();
            // A ninth row, played before all the others, as no play can have stored it.
            var extra = saves[0].Copy();
            (extra.guid, extra.id, extra.lastshijian) = (new string('a', 32), 9, StoredTime.Format(GameDriver.DefaultNow.AddDays(-1)));
            saves.Insert(0, extra);
            first.Game.Store.WriteList(StoreKeys.Records, saves);
            first.Game.Store.Commit();
        }

        using var game = new GameDriver(data.Path) { ToleratesFaults = true };
        MendAtTheFaultScreen(game, SceneNames.Record, "8个完好的存档已经找回。<br>另有1条重复或超出8个上限的存档记录，只留在备份中。");
        // `Skip(1)` takes off the extra row inserted at the front, so the eight real saves must
        // remain, in their order.
        Assert.Equal(saves.Skip(1).Select(save => save.guid), game.Game.Db.GetAllRecordList().Select(save => save.guid));
    }

    [Fact]
    public void Achievements_that_keep_only_their_codes_are_told_and_found_again_from_the_campaigns()
    {
        using (var first = new GameDriver(data.Path))
        {
            first.Load(SceneNames.MainMenu);
            first.AddSave(3);
            foreach (var code in new[] { "1", "14" })
                first.Game.Dll.SaveWanChengChengJiuByCode(code);
            first.Game.Store.Commit();
        }
        // Rebuilds the list with one object per row that holds `bianma` alone, so the record of
        // which achievements were done is gone from it.
        data.Sql("UPDATE kv SET value = (SELECT json_object('target', json_group_array(json_object('bianma', json_extract(row.value, '$.bianma')))) FROM json_each(kv.value, '$.target') AS row) WHERE key = 'TChengJiu'");
        var damaged = data.Sql("SELECT value FROM kv WHERE key = 'TChengJiu'");

        using var game = new GameDriver(data.Path) { ToleratesFaults = true };
        MendAtTheFaultScreen(game, SceneNames.MainMenu, "有2项是按各存档与陈列馆的记录找回的");
        var achievements = game.Game.Dll.GetChengJiuList();
        // Apart from the two earned ones, each row must equal the game's own configured row, which
        // shows that the stripped fields were filled in again and nothing else was marked as done.
        Assert.Equal(
            GameConfig.GameChengjiuList.Where(row => row.bianma is not ("1" or "14")).Select(Json.Format),
            achievements.Where(row => row.bianma is not ("1" or "14")).Select(Json.Format));
        Assert.Equal(["1", "14"], achievements.Where(row => row.iswancheng == AchievementState.Done).Select(row => row.bianma));
        game.Game.Store.Commit();
        Assert.Equal(damaged, data.Sql("SELECT value FROM kv WHERE key = 'TChengJiu.damaged'"));
    }

    /// <summary>What months of war write is what the rules of its rows say play writes, so that none of it is ever taken for damage.</summary>
    [Theory]
    [InlineData(17, GameConfig.green, Difficulty.Hell)]
    [InlineData(27, GameConfig.red, Difficulty.Medium)]
    [InlineData(8, GameConfig.green, Difficulty.Hard)]
    public void What_play_writes_breaks_no_rule_of_its_rows(int scenario, string faction, string nandu)
    {
        using var game = new GameDriver();
        game.OpenCampaign(scenario, faction, nandu);
        game.PassMonths(8);
        var record = game.Game.Dll.GetCurrentRecord();
        var troops = game.Game.Dll.GetAllBuDuiList();
        // Without a troop the rule check two lines on would have nothing to judge and would prove
        // nothing.
        Assert.NotEmpty(troops);
        Assert.Empty(StoredRows.Records.Faults(record));
        Assert.True(StoredRows.Troops.AreWritten(troops, GameConfig.GetCityListByName(record.citylistname)));
        // Null from `Mend` is the expected answer for a campaign in which nothing had to be
        // mended.
        Assert.Null(new CampaignRepair(game.Game.Store, record).Mend());
    }

    /// <summary>Opens the scene, meets the one fault screen on the way, and reads and closes what its mend tells.</summary>
    static void MendAtTheFaultScreen(GameDriver game, string scene, string told)
    {
        game.Load(scene);
        Assert.Equal("FaultScene", game.SceneName);
        // The first BtnOk belongs to the fault screen and brings up the text that is checked next;
        // the second closes that text, so the caller goes on with nothing open.
        game.Press("BtnOk");
        Assert.True(game.Shows(told), string.Join('\n', game.Texts()));
        game.Press("BtnOk");
    }

    /// <summary>Two campaigns, of which the first is the one that the list's first row names.</summary>
    (TRecordModel First, TRecordModel Other) TwoSaves()
    {
        using var first = new GameDriver(data.Path);
        first.AddSave(8);
        first.AddSave(19, GameConfig.red);
        first.Game.Store.Commit();
        var saves = first.Game.Db.GetAllRecordList();
        // The tests damage `$.target[0]` and look for the result in the first of these, so the
        // list must be read in its stored order; sorting it here would make them check the wrong
        // save.
        return (saves[0], saves[1]);
    }
}
