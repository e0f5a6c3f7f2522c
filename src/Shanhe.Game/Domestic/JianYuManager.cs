/*
 * Lists the captives beside the details of the chosen one, who can be persuaded or beheaded. Each
 * action goes through Prison and ends in InitView, which rereads the captives, rebuilds the foot
 * and chooses a captive again. ChoooseJiangLing is the one place that sets the choice, whether it
 * comes from the table or from InitView.
 */
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Ui.Generals;
using static Shanhe.Game.Ui.Generals.GeneralColumn;

namespace Shanhe.Game.Domestic;

/// <summary>The prison (jianyu): persuades captives, or beheads them.</summary>
sealed class JianYuManager : ModalPanel
{
    readonly Prison prison;
    readonly GeneralTable table;
    readonly GeneralDetails details = new();
    readonly Flow foot = Row().Height(ButtonHeight);
    TJiangLingModel? chooseJiangLing;

    /// <summary>The captive who was last talked to alone. The list comes back to him for as long as he is in it.</summary>
    string lastjlid = "";

    public JianYuManager(Prison prison) : base("监狱", new PanelSize(2100, 1000))
    {
        this.prison = prison;
        table = new("狱中没有俘虏", GeneralColumn.Name, TongShuai, WuLi, ZhiLi, TiLi, Text("忠诚", 96, it => $"{it.Own.zhongcheng}"), ZhuangTai)
        {
            Choose = ChoooseJiangLing,
            IsChosen = captive => captive == chooseJiangLing,
        };
        Body = Row(Column(table.Grow(), foot).Grow(), details);
        InitView();
    }

    void InitView()
    {
        var captives = prison.Captives();
        table.Show(captives.Select(captive => new EquippedGeneral(captive)));
        // A null entry leaves its part out: the tally shows only when the prison has one, and the
        // button for persuading all only while at least one captive can still be persuaded.
        foot.Replace(
            Caption("忠诚越低越容易劝降，每人每月可劝一次。").Grow(),
            prison.Tally is { } tally ? Stat("dead", "斩杀", Label(tally)) : null,
            captives.Exists(prison.CanPersuade) ? Button("全部劝降", BtnAllQuanXiang).Silent() : null);
        // With captives A, B and C and B talked to last, B stays chosen; once B has left the list,
        // the choice falls to A. An empty list clears the details.
        if ((captives.Find(captive => captive.id == lastjlid) ?? captives.FirstOrDefault()) is { } chosen)
            ChoooseJiangLing(chosen);
        else
            details.ShowNobody();
    }

    /// <summary>
    /// Rebuilds the details from the captive's present state, so a captive who can't be persuaded
    /// now gets a caption in place of the button.
    /// </summary>
    void ChoooseJiangLing(TJiangLingModel captive)
    {
        chooseJiangLing = captive;
        details.Show(
            new EquippedGeneral(captive),
            beside: Stat("captive", "忠诚", Label($"{captive.zhongcheng}")),
            GeneralDetails.SkillText(captive) ?? Spacer(),
            Grid(2,
                Button("斩首", BtnZhanShou),
                prison.CanPersuade(captive) ? MainButton("劝降", BtnQuanXiang).Silent() : Caption("本月已劝过").TextCenter()));
    }

    void BtnQuanXiang()
    {
        // Noted before the list is rebuilt, since Report calls InitView, which looks this id up.
        lastjlid = chooseJiangLing!.id;
        Report(prison.Persuade(chooseJiangLing));
    }

    /// <summary>
    /// Leaves lastjlid alone, so the choice returns to the captive last talked to singly, or else
    /// to the first.
    /// </summary>
    void BtnAllQuanXiang() => Report(prison.PersuadeAll());

    void BtnZhanShou() => Comm.Confirm("是否确定将该将领斩首？", () =>
    {
        // Runs only once the player confirms.
        prison.Behead(chooseJiangLing!);
        InitView();
    });

    void Report(Notice outcome)
    {
        Comm.Show(outcome);
        InitView();
    }
}
