/*
 * Walks the player through the captives, deciding the fate of the one at the head of the waiting
 * list. Each button applies its decision to the shared Captives object, then NextJiangLing either
 * shows the next captive or runs the finish callback. A failed persuasion is the exception: it
 * leaves the same captive on show. The panel cannot be closed, so the callback is reached only by
 * deciding them all.
 */
using Shanhe.Core.Campaign.Battles;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Battle.Results;

/// <summary>The captives of a victory, brought before the player one at a time.</summary>
sealed class ChuLiFuLuListPanelManager : ModalPanel
{
    readonly Captives captives;
    readonly Action finish;
    readonly GeneralTable table;
    readonly GeneralDetails details = new();

    /// <param name="finish">Runs after the last decision.</param>
    public ChuLiFuLuListPanelManager(Captives captives, Action finish) : base("处理俘虏", PanelSize.Large, canClose: false)
    {
        (this.captives, this.finish) = (captives, finish);
        // FirstOrDefault gives null on an empty list, so after the last decision no row is marked
        // and nothing throws.
        table = new("", GeneralColumn.Name, GeneralColumn.TongShuai, GeneralColumn.WuLi, GeneralColumn.TiLi, GeneralColumn.ZhiLi)
        {
            IsChosen = general => captives.Waiting.FirstOrDefault() == general,
        };
        // Given as a function, the text follows captives.Talk without InitView, which a refused
        // persuasion does not call.
        var talk = Paragraph(() => captives.Talk is "" ? "请逐一发落俘虏。忠诚越低越容易劝降，每人只能劝降一次。" : captives.Talk);

        // Its place stays empty after a refusal: were the others to close up, a second click would set the captive free.
        var persuasion = Stack(MainButton("劝降", BtnQuanXiang).Silent().ShownWhen(() => captives.CanPersuade)).Width(320);
        Body = Column(
            Row(Column(table.Grow(), Well(talk.Colored(Palette.BronzeLight).TextCenter().Grow()).Height(144)).Grow(), details)
                .Gap(24).Grow(),
            Row(
                Actions(Button("斩首", BtnZhanShou).Silent(), Button("关押", BtnGuanYa).Silent(), Button("释放", BtnShiFang).Silent()),
                persuasion).Gap(Margin).Justified(Align.Center)).Gap(24);
        InitView();
    }

    /// <summary>
    /// Needs a captive waiting. NextJiangLing checks the count first, and the victory panel opens
    /// this one only if somebody was captured.
    /// </summary>
    void InitView()
    {
        var captive = captives.Current;
        table.Show(captives.Waiting.Select(general => new EquippedGeneral(general)));
        details.Show(
            new EquippedGeneral(captive),
            beside: Row(Caption("忠诚"), Label($"{captive.zhongcheng}").Bold()),
            GeneralDetails.Experience(captive.jingyan, GameConfig.GetJingYanShangXianByLevel(captive.level)),
            captives.MengHuoCount is { } count ? Stat("captive", "已释放次数", Label(count)) : GeneralDetails.SkillText(captive));
    }

    void BtnZhanShou()
    {
        captives.Behead();
        NextJiangLing("zhanshou");
    }

    void BtnGuanYa()
    {
        captives.Imprison();
        NextJiangLing("guanya");
    }

    void BtnShiFang()
    {
        captives.Release();
        NextJiangLing("tip");
    }

    void BtnQuanXiang()
    {
        if (captives.Persuade())
            NextJiangLing("touxiang");
        else
            Comm.PlayYinXiaoAlertMusic();
    }

    /// <summary>
    /// Call it after the decision, as it counts those still waiting: with two captives, the first
    /// decision leaves one and redraws, the second leaves none and finishes.
    /// </summary>
    void NextJiangLing(string sound)
    {
        Comm.PlayYinXiaoByPathAndYinLiang(sound, 1);
        if (captives.Waiting.Count > 0)
            InitView();
        else
            finish();
    }
}
