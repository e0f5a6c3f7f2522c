using Shanhe.Core.Campaign.Map.Stories;

namespace Shanhe.Core.Campaign.Map;

/// <summary>
/// The live campaign, built afresh from the store whenever the map opens. Cities and the record are written as they change;
/// generals, troops and the days left only by <see cref="SaveCurrentState"/>.
/// </summary>
public sealed partial class MainGameSceneManager
{
    public const float SecondsInDay = 2;
    /// <summary>The zoom levels of the map: half the height that it shows, in map units.</summary>
    public const int DefaultZoom = 9, NearestZoom = 6, FarthestZoom = 16;

    readonly Storyteller storyteller;
    readonly List<BuDuiManager> marchingOrder = [];
    float dayMiaojishi;

    public MainGameSceneManager(DLLController stored, IMapView view)
    {
        Stored = stored;
        View = view;
        Live = new DLLNoSaveController(this);
        storyteller = new Storyteller(this);

        CommRecord = stored.GetCurrentRecord();
        CommJiangLingList = stored.GetAllJiangLingList();
        Scenario = GameConfig.MapList.First(row => row.id == CommRecord.mapid);
        shijiaobili = CommRecord.shijiao == 0 ? DefaultZoom : CommRecord.shijiao;
        dayMiao = stored.GetDayMiao();
        isPanLuan = stored.GetGameConfigModel().ispanluan == "1";
        cityObjects = [.. stored.GetAllCityList().Select(city => new CityManager(this, city))];
        foreach (var troop in stored.GetAllBuDuiList())
        {
            if (!PlaceTroop(troop))
                stored.DeleteBuDui(troop);
        }
        Boats = BoatManager.Launch(GameConfig.GetCityBoatListByName(CommRecord.citylistname + "Boat"), Chance);
        Gates = GameConfig.GetCityChuanSongMenListByName(CommRecord.citylistname + "ChuanSongMen");
        Bubbles = new FoodBubbles(this);
    }

    /// <summary>The campaign as it is stored.</summary>
    public DLLController Stored { get; }

    /// <summary>Queries and rules on the live generals and troops.</summary>
    public DLLNoSaveController Live { get; }

    public MapModel Scenario { get; }

    /// <summary>The record, for its map, difficulty, date, story and colour. Its resources go stale: never save it.</summary>
    public TRecordModel CommRecord { get; private set; }

    /// <summary>The live roster: every general of the campaign.</summary>
    public List<TJiangLingModel> CommJiangLingList { get; }

    /// <summary>The cities, in stored order.</summary>
    public IReadOnlyList<CityManager> cityObjects { get; }

    public IReadOnlyList<BoatManager> Boats { get; }

    /// <summary>Where a road leaves the board and where it comes back.</summary>
    public IReadOnlyList<Vector2> Gates { get; }

    public FoodBubbles Bubbles { get; }

    /// <summary>The map point in the middle of the screen, as the view last told it: what the save point keeps of the camera.</summary>
    public Vector2 Camera { get; set; }

    /// <summary>Days left in the month; it counts down.</summary>
    public int dayMiao { get; private set; }

    /// <summary>The zoom in use: half the visible height in map units.</summary>
    public int shijiaobili { get; set; }

    /// <summary>Whether rebellions are switched on.</summary>
    internal bool isPanLuan { get; }

    internal IChance Chance => Stored.Chance;

    internal IMapView View { get; }

    public bool IsPlayer(string yanse) => yanse == CommRecord.selfyanse;

    /// <summary>Puts the camera where it was left, and shows the notice at which the campaign was left, if any.</summary>
    public void Start()
    {
        Stored.SaveTLastScene(SceneNames.MainGame);
        var camera = Stored.GetCurrentMainGameCamPosition();
        View.LookAt(new Vector2(camera.X, camera.Y));
        IsGameEnd();
        if (dayMiao < 1 && !HasEnded)
            EndMonth();
    }

    /// <summary>Runs <paramref name="dt"/> seconds of game time. Whatever pauses the map ends the step for all but the boats.</summary>
    public void Step(float dt)
    {
        foreach (var boat in Boats)
            boat.Step(dt);
        if (!isPause)
            GengXinNianYue(dt);
        if (!isPause)
            Bubbles.Step(dt);
        for (var i = 0; i < cityObjects.Count && !isPause; i++)
            cityObjects[i].Step(dt);

        marchingOrder.Clear();
        marchingOrder.AddRange(troops);
        foreach (var troop in marchingOrder)
        {
            if (!isPause && troop.IsOnMap)
                troop.Step(dt);
        }
    }

    /// <summary>The save point: troops, generals, days left and the camera.</summary>
    public void SaveCurrentState()
    {
        Stored.SaveAllBuDuiList([.. troops.Select(troop => troop.buduimodel)]);
        Stored.UpDataJiangLinListByAllList(CommJiangLingList, CommRecord.guid);
        Stored.SetDayMiao(dayMiao);
        Stored.SaveCurrentMainGameCamPosition($"{Camera.X}_{Camera.Y}_-10");
    }

    /// <summary>Saves on quitting, unless a notice is unread: a story's outcome waits for its OK, so its day must come again.</summary>
    public void SaveOnQuit()
    {
        if (openNotices == 0)
            SaveCurrentState();
    }

    /// <summary>Takes a zoom, and keeps it for the next time that the map opens.</summary>
    public void SaveZoom(int zoom) => ChangeRecord(record => record.shijiao = shijiaobili = zoom);

    /// <summary>Turns the calendar to the next month, whose domestic phase comes first. The map is not used after this.</summary>
    public void GoToNeiZheng()
    {
        dayMiao = GameConfig.DaysPerMonth;
        SaveCurrentState();
        Stored.RecordToNextYue();
    }

    /// <summary>Pays for a look at a foreign city or troop. Returns the refusal, or null once the player's money has changed.</summary>
    public Notice? Scout()
    {
        var refusal = Stored.QianChange(-GameConfig.ZhenChaJiaGe);
        if (refusal == "")
            SaveCurrentState();
        return Notice.RefusalOf(refusal);
    }

    /// <summary>Changes the record as it is stored now.</summary>
    internal void ChangeRecord(Action<TRecordModel> change)
    {
        Stored.EditRecord(change);
        ReloadRecord();
    }

    internal void ReloadRecord() => CommRecord = Stored.GetCurrentRecord();

    /// <summary>The month clock.</summary>
    void GengXinNianYue(float dt)
    {
        dayMiaojishi += dt;
        if (dayMiaojishi < SecondsInDay)
            return;
        dayMiaojishi = 0;
        dayMiao--;
        if (dayMiao < 1)
        {
            SaveCurrentState();
            EndMonth();
        }
        storyteller.JuBenShiJian();
    }

    void EndMonth()
    {
        PauseForGood();
        View.ShowMonthEnd();
    }
}
