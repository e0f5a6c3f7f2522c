/*
 * Keeps the strip of figures and buttons over the map and the town. Money, food, gems and the date
 * are read through delegates from the watched record and follow it by themselves, while the
 * capital's name and the faction's flag, name and city count change only when InitView runs. The
 * constructor lays out the row first and then calls InitView to fill the empty faction node. The
 * reward buttons work on the same campaign, rewards and record as the rest of the strip.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Panels;

/// <summary>The strip across the top of the map and the town: the player's standing, and the way to his panels.</summary>
sealed partial class TopPanelManager : GamePanel
{
    public const float BarHeight = 136;
    const float EmblemSize = 72;

    readonly CampaignAccess campaign;
    readonly CampaignRewards rewards;
    /// <summary>
    /// Empty until InitView replaces its content; the fixed width keeps the other figures in place
    /// whatever the length of the faction's name.
    /// </summary>
    readonly Node faction = Stack().Width(330);
    readonly RecordWatch watch;
    /// <summary>
    /// Written by InitView and read by the capital figure's delegate, so assigning it is enough to
    /// change the strip.
    /// </summary>
    string capital = "";

    /// <param name="map">Null in the town.</param>
    /// <param name="openCapital">Opens the capital panel, which only the town has.</param>
    public TopPanelManager(GameContext game, MainGameSceneManager? map, Action? openCapital = null)
    {
        campaign = new CampaignAccess(game.Dll, map);
        rewards = new CampaignRewards(campaign);
        // Has to be set before InitView runs, which reads Record through it.
        watch = new RecordWatch(game.Dll);
        Add(Row(
            faction,
            Figure("capital", "首都", () => capital).Width(230),
            Figure("money", "钱币", () => $"{Record.money}").Width(210),
            Figure("food", "粮食", () => $"{Record.food}").Width(210),
            Figure("gem", "宝石", () => $"{Record.baoshi}").Width(190),
            Calendar(map).Width(330),
            Spacer(),
            Row(
                EmblemButton("video", "神将", BtnAddShenJiang, EmblemSize).Silent()
                    .ShownWhen(() => CampaignRewards.OffersDivineGeneral(Record)),
                EmblemButton("gem", "领宝石", ADAddBaoShi, EmblemSize).Silent().ShownWhen(() => CampaignRewards.OffersGems(Record)),
                EmblemButton("gift", "礼包", BtnLiBao, EmblemSize),
                map is null ? null : EmblemButton("skin", "皮肤", BtnPiFu, EmblemSize),
                openCapital is null ? null : EmblemButton("capital", "迁都", openCapital, EmblemSize).Named("BtnDuCheng"),
                EmblemButton("factions", "势力", BtnShiLi, EmblemSize),
                EmblemButton("roster", "将领", BtnJiangLingList, EmblemSize),
                EmblemButton("settings", "设置", BtnSetting, EmblemSize)).Gap(20))
            .Gap(24).Pad(Margin, 12).Height(BarHeight).Aligned(Align.Fill, Align.Start).On(Skins.Card).Solid());
        InitView();
    }

    TRecordModel Record => watch.Record;

    /// <summary>
    /// Reads the faction, its cities and its capital anew; the resources keep themselves current. A player without a capital is given one.
    /// </summary>
    public void InitView()
    {
        var (stored, yanse) = (campaign.Stored, Record.selfyanse);
        // The bar's delegate below captures this number, while its total is read live from the
        // record, so a city won or lost shows only after the next InitView.
        var cities = stored.GetCityListByYanSe(yanse).Count;
        // A player with no city has none to make a capital, so EnsureCapital is left out and the
        // figure reads 暂无.
        capital = cities == 0 ? "暂无" : stored.EnsureCapital().mingcheng;
        faction.Replace(Row(
            FactionColors.Flag(yanse, 88),
            Column(
                Heading(GameConfig.GetShiLiNameByYanSe(yanse, Record.citylistname).Replace("家族", "")),
                Row(
                    Caption("城池"),
                    Label($"{cities}").FontSize(SmallSize),
                    Bar(() => cities, () => Record.allcitycount, FactionColors.Of(yanse)).Grow())
                    .Gap(8)).Gap(4).Justified(Align.Center).Grow()).Gap(8));
    }

    static Node Figure(string icon, string caption, Func<string> value) =>
        Row(Icon(icon, 72), Column(Caption(caption), Label(value).Bold()).Gap(4).Justified(Align.Center).Grow()).Gap(12);

    Node Calendar(MainGameSceneManager? map)
    {
        // Without a map no days run: the bar gets the whole month out of the whole month and
        // stands full, and the caption reads 内政 in place of the days.
        int DaysLeft() => map?.dayMiao ?? GameConfig.DaysPerMonth;
        return Row(
            Icon("calendar", 72),
            Column(
                Row(Label(() => Record.youxishijian).Bold().Grow(), Caption(() => map is null ? "内政" : $"余{DaysLeft()}天")).Gap(8),
                Bar(() => DaysLeft(), () => GameConfig.DaysPerMonth, Palette.Bronze)).Gap(8).Justified(Align.Center).Grow()).Gap(12);
    }

    void BtnJiangLingList() => Comm.AddPrefab(new JiangLingListPanelManager(campaign));

    void BtnSetting() => Comm.AddPrefab(new GameSettingPanelManager(campaign.Map));

    void BtnShiLi() => Comm.AddPrefab(new ShiLiListPanelManager(campaign));

    /// <summary>
    /// The map is not null here, because the constructor makes this button only when it was given
    /// one.
    /// </summary>
    void BtnPiFu() => Comm.AddPrefab(new PiFuSetPanelManager(campaign.Map!));

    void BtnLiBao() => Comm.AddPrefab(new LiBaoPanelManager(campaign));
}
