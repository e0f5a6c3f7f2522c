namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    public List<CityModel> GetAllCityList() => GetAllCityListByGuid(CurrentGuid);

    public List<CityModel> GetAllCityListByGuid(string guid) => store.ReadList<CityModel>(StoreKeys.Cities + guid);

    /// <summary>The cities with these ids, in stored order.</summary>
    public List<CityModel> GetAllCityListByIds(IEnumerable<int> ids) => GetAllCityList().FindAll(city => ids.Contains(city.id));

    public CityModel? GetCityByCityId(int cityid) => GetAllCityList().Find(city => city.id == cityid);

    /// <summary>Where a general with this city id is: the city's name, or "on campaign".</summary>
    public string GetCityNameByCityId(int cityid) => GetCityByCityId(cityid)?.mingcheng ?? "出征中";

    /// <summary>A faction's cities.</summary>
    public List<CityModel> GetCityListByYanSe(string yanse) => GetCityListByYanSe(yanse, CurrentGuid);

    /// <summary>A faction's cities in any record.</summary>
    public List<CityModel> GetCityListByYanSe(string yanse, string guid) => GetAllCityListByGuid(guid).FindAll(city => city.yanse == yanse);

    public List<CityModel> GetMyAllCityList() => GetCityListByYanSe(PlayerColor);

    /// <summary>A faction's capital.</summary>
    public CityModel? GetDuChengByYanSe(string yanse) => GetCityListByYanSe(yanse).Find(city => city.isducheng == 1);

    /// <summary>The player's capital.</summary>
    public CityModel? GetMyDuCheng() => GetDuChengByYanSe(PlayerColor);

    /// <summary>A city's neighbours, in the order of its links.</summary>
    public List<CityModel> GetLinkCityListByCity(CityModel m) => GetLinkCityListByCityAndAllList(m, GetAllCityList());

    /// <summary>A city's neighbours among the given cities, in the order of its links.</summary>
    public static List<CityModel> GetLinkCityListByCityAndAllList(CityModel m, IEnumerable<CityModel> list) =>
        [.. m.linkList.SelectMany(id => list.Where(city => city.id == id).Take(1))];

    /// <summary>Those neighbours that belong to another faction or to nobody.</summary>
    public static List<CityModel> GetLinkCityListByCityNoSelfAndAllList(CityModel m, IEnumerable<CityModel> list) =>
        GetLinkCityListByCityAndAllList(m, list).FindAll(city => city.yanse != m.yanse);

    /// <summary>The city, among those given, that a general is in.</summary>
    public static CityModel? GetSuoZaiCityByJiangLing(TJiangLingModel jl, IEnumerable<CityModel> citylist) =>
        citylist.FirstOrDefault(city => city.id == jl.suozaicity);

    /// <summary>The player's city nearest to a point.</summary>
    public CityModel? GetNearestCityByPosition(Vector2 position) =>
        GetMyAllCityList().MinBy(city => CommMethond.GetDisByTwoVector2(position, city.position.AsVector2()));

    /// <summary>Any one of a faction's cities.</summary>
    public CityModel? GetRandomCityByYanSe(string yanse) => AnyOf(GetCityListByYanSe(yanse));

    /// <summary>Any one of the cities of a faction that is known to hold some.</summary>
    public CityModel GetSelfRandomCity(string yanse) =>
        GetRandomCityByYanSe(yanse) ?? throw new InvalidOperationException($"{yanse} holds no city.");

    /// <summary>Any one of a faction's cities but this.</summary>
    public CityModel? GetRandomCityByYanSeNotInCity(string yanse, int cityid) =>
        AnyOf(GetCityListByYanSe(yanse).FindAll(city => city.id != cityid));

    public void SaveAllCityList(List<CityModel> list) => store.WriteList(Key(StoreKeys.Cities), list);

    /// <summary>Stores a city's garrison, wealth, owner and links. The capital mark changes only by <see cref="SetMyDuCheng"/>.</summary>
    public void SaveCity(CityModel city) => EditCity(city.id, stored => CampaignShapes.CityChanges.Carry(city, stored));

    /// <summary>Makes this city the one capital on the map.</summary>
    public void SetMyDuCheng(CityModel? city)
    {
        if (city is not null)
            Edit<CityModel>(StoreKeys.Cities, cities => cities.ForEach(stored => stored.isducheng = stored.id == city.id ? 1 : 0));
    }

    /// <summary>The capital has fallen: another city takes its place and half of all stores are lost.</summary>
    /// <returns>The new capital's name; empty when the player has no other city.</returns>
    public string ShouDuShiXian(CityModel city)
    {
        EditCity(city.id, stored => stored.isducheng = 0);
        var capital = GetRandomCityByYanSeNotInCity(PlayerColor, city.id);
        SetMyDuCheng(capital);
        EditRecord(record => (record.money, record.food, record.baoshi) = (Half(record.money), Half(record.food), Half(record.baoshi)));
        return capital?.mingcheng ?? "";

        static int Half(int amount) => Rounded(amount * 0.5);
    }

    CityModel? AnyOf(List<CityModel> cities) => cities.Count == 0 ? null : chance.Pick(cities);

    void EditCity(int id, Action<CityModel> change) => EditEach(StoreKeys.Cities, city => city.id == id, change);
}
