/*
 * Starts campaigns and checks what they put into the store, what they leave alone and how records
 * are refused, deleted and reset. Start returns an empty text on success and a message otherwise,
 * so the tests read its result instead of expecting an exception. Fingerprint and Keys show the
 * store as a whole, which brings leftovers to light that the record list would hide.
 */
namespace Shanhe.Core.Tests.Campaign;

public sealed class NewGameTests
{
    readonly StartedCampaign game = new();

    [Fact]
    public void Every_scenario_starts_with_named_factions_and_generals_in_their_cities()
    {
        foreach (var map in GameConfig.MapList)
        {
            var factions = GameConfig.GetColorTypeByWave(map.citylist);
            // Grey cities belong to no faction that can be played, so the player gets the first
            // other colour.
            var player = factions.First(yanse => yanse != GameConfig.grey);
            var started = new StartedCampaign(map.id, player, Difficulty.Hell);
            var cities = started.Dll.GetAllCityList();
            var held = cities.Count(city => city.yanse == player);

            Assert.All(factions, yanse => Assert.NotEqual("", GameConfig.GetShiLiNameByYanSe(yanse, map.citylist)));
            // Each city held at the start brings 200 money and 320 food, so three cities give 600
            // and 960.
            Assert.Equal((map.citycount, 200 * held, 320 * held), (cities.Count, started.Record.money, started.Record.food));
            Assert.DoesNotContain(cities, city => city.isducheng == 1 && city.yanse != player);
            Assert.NotEmpty(started.Dll.GetSelfAllHuoZheJiangLingList());
            Assert.All(started.Dll.GetAllJiangLingList(), general =>
            {
                Assert.Contains(cities, city => city.id == general.suozaicity);
                Assert.True(general is { name: not "", id.Length: 32, level: 1, bingli: 5, allbingzhong.Count: 1 });
                Assert.True(general.wujiangji == 0 || map.citylist != Scenarios.NoSkills);
            });
        }
    }

    [Fact]
    public void The_map_opens_on_the_capital_and_the_shared_tables_stay_as_they_were()
    {
        Assert.Equal(game.Dll.GetMyDuCheng()!.position with { Z = -10 }, game.Dll.GetCurrentMainGameCamPosition());
        // The campaign keeps only the player's capital, yet the table still has a red one. Had the
        // start changed the shared rows, later campaigns in the same process would begin with the
        // wrong capitals.
        Assert.Contains(GameConfig.GetCityListByName(game.Record.citylistname), city => city is { yanse: GameConfig.red, isducheng: 1 });
        Assert.Equal(("铁剑", ""), (game.Dll.GetAllWuQi().Single().mingcheng, GameConfig.StartingSword.id));
    }

    [Fact]
    public void The_ninth_record_is_refused_until_one_is_deleted_with_all_its_values()
    {
        var first = game.Record.guid;
        // A battle and a list of names give the first record values of its own. Their keys end in
        // its guid, and the deletion has to find them all.
        game.Dll.SaveTBattleInfoModel(new());
        game.Dll.SaveLuanDouName(["甲"]);
        for (var i = 1; i < 8; i++)
            Assert.Equal("", game.Start());
        Assert.Equal("最多8条存储记录，请先删除一条记录！", game.Start());

        game.Db.DeleteRecordByGuid(first);
        Assert.DoesNotContain(game.Store.Keys, key => key.EndsWith(first));
        Assert.Equal("", game.Start());
        // Eight records exist again, but the new one gets 9: the number of a deleted record does
        // not make the count start lower.
        Assert.Equal(9, game.Record.id);
    }

    [Fact]
    public void A_start_that_fails_half_way_leaves_nothing_behind()
    {
        var before = game.Store.Fingerprint();
        game.Chance.Then(-1); // out of every range, so the first draw throws
        Assert.NotEqual("", game.Start());
        Assert.Equal(before, game.Store.Fingerprint());
    }

    [Fact]
    public void The_reset_keeps_what_belongs_to_no_campaign_and_mends_an_unreadable_list()
    {
        game.Dll.SaveWanChengChengJiuByCode("1");
        game.Db.ChuShiHuaData();
        Assert.Equal([StoreKeys.Achievements, StoreKeys.CurrentGuid, StoreKeys.Records], game.Store.Keys.Order());

        // A lone brace is no complete JSON, so the list cannot be read until the reset has
        // replaced it.
        game.Store.SetString(StoreKeys.Records, "{");
        game.Db.ChuShiHuaData();
        Assert.Empty(game.Db.GetAllRecordList());
    }
}
