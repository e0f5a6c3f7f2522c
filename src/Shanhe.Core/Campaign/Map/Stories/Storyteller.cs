namespace Shanhe.Core.Campaign.Map.Stories;

/// <summary>Runs the campaign's story, if it has one. This file holds the words that the table of stories is written in.</summary>
sealed partial class Storyteller
{
    readonly MainGameSceneManager map;
    readonly Story[] stories;

    public Storyteller(MainGameSceneManager map)
    {
        this.map = map;
        stories = Table();
    }

    DLLNoSaveController Live => map.Live;

    string Player => map.CommRecord.selfyanse;

    string State => map.CommRecord.juqing;

    /// <summary>The daily check for scripted events.</summary>
    public void JuBenShiJian()
    {
        foreach (var step in Array.Find(stories, story => story.Fits(map.CommRecord))?.Steps ?? [])
        {
            if (step.When())
                step.Then();
        }
    }

    /// <summary>Whether it is the given month, with so many days left of it.</summary>
    bool On(string riqi, int daysLeft) => In(riqi) && Monthly(daysLeft);

    bool In(string riqi) => map.CommRecord.youxishijian == riqi;

    bool Monthly(int daysLeft) => map.dayMiao == daysLeft;

    bool Holds(int cityid) => map.IsPlayer(map.City(cityid).yanse);

    bool OnlyRivalIs(string yanse) => Live.GetColorTypeByCurrent().ToHashSet().SetEquals([Player, yanse]);

    void Alert(string text, Action? outcome = null)
    {
        map.View.PlayYinXiao("alert");
        Tip(text, outcome);
    }

    /// <summary>Shows a tip. Its outcome waits for the player's OK; any turn of a story may end the campaign.</summary>
    void Tip(string text, Action? outcome = null) => map.ShowTip(text, GameConfig.FontHuang, () =>
    {
        outcome?.Invoke();
        map.SaveCurrentState();
        map.View.RefreshTopBar();
        map.IsGameEnd();
    });

    /// <summary>Makes a change at once and then tells of it.</summary>
    void Happen(Action change, string text)
    {
        change();
        map.SaveCurrentState();
        Alert(text);
    }

    void SaveState(string juqing) => map.ChangeRecord(record => record.juqing = juqing);

    void ChangeCities(Predicate<CityModel> fits, Action<CityModel> change)
    {
        var cities = map.Stored.GetAllCityList();
        foreach (var city in cities.FindAll(fits))
        {
            change(city);
            map.UpDateMapCity(city);
        }
        map.Stored.SaveAllCityList(cities);
    }

    /// <summary>Cities change hands; their generals and capital flags stay as they are.</summary>
    void GiveCities(Predicate<CityModel> fits, string yanse) => ChangeCities(fits, city => city.yanse = yanse);

    /// <summary>Cities go over with their generals, and are capitals no more.</summary>
    void Secede(Predicate<CityModel> fits, string yanse) => ChangeCities(fits, city =>
    {
        city.yanse = yanse;
        city.isducheng = 0;
        Live.DongHanChangeJiangLin(city);
    });

    /// <summary>The player founds a new faction, with this city and its generals alone.</summary>
    void FoundFaction(int cityid, string yanse)
    {
        Secede(city => city.id == cityid, yanse);
        map.Stored.SetMyDuCheng(map.City(cityid));
        map.ChangeRecord(record => (record.selfyanse, record.juqing) = (yanse, StoryState.Over));
    }

    void Defeat() => GiveCities(city => city.yanse == Player, GameConfig.grey);

    void Victory()
    {
        GiveCities(_ => true, Player);
        SaveState(StoryState.Over);
    }
}
