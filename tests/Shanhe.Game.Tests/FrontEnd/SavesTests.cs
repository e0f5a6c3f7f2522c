/*
 * Checks the life of a campaign's save: starting it, listing and resuming it, surviving damage,
 * and moving into the hall. Each test case drives its own game, mostly through scripts of presses,
 * and then compares the scene reached, the texts shown and the stored list of records. The damage
 * tests write broken values straight into the store before the record scene is loaded, so that the
 * scene has to read them.
 */
using System.Text.Json.Nodes;
using Shanhe.Engine.Input;

namespace Shanhe.Game.Tests.FrontEnd;

public sealed class SavesTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_game_needs_both_choices_and_an_open_difficulty_and_starts_once()
    {
        game.Load(SceneNames.NewGame);
        // With nothing chosen the difficulty is asked for first. The calls build on one another,
        // since choices outlast a refusal.
        Refused("", "请选择游戏难度");
        // The faction is pressed before the kind of map, and is still asked for: changing the kind
        // drops the faction but keeps the difficulty.
        Refused("press BtnSelectNanDu:3\npress ChooseYanSe:Red\npress BtnMapLeiXing:HuanXiang", "请选择势力军团");
        // All choices are made now, so the refusal is about difficulty 3, which is still locked
        // and names the achievement wanted.
        Refused("press ChoooseMap:27\npress ChooseYanSe:Red", "小试牛刀");
        Assert.False(game.CanPress("ChooseYanSe:Hei") || game.CanPress("ChooseYanSe:Grey"));
        // Opens difficulty 3 only; 4 is still refused, with another achievement named.
        game.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha("1");
        Refused("press BtnSelectNanDu:4", "马超复仇");

        game.Press("BtnSelectNanDu:3");
        var start = game.Aim(game.Pressable().Single(control => control.Name == "BtnStart"));
        // Two full clicks go in together, before the scene can change between them. The list
        // pattern below matches exactly one record, so a second campaign from the second click
        // would fail it.
        game.Send(new PointerDown(start), new PointerUp(start), new PointerDown(start), new PointerUp(start));
        Assert.Equal(SceneNames.MainGame, game.SceneName);
        Assert.True(game.Game.Db.GetAllRecordList() is [{ mapid: 27, selfyanse: GameConfig.red, nandu: Difficulty.Hard }]);

        void Refused(string choices, string refusal)
        {
            game.Run(choices + "\npress BtnStart");
            Assert.True(game.Shows(refusal), refusal);
            game.Dismiss();
        }
    }

    [Fact]
    public void The_latest_save_is_listed_first_and_resumes_where_it_was_left()
    {
        game.Clock.SetUtcNow(new DateTimeOffset(2025, 9, 30, 12, 0, 0, TimeSpan.Zero));
        game.AddSave(3);
        // A day between the two saves makes their order by time certain.
        game.Clock.Advance(TimeSpan.FromDays(1));
        var latest = game.AddSave(4);
        game.Game.Dll.SaveTLastScene(SceneNames.NeiZheng);

        // The current id is overwritten first, so the id found at the end must come from the row
        // that was pressed.
        game.Run("set TCurrentGuid none\nload RecordScene\npress 继续");
        Assert.Equal((SceneNames.NeiZheng, latest), (game.SceneName, game.Game.Dll.CurrentGuid));
    }

    /// <summary>A campaign that has lost every general of the player's cannot be mended.</summary>
    [Theory]
    [InlineData(StoreKeys.Generals)]
    public void A_damaged_save_is_listed_refused_and_can_be_deleted(string prefix)
    {
        var (damaged, sound) = (game.AddSave(3), game.AddSave(4));
        // Only the value under this campaign's own key is spoilt; its row in the list stays whole,
        // which is why it can still be shown and deleted.
        game.Run($"set {prefix}{damaged} ?\nload RecordScene\npress GotoMainGameScene:{damaged}");
        Assert.True(game.Shows("无法继续"));
        game.Run($"dismiss\npress DeteleRecordConfirm:{damaged}\npress Yes");
        Assert.Equal(sound, game.Game.Db.GetAllRecordList().Single().guid);
    }

    /// <summary>
    /// Fields that leave a save nothing to be rebuilt from: its date, or every name of its scenario. A field that no play writes
    /// beside a scenario that the row still names is mended instead, as the tests of unwritten values show.
    /// </summary>
    [Theory]
    [InlineData("{\"youxishijian\":\"99999999999-1\"}")]
    [InlineData("{\"citylistname\":\"nowhere\",\"mapname\":\"nowhere\"}")]
    public void A_bad_field_in_the_list_of_saves_costs_only_its_own_save(string fields)
    {
        var (damaged, sound) = (game.AddSave(3), game.AddSave(4));
        var list = JsonNode.Parse(game.Game.Store.GetString(StoreKeys.Records))!;
        // The first save added is row 0 of the list. A JsonNode can have only one parent, so the
        // value is cloned before it goes into the row; assigning it directly would throw.
        foreach (var (field, value) in JsonNode.Parse(fields)!.AsObject())
            list["target"]![0]![field] = value?.DeepClone();
        game.Game.Store.SetString(StoreKeys.Records, list.ToJsonString());

        // The sound save is opened first, while the bad row is still in the list beside it.
        game.Run($"load RecordScene\npress GotoMainGameScene:{sound}\nwait 3");
        Assert.Equal(SceneNames.MainGame, game.SceneName);
        game.Run($"load RecordScene\npress GotoMainGameScene:{damaged}");
        Assert.True(game.Shows("无法继续"));
        game.Run($"dismiss\npress DeteleRecordConfirm:{damaged}\npress Yes");
        Assert.Equal(sound, game.Game.Db.GetAllRecordList().Single().guid);
    }

    [Fact]
    public void A_row_that_is_no_record_at_all_leaves_the_saves_listed()
    {
        var sound = game.AddSave(3);
        var list = game.Game.Store.GetString(StoreKeys.Records);
        // A null and a bare number go in ahead of the real row, so reading must get past both to
        // reach it.
        game.Game.Store.SetString(StoreKeys.Records, list.Replace("\"target\":[", "\"target\":[null,7,"));

        game.Run($"load RecordScene\npress GotoMainGameScene:{sound}\nwait 3");
        Assert.Equal(SceneNames.MainGame, game.SceneName);
    }

    [Fact]
    public void Only_a_finished_campaign_moves_into_the_hall_where_it_can_be_read_and_deleted()
    {
        game.AddSave(19, GameConfig.red);
        game.Run("load RecordScene\npress 陈列\npress Yes");
        Assert.True(game.Shows("未完成的存档不能进入陈列馆!"));

        // Counted before the conquest, which leaves no city of another colour. The hall must then
        // show one month for each city taken.
        var months = game.Game.Dll.GetAllCityList().Count(city => city.yanse != GameConfig.red);
        game.ConquerAll();
        game.Run("dismiss\npress 陈列\npress Yes\npress BtnChenLieGuan\npress BtnChenLieXiangQing");
        // Moving into the hall takes the campaign out of the list of saves.
        Assert.Empty(game.Game.Db.GetAllRecordList());
        Assert.True(game.Shows($"用时: {months}个月") && game.Shows("-202年10月: 进入"));
        game.Run("press BtnDelete\npress Yes");
        Assert.True(game.Shows("陈列馆还空着"));
    }
}
