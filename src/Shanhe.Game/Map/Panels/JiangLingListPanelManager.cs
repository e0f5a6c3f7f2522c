using Shanhe.Core.Campaign.Commands;
using Shanhe.Game.Ui.Generals;
using static Shanhe.Game.Ui.Generals.GeneralColumn;

namespace Shanhe.Game.Map.Panels;

/// <summary>The roster of the player's generals (jiangling): sorting, searching, troop kinds and dismissal.</summary>
sealed class JiangLingListPanelManager : CampaignPanel
{
    const int PageSize = 10;
    const float LoadThreshold = 0.5f;

    readonly CampaignAccess campaign;
    readonly RosterBrowser roster;
    readonly List<TWuQiModel> armoury;
    readonly GeneralTable table;
    readonly GeneralDetails details = new();
    readonly TextField inputName = TextField("InputJiangLingName", "将领姓名"), inputCity = TextField("InputCityName", "城池名称");

    /// <summary>The generals ticked in multi-select (duoxuan) mode.</summary>
    readonly List<TJiangLingModel> choosejianglinglist = [];

    TJiangLingModel? chooseJiangLing;
    bool isDuoXuan;

    public JiangLingListPanelManager(CampaignAccess campaign) : base(campaign.Map, "将领", PanelSize.Full)
    {
        this.campaign = campaign;
        roster = new RosterBrowser(campaign);
        armoury = campaign.Stored.GetAllWuQi();
        table = new GeneralTable("没有将领",
            Sorts(GeneralColumn.Name with { Caption = "将领（综合）" }, "zonghe"), Level, Sorts(TongShuai, "tongshuai"), Sorts(WuLi, "wuli"),
            Sorts(ZhiLi, "zhili"), Sorts(TiLi, "tili"), BingZhong, Sorts(Whereabouts(campaign.Stored), "suozaicity"),
            Sorts(ZhuangTai, "zhuangtai"), Sorts(JiNeng, "jineng"))
        {
            Choose = ChoooseJiangLing,
            IsChosen = general => isDuoXuan ? choosejianglinglist.Contains(general) : general == chooseJiangLing,
        };
        table.List.Scrolled += OnScrollValueChanged;

        Body = Column(
            Row(table.Grow(), details).Grow(),
            Row(
                inputName.OnSubmit(QueryJiangLing).Width(280),
                inputCity.OnSubmit(QueryJiangLing).Width(280),
                Button("查询", QueryJiangLing),
                Stat("general", "人数", () => $"{roster.List.Count}").Pad(16, 0).Grow(),
                Stat("check", "已选", () => $"{choosejianglinglist.Count}").ShownWhen(() => isDuoXuan),
                Button("多选", BtnDuoXuan).ChosenWhen(() => isDuoXuan),
                Button("批量解雇", BtnPiLiangShanChu).Silent(),
                Button("解雇", BtnJieGu).Silent().ShownWhen(() => chooseJiangLing is not null)));
        InitView("");
    }

    GeneralColumn Sorts(GeneralColumn column, string order) => column with { OnHeading = Handler.Of(BtOrderList, order) };

    void BtOrderList(string order) => InitView(order);

    void InitView(string order)
    {
        SetDuoXuan(false);
        roster.Sort(order);
        if (roster.List.Count == 0)
            GetJiangLingInfo(null);
        ShowFirstPage();
    }

    void QueryJiangLing()
    {
        var (name, city) = (inputName.Text.Trim(), inputCity.Text.Trim());
        if (name == "" && city == "")
        {
            InitView("");
            return;
        }
        roster.Query(name, city);
        ShowFirstPage();
    }

    void ShowFirstPage()
    {
        table.Show([]);
        table.List.ScrollToStart();
        LoadData();
        if (roster.List is [var first, ..])
            GetJiangLingInfo(first);
    }

    void OnScrollValueChanged(float position)
    {
        if (position >= LoadThreshold)
            LoadData();
    }

    void LoadData() => table.Append(EquippedGeneral.All(roster.List.Skip(table.List.Rows.Count).Take(PageSize), armoury));

    void ChoooseJiangLing(TJiangLingModel general)
    {
        if (isDuoXuan && !choosejianglinglist.Remove(general))
            choosejianglinglist.Add(general);
        GetJiangLingInfo(general);
    }

    void GetJiangLingInfo(TJiangLingModel? general)
    {
        chooseJiangLing = general;
        if (general is null)
        {
            details.ShowNobody();
            return;
        }
        var equipped = EquippedGeneral.Of(general, armoury);
        details.Show(
            equipped,
            beside: GeneralDetails.Worn(equipped),
            GeneralDetails.Experience(general.jingyan, GameConfig.GetJingYanShangXianByLevel(general.level)),
            GeneralDetails.TroopKinds(general, SetBingFu));
    }

    void SetBingFu(int bingfu)
    {
        if (bingfu == chooseJiangLing!.bingzhong)
            return;
        campaign.SetTroopKind(chooseJiangLing, bingfu);
        GetJiangLingInfo(chooseJiangLing);
    }

    void BtnDuoXuan() => SetDuoXuan(!isDuoXuan);

    void SetDuoXuan(bool on)
    {
        isDuoXuan = on;
        choosejianglinglist.Clear();
    }

    void BtnJieGu() => AskToDismiss([chooseJiangLing!], "是否确定解雇该将领？", "出征将领不能解雇!");

    void BtnPiLiangShanChu() =>
        AskToDismiss([.. choosejianglinglist], $"是否确定解雇{choosejianglinglist.Count}名将领？", "选择的将领中，有出征状态！不能解雇!");

    void AskToDismiss(List<TJiangLingModel> generals, string question, string refusal)
    {
        Comm.PlayYinXiaoAlertMusic();
        Comm.Confirm(question, () =>
        {
            if (generals.Count == 0)
                SetDuoXuan(false);
            else if (roster.TryDismiss(generals))
                InitView("");
            else
                Comm.ShowTip(refusal, Red);
        });
    }
}
