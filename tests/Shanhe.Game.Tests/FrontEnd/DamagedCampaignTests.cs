using System.Numerics;
using Shanhe.Core.Storage;

namespace Shanhe.Game.Tests.FrontEnd;

/// <summary>
/// A campaign whose own lists are damaged plays on through 继续: what was damaged is set aside and logged, the rows that still
/// read are kept, the rest is rebuilt from the map, and the player is told what was lost.
/// </summary>
public sealed class DamagedCampaignTests : IDisposable
{
    readonly ScratchFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>Each damage as the keys' prefixes with the SQL value that replaces theirs, and a part of what the player is told.</summary>
    [Theory]
    [InlineData("TJiangLing=substr(value, 1, length(value) / 2)", "将领：找回")]
    [InlineData("TKeJi='[]'", "科技：从头开始")]
    [InlineData("TKeJi=12", "科技：从头开始")]
    [InlineData("TKeJi=NULL", "科技：从头开始")]
    [InlineData("TCity='x'", "城池：0座照旧，46座按地图重建")]
    [InlineData("TCity='{\"target\":[{},{}]}'", "城池：0座照旧，46座按地图重建")]
    [InlineData("TDaoJu=NULL", "道具：找回0种，其余9种从零开始")]
    [InlineData("TWuQi=''", "装备：找回0件")]
    [InlineData("TBuDui='x'", "部队：找回0支，其余部队的1名将领回到城中")]
    [InlineData("TMuFuJiangLing='{}x'", "幕府的应征将领：重新招募")]
    [InlineData("TRiQiDay='x'", "本月剩余天数：重置为30天")]
    [InlineData("TRiQiDay=NULL", "本月剩余天数：重置为30天")]
    [InlineData("TJiangLing=substr(value, 1, length(value) / 2);TCity=NULL;TBuDui='{\"target\":[{}]}'", "这个存档有3项数据已损坏")]
    public void Continue_sets_the_damage_aside_keeps_what_reads_and_plays_on(string damage, string told)
    {
        var (guid, before) = MarchingCampaign();
        var damaged = Damage(guid, damage);

        using var game = new GameDriver(data.Path);
        game.Run($"load RecordScene\npress GotoMainGameScene:{guid}");
        Assert.True(game.Shows(told), string.Join('\n', game.Texts()));
        Assert.Equal(damaged.Values.Any(value => value is not ("null" or "text")), game.Shows("原内容已另存备份"));
        game.Run("press BtnOk\nwait 1");
        Assert.Equal(SceneNames.MainGame, game.SceneName);
        AssertSetAside(game, damaged);
        foreach (var key in damaged.Keys)
            Assert.Contains(DamagedDataTests.Logged(game), line => line.Contains(key) && line.Contains("set aside"));

        // Every general that still reads is as it was; the one whose troop was lost is home in the capital.
        var generals = game.Game.Dll.GetJiangLingListByYanSeAndGuid(guid, GameConfig.green);
        var capital = game.Game.Dll.GetCityListByYanSe(GameConfig.green, guid).Single(city => city.isducheng == 1);
        Assert.NotEmpty(generals);
        Assert.All(generals, general => Assert.True(general.suozaicity == capital.id || before[general.id] == Json.Format(general), general.name));
        var marching = game.Game.Dll.GetAllBuDuiList().SelectMany(troop => troop.jianglingidlist).ToHashSet();
        Assert.All(generals, general => Assert.True(general.suozaicity != 0 || marching.Contains(general.id), general.name));
        var roster = game.Game.Dll.GetAllJiangLingList().Select(general => general.id).ToHashSet();
        Assert.All(game.Game.Dll.GetAllWuQi(), piece => Assert.True(piece.jianglingid == "" || roster.Contains(piece.jianglingid), piece.mingcheng));

        // Mended once, the campaign is whole: the list shows it as such, and 继续 goes straight to the map.
        game.Run("load RecordScene");
        Assert.False(game.Shows("存档已损坏"));
        game.Run($"press GotoMainGameScene:{guid}\nwait 1");
        Assert.Equal(SceneNames.MainGame, game.SceneName);
    }

    [Theory]
    [InlineData("TJiangLing='x'", "原内容已另存备份")]
    [InlineData("TJiangLing='{\"target\":[{},{}]}'", "原内容已另存备份")]
    [InlineData("TJiangLing=NULL;TKeJi=7", "原内容已另存备份")]
    [InlineData("TJiangLing=NULL", "已没有原内容可以备份")]
    public void A_campaign_left_without_a_general_of_the_player_s_is_refused_and_its_damage_still_set_aside(string damage, string kept)
    {
        var (guid, _) = MarchingCampaign();
        var damaged = Damage(guid, damage);

        using var game = new GameDriver(data.Path);
        game.Run($"load RecordScene\npress GotoMainGameScene:{guid}");
        Assert.True(game.Shows($"该存档的数据已损坏，{kept}。<br>刘备已没有可以找回的城池或将领，无法继续"), string.Join('\n', game.Texts()));
        game.Run("press BtnOk");
        Assert.Equal(SceneNames.Record, game.SceneName);
        AssertSetAside(game, damaged);
        Assert.Contains(DamagedDataTests.Logged(game), line => line.Contains(StoreKeys.Generals + guid) && line.Contains("cannot be played"));
    }

    /// <summary>Every damaged value that held something is kept, byte for byte, beside its key once the game has committed.</summary>
    void AssertSetAside(GameDriver game, Dictionary<string, string> damaged)
    {
        game.Game.Store.Commit();
        foreach (var (key, value) in damaged.Where(pair => pair.Value is not ("null" or "text")))
            Assert.Equal(value, data.Sql($"SELECT typeof(value) || hex(value) FROM kv WHERE key = '{key}.damaged'"));
    }

    /// <summary>
    /// Stores a campaign as 刘备 with one of his generals on the march in a troop of his own and the sword worn by the last
    /// general of the list, and returns its id with each of his generals' stored text.
    /// </summary>
    (string Guid, Dictionary<string, string> Generals) MarchingCampaign()
    {
        using var first = new GameDriver(data.Path);
        var guid = first.AddSave(8, GameConfig.green);
        var dll = first.Game.Dll;
        var generals = dll.GetAllJiangLingList();
        var marcher = generals.First(general => general.yanse == GameConfig.green && general.suozaicity != 0);
        var from = dll.GetCityByCityId(marcher.suozaicity)!;
        var to = dll.GetCityByCityId(from.linkList[0])!;
        marcher.suozaicity = 0;
        first.Game.Store.WriteList(StoreKeys.Generals + guid, generals);
        var road = new[] { from, to }.Select(city => new Vector2(city.position.X, city.position.Y)).ToList();
        var troop = new TBuDuiModel { guid = "troop", yanse = GameConfig.green, jianglingidlist = [marcher.id], bingli = 500, fromcityid = from.id, tocityid = to.id, positionList = road, currentposition = road[0] };
        first.Game.Store.WriteList(StoreKeys.Troops + guid, [troop]);
        // The last general of the list, the first to be lost when it is cut, wears the sword.
        var pieces = first.Game.Store.ReadList<TWuQiModel>(StoreKeys.Equipment + guid);
        pieces[0].jianglingid = generals[^1].id;
        first.Game.Store.WriteList(StoreKeys.Equipment + guid, pieces);
        first.Game.Store.Commit();
        return (guid, dll.GetJiangLingListByYanSeAndGuid(guid, GameConfig.green).ToDictionary(general => general.id, general => Json.Format(general)));
    }

    /// <summary>Damages the campaign's values, and returns what each key held then, as its SQL type and bytes.</summary>
    Dictionary<string, string> Damage(string guid, string damage)
    {
        var damaged = new Dictionary<string, string>();
        foreach (var (prefix, value) in damage.Split(';').Select(part => part.Split('=', 2)).Select(parts => (parts[0], parts[1])))
        {
            data.Sql($"UPDATE kv SET value = {value} WHERE key = '{prefix}{guid}'");
            damaged[prefix + guid] = $"{data.Sql($"SELECT typeof(value) || hex(value) FROM kv WHERE key = '{prefix}{guid}'")}";
        }
        return damaged;
    }
}
