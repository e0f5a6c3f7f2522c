/*
 * Lists the achievements under four tabs, in either order, and pays out their rewards. The fields
 * tab and isDescending hold what is shown: the handlers change them and then call InitView, which
 * rereads the book and refills the rows and the progress count. The tabs and the sort button read
 * the same fields through delegates, so nothing has to update them by hand.
 */
using Shanhe.Core.FrontEnd;

namespace Shanhe.Game.FrontEnd;

/// <summary>The achievements, and the claiming of their rewards.</summary>
sealed class ChengJiuSceneManager : GameScene
{
    readonly AchievementBook book;
    readonly ScrollList rows = ScrollList("这里还没有成就");
    readonly Label progress = Label("");
    string tab = AchievementTab.All;
    bool isDescending;

    public ChengJiuSceneManager(GameContext game) : base(game)
    {
        book = new AchievementBook(game.Dll, game.Yun);
        Page("bg-hall", "成就", Framed(
            Row(
                Tab("全部", AchievementTab.All),
                Tab("未完成", AchievementTab.WeiWanCheng),
                Tab("已完成", AchievementTab.YiWanCheng),
                Tab("云界", AchievementTab.YunJie),
                Spacer(),
                Stat("trophy", "已达成", progress).Pad(24, 0),
                Button(() => isDescending ? "排序: 倒序" : "排序: 正序", BtnPaiXu).Silent()),
            rows.Grow()).Width(2160));
        InitView();
    }

    Button Tab(string text, string shown) => Button(text, BtnChengJiuLeiXing, shown).Width(240).ChosenWhen(() => tab == shown);

    void InitView()
    {
        var all = book.Open();
        var listed = all.Where(achievement => AchievementTab.Holds(tab, achievement));
        // Filtering comes first and leaves the book's order as it is, so the descending list is
        // the tab's own rows turned round.
        rows.SetRows((isDescending ? listed.Reverse() : listed).Select(AchievementRow));
        // Counts over the whole book and not the open tab: with 12 of 40 done it reads "12 / 40"
        // under each tab.
        progress.Text = $"{all.Count(achievement => achievement.iswancheng == AchievementState.Done)} / {all.Count}";
    }

    Node AchievementRow(TChengJiuModel achievement)
    {
        var isDone = achievement.iswancheng == AchievementState.Done;
        var green = GameConfig.Cgreen.ToSkia();
        // Without a claim the button is null, but the Stack that takes it keeps its width of 176,
        // so the columns line up from row to row.
        var claim = AchievementBook.CanClaim(achievement) ? Button("领取", LingQuJiangLi, achievement.bianma).Main() : null;
        return ListRow(
            Caption(achievement.bianma).TextCenter().Width(56),
            Icon(achievement.tubiao, 120),
            Column(
                Label(achievement.mingcheng).Bold().Colored(isDone ? green : Palette.Text),
                Caption(achievement.shuoming).Wrapped()).Gap(4).Justified(Align.Center).Grow(),
            Label(achievement.iswancheng).Bold().Colored(isDone ? green : Notice.Red.OnLacquer()),
            Column(
                Caption("可领奖励").TextCenter(),
                Label(achievement.isyoujiang == "" ? "-" : $"{achievement.cishu}").TextCenter()).Gap(0).Justified(Align.Center).Width(160),
            Stack(claim).Width(176)).Gap(24);
    }

    void BtnChengJiuLeiXing(string leixing)
    {
        tab = leixing;
        // A change of tab also brings back the ascending order.
        ListFromTop(descending: false);
    }

    void BtnPaiXu() => ListFromTop(!isDescending);

    /// <summary>
    /// Sets the order before InitView reads it, and scrolls only after the new rows are in. A claim
    /// calls InitView alone and so asks for no scroll.
    /// </summary>
    void ListFromTop(bool descending)
    {
        isDescending = descending;
        InitView();
        rows.ScrollToStart();
    }

    void LingQuJiangLi(string bianma)
    {
        // One claim can bring several notices. The rows are rebuilt after them, so that the button
        // and the count follow the new state.
        foreach (var notice in book.LingQuJiangLi(bianma))
            Comm.Show(notice);
        InitView();
    }
}
