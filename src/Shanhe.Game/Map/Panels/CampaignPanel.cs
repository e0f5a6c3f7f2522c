using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Panels;

/// <summary>A panel that holds the map still while it is open. In the town there is no map to hold.</summary>
abstract class CampaignPanel : ModalPanel
{
    readonly MainGameSceneManager? map;

    protected CampaignPanel(MainGameSceneManager? map, string title, PanelSize size, bool canClose = true) : base(title, size, canClose)
    {
        this.map = map;
        Closed += () => map?.HuiFu();
    }

    protected override void Start() => map?.ZanTing();

    /// <summary>Closes this panel and opens another in its place.</summary>
    protected void GoOnTo(CampaignPanel next)
    {
        Close();
        Comm.AddPrefab(next);
    }

    /// <summary>Shows the player's resources anew, once a rule has changed them.</summary>
    protected void RefreshTopBar() => (Scene as MainGameScene)?.RefreshTopBar();

    /// <summary>A price, red while it cannot be paid.</summary>
    protected static Label Cost(Func<string> text, Func<bool> canPay) =>
        Label(text).Colored(() => (canPay() ? GameConfig.FontHuiHuang : Notice.Red).OnLacquer());

    /// <summary>The cities to choose a target from, each with its owner's flag.</summary>
    protected static ScrollList CityChoices(IEnumerable<CityModel> cities, Action<CityModel> choose, Func<CityModel?> chosen) =>
        ScrollList("没有可去的城池", cities.Select(city =>
            Choice(choose, city, Row(FactionColors.Flag(city.yanse), Label(city.mingcheng).Grow()).Gap(8))
                .ChosenWhen(() => chosen() == city).Height(84)));
}
