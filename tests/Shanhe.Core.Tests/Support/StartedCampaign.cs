using Microsoft.Extensions.Time.Testing;
using Shanhe.Core.Storage;

namespace Shanhe.Core.Tests.Support;

/// <summary>A new campaign in a store of its own. Draws are seeded, unless a test scripts some with <c>Chance.Then</c>.</summary>
sealed class StartedCampaign
{
    /// <param name="scenario">By default the smallest map: three factions and ten cities.</param>
    public StartedCampaign(int scenario = 4, string player = GameConfig.green, string difficulty = Difficulty.Easy)
    {
        Dll = new DLLController(Store, Chance, Clock);
        Db = new DBController(Dll);
        Assert.Equal("", Start(scenario, player, difficulty));
    }

    public KeyValueStore Store { get; } = new();

    public ScriptedChance Chance { get; } = new();

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 3, 11, 9, 5, 7, TimeSpan.Zero));

    public DLLController Dll { get; }

    public DBController Db { get; }

    public TRecordModel Record => Dll.GetCurrentRecord();

    /// <summary>Starts a further campaign in the same store. Returns the refusal, or the empty text.</summary>
    public string Start(int scenario = 4, string player = GameConfig.green, string difficulty = Difficulty.Easy)
    {
        var map = GameConfig.GetMapModelByName(Scenarios.CityList(scenario))!;
        return Db.InitNewGameData(GameConfig.GetCityListByName(map.citylist), player, map, difficulty);
    }

    public void EditCities(Action<List<CityModel>> change)
    {
        var cities = Dll.GetAllCityList();
        change(cities);
        Dll.SaveAllCityList(cities);
    }

    public void EditGenerals(Action<List<TJiangLingModel>> change)
    {
        var generals = Dll.GetAllJiangLingList();
        change(generals);
        Dll.SaveJiangLing(generals);
    }
}
