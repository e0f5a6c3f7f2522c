using Shanhe.Core.Campaign.Map;

namespace Shanhe.Core.Tests.Campaign.Map;

/// <summary>A new campaign with its map open, and a view that notes what it is told.</summary>
sealed class LiveCampaign : IMapView
{
    public const float Frame = 1f / 60;

    readonly Stack<Action> unread = [];

    public LiveCampaign(int map = 1, string yanse = "Green", string nandu = "1")
    {
        var started = new StartedCampaign(map, yanse, nandu);
        (Stored, Chance) = (started.Dll, started.Chance);
        Map = Open();
        // A few rosters station a general in another faction's city; from here on, colours must agree.
        foreach (var city in Map.cityObjects)
            Live.DongHanChangeJiangLin(city.cityModel);
    }

    public ScriptedChance Chance { get; }

    public DLLController Stored { get; }

    public MainGameSceneManager Map { get; private set; }

    public DLLNoSaveController Live => Map.Live;

    /// <summary>How often the map asked the view to show something anew or to sound.</summary>
    public int Refreshes { get; private set; }

    /// <summary>Every text shown, and a word for each notice that has none.</summary>
    public List<string> Told { get; } = [];


    /// <summary>Opens the map afresh from the store, as after a battle or a new launch.</summary>
    public MainGameSceneManager Open()
    {
        unread.Clear();
        Map = new MainGameSceneManager(Stored, this);
        Map.Start();
        return Map;
    }

    /// <summary>Opens the map on the eve of a day, and lets that day come.</summary>
    public void Dawn(string riqi, int daysLeft)
    {
        Map.ChangeRecord(record => record.youxishijian = riqi);
        Map.SaveCurrentState();
        Stored.SetDayMiao(daysLeft + 1);
        Open().Step(MainGameSceneManager.SecondsInDay);
    }

    public void Run(float seconds)
    {
        for (var frame = 0; frame < seconds / Frame; frame++)
            Map.Step(Frame);
    }

    /// <summary>Presses OK on every open message.</summary>
    public void Read()
    {
        while (unread.TryPop(out var ok))
            ok();
    }

    public void Give(string yanse, params IEnumerable<int> cityids)
    {
        foreach (var id in cityids)
        {
            Map.HandOver(Stored.GetCityByCityId(id)!, yanse);
            Live.DongHanChangeJiangLin(Map.City(id));
        }
    }

    /// <summary>Gives a city to a colour, with these generals alone in it.</summary>
    public List<TJiangLingModel> Garrison(int cityid, string yanse, int count, int soldiers = 5)
    {
        Live.DeleteJiangLingList(Live.GetJiangLingListByCityId(cityid));
        Give(yanse, cityid);
        return [.. Enumerable.Range(0, count).Select(i => Enlist($"将{cityid}-{i}", yanse, cityid, soldiers))];
    }

    public TJiangLingModel Enlist(string name, string yanse, int cityid, int soldiers = 5)
    {
        var general = new TJiangLingModel { id = Chance.NewId(), name = name, yanse = yanse, suozaicity = cityid, bingli = soldiers };
        (general.level, general.wuli, general.zhili, general.tongshuai, general.zhuangtai) = (1, 50, 50, 50, "正常");
        Live.AddJiangLing(general);
        return general;
    }

    public BuDuiManager March(List<TJiangLingModel> generals, int from, int to)
    {
        Map.March(generals[0].yanse, generals, from, to, Live.GetCityRoadPathByTwoCity(from, to)!);
        return Map.buduiObjects[^1];
    }

    /// <summary>A troop one step short of its arrival.</summary>
    public BuDuiManager AtTheGate(List<TJiangLingModel> generals, int from, int to)
    {
        var troop = March(generals, from, to);
        troop.buduimodel.currentPosIndex = troop.buduimodel.positionList.Count - 2;
        troop.PlaceAt(troop.buduimodel.positionList[^1]);
        return troop;
    }

    /// <summary>Saves, and checks what must hold of every stored campaign.</summary>
    public void AssertSound()
    {
        Map.SaveCurrentState();
        var generals = Stored.GetAllJiangLingList().ToDictionary(general => general.id);
        var troops = Stored.GetAllBuDuiList();
        var cities = Stored.GetAllCityList();
        Assert.Equal(
            generals.Values.Where(general => general is { suozaicity: 0, zhuangtai: "正常" }).Select(general => general.id).Order(),
            troops.SelectMany(troop => troop.jianglingidlist).Order());
        Assert.All(troops, troop =>
        {
            Assert.NotEmpty(troop.jianglingidlist);
            Assert.InRange(troop.currentPosIndex, 0, troop.positionList.Count - 2);
            Assert.All(troop.jianglingidlist, id => Assert.Equal(troop.yanse, generals[id].yanse));
        });
        Assert.All(generals.Values, general => Assert.True(general.bingli >= 0));
        Assert.Equal(cities.Select(city => city.yanse), Map.cityObjects.Select(city => city.cityModel.yanse));
    }

    public void LookAt(Vector2 point) => Map.Camera = point;

    public void PlayYinXiao(string name) => Refreshes++;

    public void RefreshTopBar() => Refreshes++;

    public void RefreshSelection() => Refreshes++;

    public void AddXiaoXi(string tip, Rgba color) => Told.Add(tip);

    public void AddMieWangGongGao(string shiliname) => Told.Add($"destroyed {shiliname}");

    public void ShowTip(string text, Rgba color, Action ok)
    {
        Told.Add(text);
        unread.Push(ok);
    }

    public void ShowCapitalLost(string oldmingcheng, string newmingcheng, Action ok) => ShowTip("capital lost", default, ok);

    public void ShowBattleTip(string leixing, string miaoshu) => Told.Add(leixing);

    public void ShowMonthEnd() => Told.Add("month end");

    public void ShowVictory() => Told.Add("victory");

    public void ShowDefeat() => Told.Add("defeat");
}
