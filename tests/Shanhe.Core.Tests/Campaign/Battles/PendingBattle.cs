/*
 * Stores a small, fully known battle in a started campaign, so that tests of plans, retreats,
 * victories and defeats can predict numbers. The constructor picks two linked cities, replaces the
 * scenario's generals with six of its own and saves the battle info last, because that holds the
 * generals just mustered. Win and Lose then turn a written outcome into a Victory or Defeat, and
 * the remaining members read the store.
 */
using System.Text.RegularExpressions;
using Shanhe.Core.Battle;
using Shanhe.Core.Campaign.Battles;

namespace Shanhe.Core.Tests.Campaign.Battles;

/// <summary>
/// A battle between a city, by default the capital, and a red neighbour. Generals 甲 and 乙 fight 子 and 丑, while 丙 and 寅 stand by;
/// each has ten soldiers, and his name for an id.
/// </summary>
sealed class PendingBattle
{
    public const string Own = GameConfig.green, Foe = GameConfig.red;

    public PendingBattle(string kind, int scenario = 4, string difficulty = Difficulty.Easy, int? hostileCity = null)
    {
        Campaign = new StartedCampaign(scenario, Own, difficulty);
        // Read before the recolouring below, so tests look a city up again by its id when they
        // want its present colour.
        Hostile = Dll.GetCityByCityId(hostileCity ?? Dll.GetMyDuCheng()!.linkList[0])!;
        Home = hostileCity is null ? Dll.GetMyDuCheng()! : Dll.GetLinkCityListByCity(Hostile)[0];
        Campaign.EditCities(cities => cities.Find(city => city.id == Hostile.id)!.yanse = Foe);
        // Gives the player a second city, so that losing Home is not the end of his realm unless a
        // test calls LeaveOnly.
        Campaign.EditCities(cities => cities.FindLast(city => city.id != Home.id && city.id != Hostile.id)!.yanse = Own);
        // Must come before the mustering: tests compare whole lists of generals and expect just
        // these six.
        Dll.SaveJiangLing([]);
        // The side that defends a city stays in it. In a ZaoYu battle neither does, so both have a
        // troop on the road.
        Muster("甲乙丙", Own, Home, Hostile, marches: kind != BattleKind.ShouCheng);
        Muster("子丑寅", Foe, Hostile, Home, marches: kind != BattleKind.GongCheng);
        // The troop ids are the colours because Muster uses the colour as guid. 丙 and 寅 are left
        // out although they belong to the same troops or garrisons.
        Dll.SaveTBattleInfoModel(new TBattleInfoModel
        {
            battleleixing = kind,
            leftyanse = Own,
            rightyanse = Foe,
            leftbuduiid = Own,
            rightbuduiid = Foe,
            leftcityid = Home.id,
            rightcityid = Hostile.id,
            leftjianglinglist = [this["甲"], this["乙"]],
            rightjianglinglist = [this["子"], this["丑"]],
        });
    }

    public StartedCampaign Campaign { get; }

    public DLLController Dll => Campaign.Dll;

    public CityModel Home { get; }

    public CityModel Hostile { get; }

    public string FoeName => GameConfig.GetShiLiNameByYanSe(Foe, Campaign.Record.citylistname);

    public IEnumerable<string> Chronicle => Dll.GetTGameLog().Select(line => line.miaoshu);

    /// <summary>
    /// Looks the general up at every use, so an assertion after the battle sees what was stored by
    /// it.
    /// </summary>
    public TJiangLingModel this[string id] => Dll.GetJiangLingByJiangLingId(id)!;

    /// <summary>
    /// Throws unless the colour has exactly one troop, which makes it a check as well.
    /// </summary>
    public TBuDuiModel TroopOf(string yanse) => Dll.GetAllBuDuiList().Single(troop => troop.yanse == yanse);

    /// <summary>
    /// A side whose survivors are written a character each: a soldier by his general's name, and with "*" the general himself.
    /// </summary>
    public static ArmyOutcome Army(string standing = "", string withdrawn = "") => new(0, 0, Units(standing), Units(withdrawn));

    public Victory Win(ArmyOutcome own, ArmyOutcome foe, params int[] draws)
    {
        // Queued before the result is built, so the draws are ready from the first one it asks
        // for. Their order must match the order of asking.
        Campaign.Chance.Then(draws);
        return new Victory(Dll, new BattleOutcome(true, own, foe));
    }

    public Defeat Lose(ArmyOutcome own, ArmyOutcome foe, params int[] draws)
    {
        Campaign.Chance.Then(draws);
        return new Defeat(Dll, new BattleOutcome(false, own, foe));
    }

    public void LeaveOnly(string yanse, CityModel kept) => Campaign.EditCities(cities =>
        cities.FindAll(city => city.yanse == yanse && city.id != kept.id).ForEach(city => city.yanse = GameConfig.grey));

    /// <summary>
    /// The pattern takes an optional star and one character, so "*甲甲乙" gives the general 甲, a
    /// soldier of his and a soldier of 乙. The last character is the name, and a length of two marks
    /// the general.
    /// </summary>
    static List<Survivor> Units(string units) =>
        [.. Regex.Matches(units, @"\*?.").Select(unit => new Survivor(unit.Value[^1..], isjiangling: unit.Length == 2))];

    /// <summary>
    /// Generals on the march have city 0 and are listed in a troop, while the others have their
    /// city and no troop.
    /// </summary>
    void Muster(string names, string yanse, CityModel from, CityModel to, bool marches)
    {
        var ids = names.Select(name => $"{name}").ToList();
        ids.ForEach(id => Dll.AddJiangLing(new TJiangLingModel
        {
            id = id,
            name = id,
            yanse = yanse,
            suozaicity = marches ? 0 : from.id,
            zhuangtai = GeneralState.Normal,
            level = 1,
            bingli = 10,
            tongshuai = 80,
            wuli = 50,
            zhongcheng = 35,
        }));
        if (marches)
        {
            // The two cities must be joined by a road, since its first two points place the troop
            // halfway along the first leg.
            var road = Dll.GetCityRoadPathByTwoCity(from, to)!;
            Dll.AddBuDui(new TBuDuiModel
            {
                guid = yanse,
                yanse = yanse,
                jianglingidlist = ids,
                fromcityid = from.id,
                tocityid = to.id,
                positionList = road,
                currentposition = (road[0] + road[1]) / 2,
            });
        }
    }
}
