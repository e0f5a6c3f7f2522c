namespace Shanhe.Core.Campaign.Map;

// Pausing, and the selections and notices that hold the map still.
public sealed partial class MainGameSceneManager
{
    bool isPausedForGood;
    int openNotices;

    /// <summary>True while the clock, the cities and the troops stand still.</summary>
    public bool isPause { get; private set; }

    /// <summary>The city whose info panel is open.</summary>
    public CityManager? SelectedCity { get; private set; }

    /// <summary>The troop whose info panel is open.</summary>
    public BuDuiManager? SelectedTroop { get; private set; }

    /// <summary>Whether the campaign is won or lost.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Pauses the map. Pauses are not counted: one <see cref="HuiFu"/> ends them all.</summary>
    public void ZanTing() => isPause = true;

    /// <summary>Resumes the map, unless an info panel or one of the map's own notices is still up.</summary>
    public void HuiFu() => isPause = isPausedForGood || openNotices > 0 || SelectedCity is not null || SelectedTroop is not null;

    // The scene that asks for a selection shows it once the call has answered; the view is told only of those that the map makes itself.

    /// <summary>Selects the city, for its info panel, and pauses.</summary>
    public void ShowLeftCityInfo(CityManager city) => Select(city, null);

    /// <summary>Selects the troop, for its info panel, and pauses.</summary>
    public void ShowLeftBuDuiInfo(BuDuiManager troop) => Select(null, troop);

    /// <summary>Selects nothing. The map stays paused, for the panel that may follow.</summary>
    public void HiddenLeftInfo() => (SelectedCity, SelectedTroop) = (null, null);

    /// <summary>Brings the troop into view and selects it.</summary>
    public void BuDuiTipDingWei(BuDuiManager troop)
    {
        View.LookAt(troop.Position);
        ShowLeftBuDuiInfo(troop);
    }

    /// <summary>Opens an end screen when the player holds every city, or none.</summary>
    public void IsGameEnd()
    {
        var cities = Stored.GetAllCityList();
        var held = cities.Count(city => IsPlayer(city.yanse));
        if (HasEnded || (held > 0 && held < cities.Count))
            return;
        HasEnded = true;
        PauseForGood();
        if (held == 0)
            View.ShowDefeat();
        else
            View.ShowVictory();
    }

    /// <summary>Stores a battle that involves the player, with the live state that it starts from, and announces it.</summary>
    internal void AddBattleTip(string leixing, string miaoshu, TBuDuiModel bd, TBattleInfoModel battleinfo)
    {
        if (FindTroop(bd.guid) is { } troop)
        {
            BuDuiTipDingWei(troop);
            View.PlayYinXiao("button");
            View.RefreshSelection();
        }
        SaveCurrentState();
        Stored.SaveTBattleInfoModel(battleinfo);
        PauseForGood();
        View.ShowBattleTip(leixing, miaoshu);
    }

    /// <summary>Shows a message box, and runs <paramref name="then"/> once the player has read it.</summary>
    internal void ShowTip(string text, Rgba color, Action? then = null) => View.ShowTip(text, color, PauseUntilRead(then));

    internal void ShowCapitalLost(string oldmingcheng, string newmingcheng) =>
        View.ShowCapitalLost(oldmingcheng, newmingcheng, PauseUntilRead(SaveCurrentState));

    Action PauseUntilRead(Action? then)
    {
        openNotices++;
        ZanTing();
        return () =>
        {
            openNotices--;
            HuiFu();
            then?.Invoke();
        };
    }

    /// <summary>For the notices whose only way on is another scene.</summary>
    void PauseForGood() => isPause = isPausedForGood = true;

    void Select(CityManager? city, BuDuiManager? troop)
    {
        (SelectedCity, SelectedTroop) = (city, troop);
        ZanTing();
    }
}
