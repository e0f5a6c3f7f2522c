/*
 * Shows the finished campaigns as a grid of buttons, three to a row. The constructor first has
 * damaged entries set aside, then reads the hall and fills the grid, and Start tells the player
 * what was mended. A click on an entry opens its panel, and the grid is rebuilt when that panel
 * closes, so a deletion shows at once.
 */
namespace Shanhe.Game.FrontEnd;

/// <summary>The display hall of finished campaigns.</summary>
sealed class ChenLieSceneManager : GameScene
{
    const int Columns = 3;

    readonly ScrollList entries = ScrollList("陈列馆还空着<br>一统天下之后，可以在存档记录中把战局陈列于此");

    /// <summary>What the player is told of damaged entries that were set aside as the hall opened.</summary>
    readonly string? mended;

    public ChenLieSceneManager(GameContext game) : base(game)
    {
        Page("bg-hall", "陈列馆", Framed(entries.Grow()));
        // This must come before InitView, which builds a cell from each entry that it reads. Null
        // means that there is nothing to tell.
        mended = game.Dll.MendHall();
        if (mended is not null)
            game.Log.Info($"The display hall under {StoreKeys.Hall} held entries that could not be shown, and was set aside: {mended}");
        InitView();
    }

    protected override void Start()
    {
        if (mended is not null)
            Comm.ShowTip(mended);
    }

    void InitView()
    {
        var hall = Game.Dll.GetAllChenLieList();
        // An empty hall passes null and not a grid without cells, so that the list's own empty
        // text can stand in its place.
        entries.SetRows(hall.Count == 0 ? null : Grid(Columns, hall.Select(Exhibit)));
    }

    /// <summary>
    /// Joins two sources in one cell: the record gives the faction, counts, difficulty and last
    /// date, while the map found by citylistname gives the title, picture and starting date. The
    /// months taken are the difference between the two dates.
    /// </summary>
    Button Exhibit(ChenLieModel entry)
    {
        var record = entry.record;
        var map = GameConfig.GetMapModelByName(record.citylistname)!;
        var (scenarioColor, difficultyColor) = (CampaignColors.OfScenario(map.citylist), CampaignColors.OfDifficulty(record.nandu));
        var difficulty = $"难度: {GameConfig.GetChineseNanDuByXuHao(record.nandu)}";
        return Choice(BtnChenLieXiangQing, entry, Column(
            Row(Icon("trophy").Tinted(scenarioColor), Heading(map.mingcheng).Colored(scenarioColor)).Justified(Align.Center),
            Divider(),
            Row(
                Picture(map.suoluetu).Size(375, 240),
                Column(
                    Line(FactionColors.Flag(record.selfyanse), $"势力: {GameConfig.GetShiLiNameByYanSe(record.selfyanse, map.citylist)}"),
                    Line(Icon("city", 48), $"城池: {record.allcitycount}座"),
                    Line(Icon("general", 48), $"将领: {record.money}名"),
                    Row(Icon("power", 48).Tinted(difficultyColor), Label(difficulty).Bold().Colored(difficultyColor)).Gap(8),
                    Line(Icon("calendar", 48), $"用时: {CommMethond.YueFenCha(record.youxishijian, map.youxishijian)}个月")).Gap(6).Grow())))
            .Pad(24);

        static Flow Line(Node icon, string text) => Row(icon, Label(text).Grow()).Gap(8);
    }

    void BtnChenLieXiangQing(ChenLieModel m)
    {
        Comm.PlayYinXiaoByPathAndYinLiang("gamewin", 1);
        Comm.AddPrefab(new ChenLiePanelManager(m)).Closed += InitView;
    }
}
