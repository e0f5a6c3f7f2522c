namespace Shanhe.Core.Campaign.Map;

/// <summary>A gift of <paramref name="addfood"/> food that floats beside one of the player's cities.</summary>
public sealed record QiPaoFoodManager(Vector2 Position, int addfood);

/// <summary>The food bubbles of the map. They wait until they are taken, and are never saved.</summary>
public sealed class FoodBubbles(MainGameSceneManager map)
{
    readonly List<QiPaoFoodManager> waiting = [];

    /// <summary>Seconds between two chances of a bubble.</summary>
    readonly int qipaocd = map.Chance.Next(20, 40);

    /// <summary>Seconds since the last chance.</summary>
    float qipaojishi;

    public IReadOnlyList<QiPaoFoodManager> Waiting => waiting;

    /// <summary>Grants the bubble's food. Answers whether it was still waiting, and so whether the player's food changed.</summary>
    public bool Take(QiPaoFoodManager bubble)
    {
        if (!waiting.Remove(bubble))
            return false;
        map.Stored.LiangShiChange(bubble.addfood);
        map.SaveCurrentState();
        return true;
    }

    public void Step(float dt)
    {
        qipaojishi += dt;
        if (qipaojishi <= qipaocd)
            return;
        qipaojishi = 0;
        if (map.Chance.Next(0, 100) < 50)
            return;
        var food = map.Chance.Next(10, 100);
        if (map.Stored.GetRandomCityByYanSe(map.CommRecord.selfyanse) is { } city)
            waiting.Add(new QiPaoFoodManager(new Vector2(city.position.X + Aside(), city.position.Y + Aside()), food));
    }

    int Aside() => map.Chance.Next(0, 100) < 50 ? 2 : -2;
}
