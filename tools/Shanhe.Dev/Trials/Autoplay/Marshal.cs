/*
 * Gives one round of orders through the game's controls, judging from the live map and the stores.
 * GiveOrders goes through the player's cities, strongest first, and Command chooses for each
 * whether to recruit, move up or attack. March checks the food, and Order does the clicking, which
 * starts with a tap that must select the city. The map can pause between any two steps, so isPause
 * is asked again before each new order.
 */
using Shanhe.Core.Campaign;
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Map;
using Shanhe.Core.Catalog;
using Shanhe.Core.Models;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Trials.Autoplay;

/// <summary>One round of orders on the map: the front attacks whom it outmatches, and the rear moves up.</summary>
sealed class Marshal(GameDriver game)
{
    /// <summary>How many times the defenders' power an attack wants.</summary>
    const float Odds = 1.25f;
    /// <summary>
    /// Puts soldiers on the scale of StrengthSum: a general with a sum of 500 and 30 soldiers has a
    /// power of 3500.
    /// </summary>
    const int PowerOfSoldier = 100;

    readonly MainGameSceneManager map = game.LiveMap();
    /// <summary>
    /// Holds the cities of all factions, so that neighbours and paths can be looked up in it.
    /// </summary>
    readonly List<CityModel> cities = game.Game.Dll.GetAllCityList();

    TRecordModel Record => map.Stored.GetCurrentRecord();

    /// <summary>
    /// Troops of every faction; callers filter by yanse.
    /// </summary>
    IEnumerable<TBuDuiModel> Troops => map.buduiObjects.Select(troop => troop.buduimodel);

    /// <summary>
    /// Commander weighs battles with the same measure, so the odds in both classes compare like
    /// with like.
    /// </summary>
    public static int Power(IEnumerable<TJiangLingModel> generals) =>
        generals.Sum(general => general.StrengthSum() + PowerOfSoldier * general.bingli);

    public void GiveOrders()
    {
        // Taps only the first waiting bubble in a round.
        if (map.Bubbles.Waiting is [var bubble, ..] && !map.isPause)
            game.TapWorld(bubble.Position);
        // The sort fixes the order before the first command, while the generals are counted again
        // at each turn, as earlier orders may have moved them.
        foreach (var city in cities.Where(IsOwn).OrderByDescending(city => Power(GeneralsIn(city))))
        {
            if (!map.isPause && GeneralsIn(city).Count > 0)
                Command(city);
        }
        // At most one camped troop is sent on in a round.
        if (!map.isPause && Troops.FirstOrDefault(CanBreakCamp) is { } camped && Select(camped))
            game.Run("press BtnBianGeng\npress BtnJiXuMuBiao");
    }

    /// <summary>
    /// A city that a foreign troop is heading for keeps its generals at home and only recruits. One
    /// without foreign neighbours sends generals along the path to the nearest foreign city, and a
    /// border city attacks its weakest neighbour that no own troop is bound for yet.
    /// </summary>
    void Command(CityModel city)
    {
        var generals = GeneralsIn(city);
        var foreign = DLLController.GetLinkCityListByCityAndAllList(city, cities).FindAll(other => !IsOwn(other));
        if (Troops.Any(troop => troop.tocityid == city.id && !map.IsPlayer(troop.yanse)))
        {
            if (Recruits(city) > 0)
                Order(city);
        }
        else if (foreign.Count == 0)
        {
            // The path begins with the city itself, so its second entry is the next stop.
            if (new PathFinder(cities).FindNearestDifferentColorCity(city) is [_, var next, ..] && Room(next) > 0)
                March(city, [.. generals.Take(Math.Min(Room(next), Sortie.MaxGenerals))], next);
        }
        else if (foreign.Where(other => Inbound(other) == 0).MinBy(Defence) is { } target)
        {
            Attack(city, target, threat: foreign.Where(other => other != target).Select(Defence).DefaultIfEmpty().Max());
        }
    }

    /// <param name="threat">The strongest other neighbour, against whom some should stay behind.</param>
    void Attack(CityModel city, CityModel target, int threat)
    {
        var generals = GeneralsIn(city);
        var defence = Defence(target);
        // With no other threat, a defended target gets as large a party as may march.
        var wanted = threat == 0 && defence > 0 ? float.MaxValue : defence * Odds * Odds;
        // Generals join until those already taken exceed the wanted power. Against a defence of
        // 800 that is 1250, so of generals worth 700 each two go, as 700 is too little and 1400
        // enough. An empty city draws a single general, if he has any power.
        var party = generals.Take(Sortie.MaxGenerals).TakeWhile((_, taken) => Power(generals.Take(taken)) <= wanted).ToList();
        // Recruits count because Order fills the ranks before the party leaves.
        var isStrongEnough = Power(party) + PowerOfSoldier * Recruits(city) >= defence * Odds;
        // Somebody must stay behind, unless nothing threatens, or isducheng is 0 and the party
        // outweighs the threat.
        var isCovered = threat == 0 || party.Count < generals.Count || (city.isducheng == 0 && threat < Power(party));
        // A full city attacks even at poor odds, which makes room for more generals.
        if ((isStrongEnough && isCovered) || Vacancies(city) <= 0)
            March(city, party, target);
        else if (threat > Power(generals) && Recruits(city) > 0)
            Order(city);
    }

    void March(CityModel from, List<TJiangLingModel> party, CityModel to)
    {
        // Without food for the whole party no order is given at all, not even to recruit.
        if (Record.food >= FoodToMarch(party))
            Order(from, party, to);
    }

    /// <summary>Fills the ranks of a city's generals as far as the stores allow, and sends a party if there is one.</summary>
    void Order(CityModel city, List<TJiangLingModel>? party = null, CityModel? to = null)
    {
        // Success leaves the city's panel open, and the presses below need it.
        if (!Select(city))
            return;
        // The party's marching food is set aside first, so that recruiting can't use it up.
        var recruits = Recruits(city, keptFood: FoodToMarch(party ?? []));
        game.Run($"press BtnZhengBing\nslide SliderChangeZhengBing {recruits}\npress BtnZhengBing\npress BtnYiJianFenPei\ndismiss");
        if (party is null || to is null)
        {
            game.Press("ClosePanel");
            return;
        }
        game.Press("BuDuiChuZheng");
        // Lists generals and neighbours in the order of the panel's controls, which count from 1,
        // hence the + 1 below.
        var listed = new Sortie(map, city);
        foreach (var general in party)
            game.Press("ChoooseJiangLing", listed.Generals.IndexOf(general) + 1);
        game.Press("ChooseCity", listed.Neighbours.FindIndex(other => other.id == to.id) + 1);
        game.Press("BtnChuZheng");
    }

    /// <summary>
    /// The owner is looked up afresh on the map, as the city may have changed hands.
    /// </summary>
    bool Select(CityModel city) =>
        Tap(city.position.X, city.position.Y, () => map.SelectedCity?.cityModel.id == city.id && IsOwn(map.City(city.id)));

    bool Select(TBuDuiModel troop) =>
        Tap(troop.currentposition.X, troop.currentposition.Y + 0.75f, () => map.SelectedTroop?.buduimodel == troop);

    /// <summary>
    /// Taps a point, or beside it when something else stands in the way. A notice that comes up meanwhile ends the attempt.
    /// </summary>
    bool Tap(float x, float y, Func<bool> isSelected)
    {
        // Tries the point itself, then 0.8 down, then 1.2 to the right and to the left.
        foreach (var (right, up) in new[] { (0f, 0f), (0, -0.8f), (1.2f, 0), (-1.2f, 0) })
        {
            if (map.isPause)
                break;
            game.TapWorld(new(x + right, y + up));
            if (!game.CanPress("ClosePanel"))
                continue;
            if (isSelected())
                return true;
            // The tap opened something else, which has to be closed before the next try.
            game.Press("ClosePanel");
        }
        return false;
    }

    /// <summary>How many soldiers the city lacks and the stores can pay for.</summary>
    int Recruits(CityModel city, int keptFood = 0) => Math.Min(
        new Conscription(map, city.id).JustEnough,
        Math.Min(Record.money / Conscription.MoneyFor(1), Math.Max(0, Record.food - keptFood) / Conscription.FoodFor(1)));

    bool IsOwn(CityModel city) => map.IsPlayer(city.yanse);

    /// <summary>
    /// A camped troop may move on if its goal is foreign, or is an own city with a place for each
    /// of its generals.
    /// </summary>
    bool CanBreakCamp(TBuDuiModel troop) => troop.iszhuzha && map.IsPlayer(troop.yanse)
        && map.City(troop.tocityid) is var city && (!IsOwn(city) || Vacancies(city) >= troop.jianglingidlist.Count);

    /// <summary>
    /// Sorted by falling wuli; parties and defences are taken from the front of this list and rely
    /// on that order.
    /// </summary>
    List<TJiangLingModel> GeneralsIn(CityModel city) =>
        [.. map.Live.GetJiangLingListByCityId(city.id).OrderByDescending(general => general.wuli)];

    /// <summary>The player's generals on their way to a city.</summary>
    int Inbound(CityModel city) =>
        Troops.Where(troop => troop.tocityid == city.id && map.IsPlayer(troop.yanse)).Sum(troop => troop.jianglingidlist.Count);

    int Vacancies(CityModel city) => GameConfig.GetJiangLingShangXianByCity(city) - GeneralsIn(city).Count;

    /// <summary>
    /// Generals already on the way have their places reserved, so several marches in a round don't
    /// overfill a city.
    /// </summary>
    int Room(CityModel city) => Vacancies(city) - Inbound(city);

    /// <summary>
    /// Counts only the first generals by wuli, as many as the city's level lets fight.
    /// </summary>
    int Defence(CityModel city) => Power(GeneralsIn(city).Take(GameConfig.GetShangXianShuLiangByCityLevel(city.dengji)));

    /// <summary>
    /// Reckons with full ranks, since Order recruits before the march: caps of 10 and 20 make 32
    /// times ChuZhengLiangPer.
    /// </summary>
    static int FoodToMarch(List<TJiangLingModel> party) =>
        party.Sum(general => Conscription.CapOf(general) + 1) * GameConfig.ChuZhengLiangPer;
}
