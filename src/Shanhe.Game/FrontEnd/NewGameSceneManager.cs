/*
 * Lets the player choose a scenario, a faction and a difficulty, and begins the campaign.
 * NewGameChoices holds what is chosen: the handlers write to it, and the headings, the summary and
 * the chosen marks read it back through delegates. Choosing a group selects its first map, and
 * choosing a map refills the faction picker. BtnStart leaves the checks to choices.Start and
 * changes the scene only if that gives no notice.
 */
using Shanhe.Core.FrontEnd;

namespace Shanhe.Game.FrontEnd;

/// <summary>Where a campaign begins: the choice of scenario, faction and difficulty.</summary>
sealed class NewGameSceneManager : GameScene
{
    /// <summary>How many times its usual size the board may grow to where the window leaves it room.</summary>
    const float LargestBoard = 1.5f;

    readonly NewGameChoices choices;
    readonly FactionPicker picker;
    readonly ScrollList maps = ScrollList("");
    string group = ScenarioGroup.All;

    public NewGameSceneManager(GameContext game) : base(game)
    {
        choices = new NewGameChoices(game.Dll, game.Db);
        // The picker reads the faction through one delegate and reports a click through the other,
        // so the choice itself stays in choices.
        picker = new FactionPicker(() => choices.YanSe, ChooseYanSe);
        picker.Preview.Largest = LargestBoard;

        var scenarios = Framed(
            Grid(4,
                Tab("全部", ScenarioGroup.All),
                Tab("史诗", ScenarioGroup.ShiShi),
                Tab("架空", ScenarioGroup.JiaKong),
                Tab("幻想", ScenarioGroup.HuanXiang)).Gap(8),
            maps.Grow());
        var board = Column(
            Row(
                Heading(() => choices.SelectMap.mingcheng).Grow(),
                Caption(() => $"始于{CommMethond.ReadableDate(choices.SelectMap.youxishijian)}")),
            picker.Preview.Grow(),
            Label(Summary).TextCenter(),
            Row([.. Difficulty.All.Select(DifficultyButton), MainButton("开始游戏", BtnStart).Silent().Width(264)]).Gap(8));
        var chosen = new BoardAndFactions(board, picker, Heading("选择势力"));

        Page("bg-study", "新的战局", Row(scenarios.Width(840), Framed(chosen.Grow()).Grow()));
        // Opens on the full list with its first map chosen, by the same path as a click on the
        // tab. It comes last because it fills the list and the picker built above.
        BtnMapLeiXing(ScenarioGroup.All);
    }

    Button Tab(string text, string shown) => Button(text, BtnMapLeiXing, shown).Pad(8, 0, 8, 4).ChosenWhen(() => group == shown);

    Button DifficultyButton(string nandu)
    {
        // LockOn answers with empty text for an open difficulty. The lock icon is settled once, as
        // the button is built, while the caption and the chosen mark are read through delegates.
        var icon = choices.LockOn(nandu) == "" ? null : "lock";
        return Button(() => GameConfig.GetChineseNanDuByXuHao(nandu), Handler.Of(BtnSelectNanDu, nandu), icon)
            .Pad(8, 0, 8, 4).Grow().ChosenWhen(() => choices.NanDu == nandu);
    }

    Button MapRow(MapModel map) => Choice(ChoooseMap, map.id, Column(
            Row(
                Label($"[{map.chicun}]{map.mingcheng}").Bold().Colored(CampaignColors.OfScenario(map.citylist)).Grow(),
                Label($"城池: {map.citycount}座").FontSize(SmallSize)),
            Row(Caption(map.miaoshu).Grow(), Caption(map.ticai).Colored(Palette.Bronze))).Gap(4))
        .Pad(20, 12).ChosenWhen(() => choices.SelectMap == map);

    /// <summary>What is chosen so far, and what is still to choose.</summary>
    string Summary()
    {
        // Counts the chosen map's cities that bear the chosen faction's yanse. If 12 do, the
        // faction's name is followed by （12座城池）; before a faction is chosen the count is left out.
        var cities = choices.Cities.Count(city => city.yanse == choices.YanSe);
        var faction = choices.YanSe == "" ? "未选择" : $"{FactionName(choices.YanSe)}（{cities}座城池）";
        return $"势力: {faction}　　难度: {(choices.NanDu == "" ? "未选择" : GameConfig.GetChineseNanDuByXuHao(choices.NanDu))}";
    }

    string FactionName(string yanse) => GameConfig.GetShiLiNameByYanSe(yanse, choices.SelectMap.citylist);

    void BtnMapLeiXing(string leixing)
    {
        group = leixing;
        var listed = ScenarioGroup.MapsOf(group);
        maps.SetRows(listed.Select(MapRow));
        maps.ScrollToStart();
        // Selects the first map even if the one chosen before is also in the group. Each group
        // must therefore hold at least one map, or the index throws.
        ChoooseMap(listed[0].id);
    }

    void ChoooseMap(int id)
    {
        // The map is set before the picker is filled, because FactionName looks names up in
        // SelectMap's citylist and would otherwise search the previous map's. First throws for an
        // id that is not in MapList.
        choices.SelectMap = GameConfig.MapList.First(map => map.id == id);
        picker.Show(choices.SelectMap, choices.Cities, choices.Factions.Select(yanse => (yanse, FactionName(yanse))));
    }

    void ChooseYanSe(string yanse) => choices.YanSe = yanse;

    void BtnSelectNanDu(string nandu) => choices.NanDu = nandu;

    void BtnStart()
    {
        // Show returns true when there was a notice to show, which here means that the campaign
        // did not start, so the player stays with his choices.
        if (Comm.Show(choices.Start()))
            return;
        // The start button is marked Silent, so its sound is played here, once the start has
        // succeeded.
        Comm.PlayButtonMusic();
        Comm.LoadSceneWithDelay(SceneNames.MainGame);
    }
}
