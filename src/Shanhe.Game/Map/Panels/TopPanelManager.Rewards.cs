using Shanhe.Core.Campaign.Commands;
using Shanhe.Game.Services;

namespace Shanhe.Game.Map.Panels;

// The two rewards. Each pauses the map before it asks, and every way that it can end resumes it.
sealed partial class TopPanelManager
{
    /// <summary>Whether a video for the divine general was asked for and has ended in neither a grant nor a failed load.</summary>
    bool isclickshenjiang;

    void BtnAddShenJiang()
    {
        if (Comm.Show(Stage.TimeScale == 0 ? Notice.Refusal("暂停状态时无法获得广告神将!") : null))
            return;
        if (isclickshenjiang && !rewards.AllowsRepeatedRequest(out var refusal))
        {
            Comm.Show(refusal);
            return;
        }
        Comm.PlayButtonMusic();
        if (CampaignRewards.OffersDivineGeneral(Record))
            Offer(Example.Question("开局神将"), GetShenJiangSuccess, grant: GetShenJiang);
        else
            Comm.ShowTip("你已经获得过神将!");
    }

    void GetShenJiangSuccess()
    {
        isclickshenjiang = true;
        Game.Ads.GNGetAd(new AdRoute(this, GetShenJiang, ClosedEarly: Resume, NotLoaded: () =>
        {
            isclickshenjiang = false;
            Resume();
        }));
    }

    void GetShenJiang()
    {
        isclickshenjiang = false;
        Comm.PlayYinXiaoTipMusic();
        Comm.ShowTip(rewards.GetShenJiang() ?? "你已经获得过神将!", onOk: Resume);
    }

    void ADAddBaoShi()
    {
        if (CampaignRewards.OffersGems(Record))
            Offer($"福利：免广告立即获取{GameConfig.AdBaoShi}枚宝石。", GetBaoShi, grant: GetBaoShi);
        else
            Comm.ShowTip("每个月只能获得一次宝石!");
    }

    void GetBaoShi()
    {
        rewards.GetBaoShi();
        Resume();
    }

    /// <summary>Asks the question, or grants at once while the ad-free pack runs.</summary>
    void Offer(string question, Action onYes, Action grant)
    {
        campaign.Map?.ZanTing();
        if (campaign.Stored.IsAdFree())
            grant();
        else
            Comm.Confirm(question, onYes, onNo: Resume);
    }

    void Resume() => campaign.Map?.HuiFu();
}
