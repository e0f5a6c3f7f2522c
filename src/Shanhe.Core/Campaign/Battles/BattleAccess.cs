namespace Shanhe.Core.Campaign.Battles;

/// <summary>What the rules before and after a battle do to the stored campaign.</summary>
static class BattleAccess
{
    extension(DLLController stored)
    {
        public CityModel City(int id) =>
            stored.GetCityByCityId(id) ?? throw new InvalidOperationException($"The battle's city {id} is missing.");

        public TBuDuiModel Troop(string id) =>
            stored.GetBuDuiById(id) ?? throw new InvalidOperationException("The battle's troop is missing.");

        public List<TJiangLingModel> GeneralsOf(TBuDuiModel troop) => stored.GetJiangLingListByIdList(troop.jianglingidlist);

        public string FactionName(string yanse) => GameConfig.GetShiLiNameByYanSe(yanse, stored.GetCurrentRecord().citylistname);

        public void Chronicle(string kind, string text) => stored.AddTGameLog(new TGameLogModel { leixing = kind, miaoshu = text });

        /// <summary>Makes one change to each of these generals, and stores them.</summary>
        public void Change(List<TJiangLingModel> generals, Action<TJiangLingModel> change)
        {
            generals.ForEach(change);
            stored.UpDataJiangLinList(generals);
        }

        public void HandOver(CityModel city, string yanse)
        {
            city.yanse = yanse;
            stored.SaveCity(city);
        }

        /// <summary>Sends the generals of a fallen city to a neighbour of their colour, or to any when it has none.</summary>
        public void Evacuate(List<TJiangLingModel> generals, string yanse, CityModel city, bool isBeaten = true)
        {
            var neighbours = stored.GetLinkCityListByCity(city);
            var friendly = neighbours.FindAll(neighbour => neighbour.yanse == yanse);
            stored.SendOff(generals, yanse, city.id, stored.Chance.Pick(friendly.Count > 0 ? friendly : neighbours).id, isBeaten);
        }

        /// <summary>Stores these generals, if there are any, as a new troop at the start of a road.</summary>
        public void SendOff(List<TJiangLingModel> generals, string yanse, int fromcityid, int tocityid, bool isBeaten = true)
        {
            if (generals.Count == 0)
                return;
            stored.Change(generals, general => general.suozaicity = 0);
            var road = stored.Road(fromcityid, tocityid);
            stored.AddBuDui(new TBuDuiModel
            {
                guid = stored.Chance.NewId(),
                yanse = yanse,
                jianglingidlist = generals.Ids(),
                fromcityid = fromcityid,
                tocityid = tocityid,
                positionList = road,
                currentposition = road[0],
                isshibai = isBeaten,
            });
        }

        /// <summary>Turns one of the player's troops about where it stands, to flee along the road to the city it came from.</summary>
        public void SendHome(TBuDuiModel troop)
        {
            (troop.fromcityid, troop.tocityid, troop.iszhuzha, troop.isshibai) = (troop.tocityid, troop.fromcityid, false, true);
            var (road, here) = (stored.Road(troop.fromcityid, troop.tocityid), troop.currentposition);
            var leg = Enumerable.Range(0, road.Count - 1)
                .FirstOrDefault(i => CommMethond.IsInLineBy3Position(here, road[i], road[i + 1]), -1);
            var nearest = road.Index().MinBy(point => Vector2.Distance(here, point.Item)).Index;
            (troop.positionList, troop.currentPosIndex) = leg >= 0 ? (road, leg) : ([here, .. road.Skip(nearest)], 0);
            stored.SaveBuDui(troop);
        }

        /// <summary>The road between two cities; across country when there is none.</summary>
        public List<Vector2> Road(int fromcityid, int tocityid) => stored.GetCityRoadPathByTwoCity(fromcityid, tocityid)
            ?? [stored.City(fromcityid).position.AsVector2(), stored.City(tocityid).position.AsVector2()];
    }

    public static List<string> Ids(this IEnumerable<TJiangLingModel> generals) => [.. generals.Select(general => general.id)];

    public static List<TJiangLingModel> Without(this IEnumerable<TJiangLingModel> generals, IEnumerable<TJiangLingModel> others) =>
        [.. generals.ExceptBy(others.Ids(), general => general.id)];

    /// <summary>A chronicle's phrase about some generals, made from "关羽等3名"; empty when there are none.</summary>
    public static string Phrase(this List<TJiangLingModel> generals, Func<string, string> phrase) =>
        generals is [var first, ..] ? phrase($"{first.name}等{generals.Count}名") : "";
}
