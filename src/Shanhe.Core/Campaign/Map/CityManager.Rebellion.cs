namespace Shanhe.Core.Campaign.Map;

// On the hardest difficulty a city of a large realm may go over to the enemy, unless skilled generals are in it or near it.
public sealed partial class CityManager
{
    /// <summary>The rebellion test.</summary>
    void SelfCityAI()
    {
        var cities = map.Stored.GetAllCityList();
        var city = cities.First(stored => stored.id == cityModel.id);
        if (city.isducheng != 0 || Draw() < 95)
            return;
        var realm = cities.FindAll(stored => map.IsPlayer(stored.yanse));
        if (realm.Count < 5 || (float)realm.Count / map.CommRecord.allcitycount <= 0.2f || SkilledGenerals(city) > 0)
            return;
        var rebels = realm.Where(other => city.linkList.Contains(other.id)).Sum(SkilledGenerals) switch
        {
            0 => true,
            1 => Draw() >= 50,
            _ => Draw() >= 75,
        };
        if (rebels)
            PanBian(city);
    }

    int SkilledGenerals(CityModel city) => Live.GetJiangLingListByCityId(city.id).Count(general => general.wujiangji > 0);

    /// <summary>The city goes over with all its generals, unless this month's appeasement holds it.</summary>
    void PanBian(CityModel city)
    {
        var record = map.CommRecord;
        if (record.anfushijian == record.youxishijian && Draw() < 60)
            return;
        var yanse = Live.GetRandomColorByCurrentNotSelf();
        if (yanse == "")
            return;
        map.HandOver(city, yanse);
        Live.DongHanChangeJiangLin(city);
        map.SaveCurrentState();
        map.View.RefreshTopBar();
        map.ShowTip($"我方{city.mingcheng}发生全体叛乱，投靠{GameConfig.GetShiLiNameByYanSe(yanse, record.citylistname)}!", GameConfig.Cred);
    }
}
