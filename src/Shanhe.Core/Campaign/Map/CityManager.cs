namespace Shanhe.Core.Campaign.Map;

/// <summary>A city on the map. On its own timer a computer city takes a turn, and a city of the player's may rebel.</summary>
public sealed partial class CityManager
{
    readonly MainGameSceneManager map;
    readonly CityTemper temper;

    /// <summary>Whole seconds between two turns.</summary>
    readonly int AIMiao;

    /// <summary>Seconds since the last turn.</summary>
    float AIMiaojishi;

    internal CityManager(MainGameSceneManager map, CityModel city)
    {
        this.map = map;
        cityModel = city;
        temper = CityTemper.Of(map.CommRecord.nandu);
        AIMiao = map.Chance.Next(temper.MinPeriod, temper.MaxPeriod) / 10;
    }

    /// <summary>The city as the map opened, in its present owner's colour.</summary>
    public CityModel cityModel { get; }

    public Vector2 Position => new(cityModel.position.X, cityModel.position.Y);

    DLLNoSaveController Live => map.Live;

    internal void Step(float dt)
    {
        AIMiaojishi += dt;
        if (AIMiaojishi < AIMiao)
            return;
        AIMiaojishi = 0;
        TakeTurn();
    }

    internal void TakeTurn()
    {
        if (map.IsPlayer(cityModel.yanse))
        {
            if (map.CommRecord.nandu == Difficulty.Hell && map.isPanLuan)
                SelfCityAI();
        }
        else if (cityModel.yanse != GameConfig.grey)
        {
            CityAI();
        }
    }

    int Draw() => map.Chance.Next(0, 100);
}
