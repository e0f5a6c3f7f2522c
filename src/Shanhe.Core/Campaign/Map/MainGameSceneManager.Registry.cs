namespace Shanhe.Core.Campaign.Map;

// How troops come and go, and how cities change hands. A change to a troop of the player's is saved at once.
public sealed partial class MainGameSceneManager
{
    readonly List<BuDuiManager> troops = [];

    /// <summary>The troops on the map, oldest first.</summary>
    public IReadOnlyList<BuDuiManager> buduiObjects => troops;

    /// <summary>Where each troop is shown and clicked, in the order of <see cref="buduiObjects"/>: troops on one spot fan out.</summary>
    public Vector2[] TroopSlots() => TroopFan.Slots([.. troops.Select(troop => troop.Position)]);

    /// <summary>The city with this id, whose colour is current and whose other values are as the map opened.</summary>
    public CityModel City(int id) => cityObjects.First(city => city.cityModel.id == id).cityModel;

    /// <summary>Puts a troop on the map; the record becomes its live model. A troop without generals is not placed.</summary>
    public void AddBuDui(TBuDuiModel m)
    {
        PlaceTroop(m);
        SaveIfPlayers(m);
    }

    /// <summary>Takes in a change to a troop. One left without generals is removed.</summary>
    public void BianGengBuDui(TBuDuiModel m)
    {
        if (m.jianglingidlist.Count == 0)
        {
            DeleteBuDui(m);
            return;
        }
        FindTroop(m.guid)?.buduimodel = m;
        SaveIfPlayers(m);
    }

    /// <summary>Takes a troop off the map.</summary>
    public void DeleteBuDui(TBuDuiModel m)
    {
        if (FindTroop(m.guid) is { } troop)
        {
            troop.IsOnMap = false;
            troops.Remove(troop);
            if (troop == SelectedTroop)
            {
                HiddenLeftInfo();
                View.RefreshSelection();
            }
        }
        SaveIfPlayers(m);
    }

    /// <summary>Shows a city in its new owner's colour. Storing the city is the caller's business.</summary>
    public void UpDateMapCity(CityModel c) => City(c.id).yanse = c.yanse;

    /// <summary>Gives a stored city to a new owner, in the store and on the map.</summary>
    internal void HandOver(CityModel city, string yanse)
    {
        city.yanse = yanse;
        Stored.SaveCity(city);
        UpDateMapCity(city);
    }

    /// <summary>Sends generals down a road as a new troop.</summary>
    public void March(string yanse, List<TJiangLingModel> generals, int fromcityid, int tocityid, List<Vector2> road, bool fleeing = false)
    {
        foreach (var general in generals)
            general.suozaicity = 0;
        AddBuDui(new TBuDuiModel
        {
            guid = Chance.NewId(),
            yanse = yanse,
            jianglingidlist = [.. generals.Select(general => general.id)],
            fromcityid = fromcityid,
            tocityid = tocityid,
            positionList = [.. road],
            currentposition = road[0],
            isshibai = fleeing,
        });
    }

    internal BuDuiManager? FindTroop(string guid) => troops.Find(troop => troop.buduimodel.guid == guid);

    bool PlaceTroop(TBuDuiModel m)
    {
        if (Live.GetJiangLingListByIdList(m.jianglingidlist) is not [var leader, ..])
            return false;
        troops.Add(new BuDuiManager(this, m, leader));
        return true;
    }

    void SaveIfPlayers(TBuDuiModel m)
    {
        if (IsPlayer(m.yanse))
            SaveCurrentState();
    }
}
