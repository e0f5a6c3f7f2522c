/*
 * Lists the player's generals beside the details of one, and dismisses one or several.
 * SearchableGenerals does the listing and calls back through Listed, ChoooseJiangLing and
 * IsChosen. Two selections live side by side: chooseJiangLing, whose details are shown, and the
 * ticks, used only in multi-select mode. Both dismissal buttons end in AskToDismiss, which lists
 * the roster anew on success.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Map.Panels;

/// <summary>The roster of the player's generals (jiangling): sorting, searching, troop kinds and dismissal.</summary>
sealed class JiangLingListPanelManager : CampaignPanel
{
    readonly CampaignAccess campaign;
    readonly SearchableGenerals roster;
    readonly GeneralDetails details = new();

    /// <summary>The generals ticked in multi-select (duoxuan) mode.</summary>
    readonly List<TJiangLingModel> choosejianglinglist = [];

    /// <summary>
    /// Null when a whole listing is empty; the single dismissal button is hidden then, which is why
    /// BtnJieGu may assume a value.
    /// </summary>
    TJiangLingModel? chooseJiangLing;
    bool isDuoXuan;

    public JiangLingListPanelManager(CampaignAccess campaign) : base(campaign.Map, "将领", PanelSize.Full)
    {
        this.campaign = campaign;
        // The last argument scores a general as the sum of three abilities: 80, 70 and 60 give
        // 210.
        var search = new GeneralSearch(
            campaign.Stored, campaign.PlayersGenerals, general => general.tongshuai + general.wuli + general.zhili);
        roster = new SearchableGenerals(campaign.Stored, search, "综合", pageSize: 10, "没有将领", ChoooseJiangLing, IsChosen);
        // Subscribed before InitView below, so that the first listing already reaches OnListed and
        // fills the details.
        roster.Listed += OnListed;
        Body = Column(
            Row(roster.Table.Grow(), details).Grow(),
            Row(
                roster.SearchBar.Grow(),
                Stat("check", "已选", () => $"{choosejianglinglist.Count}").ShownWhen(() => isDuoXuan),
                Button("多选", BtnDuoXuan).ChosenWhen(() => isDuoXuan),
                Button("批量解雇", BtnPiLiangShanChu).Silent(),
                Button("解雇", BtnJieGu).Silent().ShownWhen(() => chooseJiangLing is not null)));
        roster.InitView("");
    }

    bool IsChosen(TJiangLingModel general) => isDuoXuan ? choosejianglinglist.Contains(general) : general == chooseJiangLing;

    // A query keeps the ticks, and one that finds nobody keeps the details too.
    void OnListed(bool isWhole)
    {
        // A whole listing drops the ticks, so none can outlive a general who has just been
        // dismissed.
        if (isWhole)
            SetDuoXuan(false);
        if (isWhole || roster.List.Count > 0)
            GetJiangLingInfo(roster.List.FirstOrDefault());
    }

    void ChoooseJiangLing(TJiangLingModel general)
    {
        // Remove returns false when the general was not ticked, so one call both unticks and tells
        // whether to add. The details follow the click either way.
        if (isDuoXuan && !choosejianglinglist.Remove(general))
            choosejianglinglist.Add(general);
        GetJiangLingInfo(general);
    }

    void GetJiangLingInfo(TJiangLingModel? general)
    {
        chooseJiangLing = general;
        if (general is null)
            details.ShowNobody();
        else
            details.ShowInService(EquippedGeneral.Of(general, campaign.Stored.GetAllWuQi()), SetBingFu);
    }

    void SetBingFu(int bingfu)
    {
        campaign.SetTroopKind(chooseJiangLing!, bingfu);
        // Shows the same general again so that the details reflect the new troop kind.
        GetJiangLingInfo(chooseJiangLing);
    }

    void BtnDuoXuan() => SetDuoXuan(!isDuoXuan);

    void SetDuoXuan(bool on)
    {
        isDuoXuan = on;
        // Ticks are cleared on entering the mode as well as on leaving it.
        choosejianglinglist.Clear();
    }

    void BtnJieGu() => AskToDismiss([chooseJiangLing!], "是否确定解雇该将领？", "出征将领不能解雇!");

    /// <summary>
    /// Passes a copy, so the question and the dismissal concern the ticks as they stood at the
    /// click.
    /// </summary>
    void BtnPiLiangShanChu() =>
        AskToDismiss([.. choosejianglinglist], $"是否确定解雇{choosejianglinglist.Count}名将领？", "选择的将领中，有出征状态！不能解雇!");

    void AskToDismiss(List<TJiangLingModel> generals, string question, string refusal)
    {
        Comm.PlayYinXiaoAlertMusic();
        Comm.Confirm(question, () =>
        {
            // Confirming with nothing ticked only leaves multi-select mode. Otherwise TryDismiss
            // answers for the whole list, and false shows the refusal and keeps the selection.
            if (generals.Count == 0)
                SetDuoXuan(false);
            else if (campaign.TryDismiss(generals))
                roster.InitView("");
            else
                Comm.Show(Notice.Bad(refusal));
        });
    }
}
