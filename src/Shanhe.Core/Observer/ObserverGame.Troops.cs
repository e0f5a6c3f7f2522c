namespace Shanhe.Core.Observer;

// Marching and fighting.
public sealed partial class ObserverGame
{
    const float MoveSpeed = 0.2f, MeetingDistance = 0.1f;

    readonly List<GuanChaBuDuiModel> troops = [], marchingOrder = [];

    /// <summary>The troops on the road, oldest first.</summary>
    public IReadOnlyList<GuanChaBuDuiModel> buduiObjects => troops;

    /// <summary>Sends soldiers out of a city, down the road to a neighbour.</summary>
    internal GuanChaBuDuiModel ChuZhengComm(CityModel from, CityModel to, int bingli)
    {
        from.bingli -= bingli;
        var road = GuanChaConfig.GetCityRoadPathByTwoCity(chooseMap, from.id, to.id)!.ConvertAll(point => point / chooseMap.bili);
        troops.Add(new GuanChaBuDuiModel(from.yanse, bingli, to, road));
        return troops[^1];
    }

    /// <summary>A troop arrives: it joins a friendly or empty city, and fights for any other.</summary>
    internal void GetEndPathToLogic(GuanChaBuDuiModel budui)
    {
        var city = budui.tocity;
        if (city.yanse == budui.yanse || city.yanse == GameConfig.grey)
        {
            (city.yanse, city.bingli) = (budui.yanse, city.bingli + budui.bingli);
        }
        else
        {
            var (holds, survivors) = Fight(city.yanse, city.bingli, budui.yanse, budui.bingli);
            (city.yanse, city.bingli) = (holds ? city.yanse : budui.yanse, survivors);
        }
        DeleteBuDui(budui);
    }

    void StepTroops(float dt)
    {
        marchingOrder.Clear();
        marchingOrder.AddRange(troops);
        foreach (var troop in marchingOrder)
        {
            if (HasEnded || !troops.Contains(troop))
                continue;
            if (MoveTo(troop, dt))
                GetEndPathToLogic(troop);
            else if (EnemyNear(troop) is { } enemy)
                ZaoYuAi(troop, enemy);
        }
    }

    /// <summary>Returns true when the troop stands at the end of its road.</summary>
    static bool MoveTo(GuanChaBuDuiModel troop, float dt)
    {
        var next = troop.positionList[troop.currentPosIndex + 1];
        if (troop.currentposition == next)
            return ++troop.currentPosIndex == troop.positionList.Count - 1;
        troop.currentposition = CommMethond.MoveTowards(troop.currentposition, next, MoveSpeed * dt);
        return false;
    }

    GuanChaBuDuiModel? EnemyNear(GuanChaBuDuiModel troop)
    {
        foreach (var other in troops)
        {
            if (Vector2.Distance(troop.currentposition, other.currentposition) < MeetingDistance && other.yanse != troop.yanse)
                return other;
        }
        return null;
    }

    /// <summary>Two troops meet on the road.</summary>
    void ZaoYuAi(GuanChaBuDuiModel buduileft, GuanChaBuDuiModel buduiright)
    {
        var (leftWins, survivors) = Fight(buduileft.yanse, buduileft.bingli, buduiright.yanse, buduiright.bingli);
        (leftWins ? buduileft : buduiright).bingli = survivors;
        DeleteBuDui(leftWins ? buduiright : buduileft);
    }

    void DeleteBuDui(GuanChaBuDuiModel troop)
    {
        troops.Remove(troop);
        RefreshLeftShiLi();
    }

    /// <summary>The first side wins a tie. The winner keeps the share of his soldiers that his lead is of his strength.</summary>
    (bool FirstWins, int Survivors) Fight(string firstColor, int firstSoldiers, string secondColor, int secondSoldiers)
    {
        var (first, second) = (StrengthOf(firstColor, firstSoldiers), StrengthOf(secondColor, secondSoldiers));
        var (winner, loser, soldiers) = first >= second ? (first, second, firstSoldiers) : (second, first, secondSoldiers);
        return (first >= second, winner == 0 ? 0 : (int)MathF.Round((winner - loser) / winner * soldiers));
    }

    float StrengthOf(string yanse, int soldiers)
    {
        var faction = GetShiLiModel(yanse);
        var strength = faction.xianming / 100f * soldiers + faction.keji / 100f * soldiers;
        return strength + strength * (Chance.Next(-10, 10) / 100f);
    }
}
