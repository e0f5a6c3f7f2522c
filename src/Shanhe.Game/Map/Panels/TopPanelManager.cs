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
    readonly Node faction = Stack().Width(330);
    TRecordModel record;
    string capital = "";

    /// <param name="map">Null in the town.</param>
    /// <param name="openCapital">Opens the capital panel, which only the town has.</param>
    public TopPanelManager(GameContext game, MainGameSceneManager? map, Action? openCapital = null)
    {
        campaign = new CampaignAccess(game.Dll, map);
        rewards = new CampaignRewards(campaign);
        record = game.Dll.GetCurrentRecord();
        Add(Row(
            faction,
            Figure("capital", "首都", () => capital).Width(230),
            Figure("money", "钱币", () => $"{record.money}").Width(210),
            Figure("food", "粮食", () => $"{record.food}").Width(210),
            Figure("gem", "宝石", () => $"{record.baoshi}").Width(190),
            Calendar(map).Width(330),
            Spacer(),
            Row(
                EmblemButton("video", "神将", BtnAddShenJiang, EmblemSize).Silent().ShownWhen(() => CampaignRewards.OffersDivineGeneral(record)),
                EmblemButton("gem", "领宝石", ADAddBaoShi, EmblemSize).Silent().ShownWhen(() => CampaignRewards.OffersGems(record)),
                EmblemButton("gift", "礼包", BtnLiBao, EmblemSize),
                map is null ? null : EmblemButton("skin", "皮肤", BtnPiFu, EmblemSize),
                openCapital is null ? null : EmblemButton("capital", "迁都", openCapital, EmblemSize).Named("BtnDuCheng"),
                EmblemButton("factions", "势力", BtnShiLi, EmblemSize),
                EmblemButton("roster", "将领", BtnJiangLingList, EmblemSize),
                EmblemButton("settings", "设置", BtnSetting, EmblemSize)).Gap(20))
            .Gap(24).Pad(Margin, 12).Height(BarHeight).Aligned(Align.Fill, Align.Start).On(Skins.Card).Solid());
        InitView();
    }

    /// <summary>Reads everything anew from the store. A player without a capital is given one.</summary>
    public void InitView()
    {
        InitZiYuan();
        var (stored, yanse) = (campaign.Stored, record.selfyanse);
        var cities = stored.GetCityListByYanSe(yanse).Count;
        capital = stored.EnsureCapital()?.mingcheng ?? "暂无";
        faction.Replace(Row(
            FactionColors.Flag(yanse, 88),
            Column(
                Heading(GameConfig.GetShiLiNameByYanSe(yanse, record.citylistname).Replace("家族", "")),
                Row(Caption("城池"), Label($"{cities}").FontSize(SmallSize), Bar(() => cities, () => record.allcitycount, FactionColors.Of(yanse)).Grow())
                    .Gap(8)).Gap(4).Justified(Align.Center).Grow()).Gap(8));
    }

    /// <summary>Reads the resources (ziyuan) anew.</summary>
    public void InitZiYuan() => record = campaign.Stored.GetCurrentRecord();

    static Node Figure(string icon, string caption, Func<string> value) =>
        Row(Icon(icon, 72), Column(Caption(caption), Label(value).Bold()).Gap(4).Justified(Align.Center).Grow()).Gap(12);

    Node Calendar(MainGameSceneManager? map)
    {
        int DaysLeft() => map?.dayMiao ?? MainGameSceneManager.DaysInMonth;
        return Row(
            Icon("calendar", 72),
            Column(
                Row(Label(() => record.youxishijian).Bold().Grow(), Caption(() => map is null ? "内政" : $"余{DaysLeft()}天")).Gap(8),
                Bar(() => DaysLeft(), () => MainGameSceneManager.DaysInMonth, Palette.Bronze)).Gap(8).Justified(Align.Center).Grow()).Gap(12);
    }

    void BtnJiangLingList() => Comm.AddPrefab(new JiangLingListPanelManager(campaign));

    void BtnSetting() => Comm.AddPrefab(new GameSettingPanelManager(campaign.Map));

    void BtnShiLi() => Comm.AddPrefab(new ShiLiListPanelManager(campaign));

    void BtnPiFu() => Comm.AddPrefab(new PiFuSetPanelManager(campaign.Map!));

    void BtnLiBao() => Comm.AddPrefab(new LiBaoPanelManager(campaign));
}
