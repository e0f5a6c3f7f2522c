/*
 * Shows the player's standing beside a list of opponents and a match log, and starts ranked or
 * friendly matches. Start sends two requests: the server time decides whether the daily reward
 * button shows, and the ranking reply goes to ShowStanding, which fills own, opponents and the
 * log. Both kinds of match fetch the two sides through Ask, have CloudMatches store them, and load
 * the battle scene through Fight. The overlay netTipObj is shared by these requests and shows
 * their failures.
 */
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.Cloud;

/// <summary>Ranked and friendly matches against the formations that others have uploaded.</summary>
sealed class YPaiWeiYouYiSceneManager : CloudScene
{
    const string Connecting = "连接中，请稍后...";

    /// <summary>An opponent's row, at its usual height and at its tallest where the column has room for every one.</summary>
    static readonly (float Usual, float Tallest) OpponentHeight = (156, 252);

    readonly CloudMatches matches;
    readonly NetTipPanel netTipObj;
    readonly TextField inputName = TextField("InputName", "对手的完整名称或设备ID");
    readonly ScrollList opponentList = ScrollList("暂无可以挑战的对手");
    readonly MatchLogPanel log;
    readonly Button btnLingQuPaiWeiJiangLi;

    /// <summary>The player as the server knows him; null until it has answered.</summary>
    HRecordModel? own;
    /// <summary>
    /// Row n of the list stands for opponents[n - 1], so this list and the rows must be replaced
    /// together.
    /// </summary>
    List<HRecordModel> opponents = [];

    public YPaiWeiYouYiSceneManager(GameContext game) : base(game)
    {
        matches = new CloudMatches(Yun);
        // FailToGetLog uses netTipObj, which is assigned at the end of the constructor; the log
        // must not report a failure before then.
        log = new MatchLogPanel(FailToGetLog);
        btnLingQuPaiWeiJiangLi = Button("gift", "领取每日排位奖励", LingQuMeiRiPaiWei);
        // Wraps a field in a function that is evaluated when the text is needed: "-" while own is
        // null, then the value, so 12 points read "12".
        Func<string> Own(Func<HRecordModel, object> field) => () => own is null ? "-" : $"{field(own)}";
        var figures = Well(
            Stat("ranked", "排名", Own(it => CloudMatches.PlaceText(it.paiming))),
            Stat("trophy", "积分", Own(it => it.jifen)),
            Stat("power", "战力", Own(it => it.zhandouli))).Gap(8).Pad(24, 16);
        // On a tall window the buttons grow taller and the parts open apart, the friendly match keeping to the foot.
        var standing = new RoomyColumn(
            Heading(Own(it => it.username)).TextCenter(),
            figures,
            DeviceIdRow(game.DeviceId),
            Row(Button("排行榜", BtnPaiMing).Grow(), Button("历史赛季", BtnLiShi).Grow()),
            btnLingQuPaiWeiJiangLi,
            Spacer(),
            Divider(),
            Caption("友谊赛：不消耗行动，不计积分"),
            inputName.OnSubmit(YouYiSai),
            Button("开始友谊赛", YouYiSai))
        {
            // The gap between the figures grows with the share: at 0 it is the 8 set above, at 0.5
            // it is 8 + 0.5 * 24 = 20.
            WidestGap = 64,
            TallerButtons = 36,
            Growing = share => figures.Gap(8 + share * 24),
        };
        var challenges = Framed(
            Heading("挑战对手").TextCenter(),
            new TallerRows(opponentList, () => opponentList.Rows, OpponentHeight).Grow());
        CloudPage("排位赛", Row(Framed(standing.Grow()).Width(720), challenges.Grow(), Framed(log.Grow()).Width(880)).Gap(24), "bg-arena");
        netTipObj = Add(new NetTipPanel());
    }

    protected override void Start()
    {
        // If the time is unknown the button stays visible, since LingQuMeiRiPaiWei reads the time
        // again before it claims.
        Await(Game.NetworkTime.GetServerTime(), time =>
            btnLingQuPaiWeiJiangLi.Visible = time is not { } now || matches.IsDailyRewardDue(now));
        Ask(Game.Cloud.GetPaWeiInfo(Game.DeviceId), "正在链接，请稍后", ShowStanding);
    }

    /// <summary>Waits for a reply behind the overlay. <paramref name="use"/> answers whether it was any good.</summary>
    void Ask<T>(Task<CloudResult<T>> request, string waitingText, Func<T, bool> use) where T : class
    {
        // A missing value shows the request's own error, and a value that use rejects shows
        // BadReply. On success the overlay is left to use: ShowStanding closes it, while Fight
        // leaves for another scene.
        netTipObj.Wait(waitingText);
        Await(request, result =>
        {
            if (result.Value is null)
                netTipObj.Fail(result.Error);
            else if (!use(result.Value))
                netTipObj.Fail(CloudClient.BadReply);
        });
    }

    void FailToGetLog(string failure) => netTipObj.Fail(failure);

    bool ShowStanding(List<HRecordModel> players)
    {
        // The first entry is taken as the player himself, so an empty list is a bad reply. From
        // [me, A, B] the opponents become [A, B].
        if (players is not [var first, ..])
            return false;
        own = first;
        opponents = players.FindAll(player => player.deviceid != first.deviceid);
        matches.RememberStanding(own);
        opponentList.SetRows(opponents.Select(OpponentRow));
        log.ShowFor(own.id);
        netTipObj.GuanBiTip();
        return true;
    }

    /// <summary>
    /// SetRows supplies an index from 0, while TiaoZhan counts from 1: the first row sends 1 and
    /// reads opponents[0].
    /// </summary>
    Node OpponentRow(HRecordModel opponent, int index) => ListRow(
        RankingTable.Place(opponent.paiming),
        Column(
            Label(opponent.username).Bold(),
            Row(Caption("积分"), Label($"{opponent.jifen}").Width(88), Caption("战力"), Label($"{opponent.zhandouli}")).Gap(12))
            .Gap(8).Justified(Align.Center).Grow(),
        Button("挑战", TiaoZhan, index + 1).Main().Width(168)).Height(OpponentHeight.Usual);

    /// <summary>Challenges the opponent in this row, counted from 1.</summary>
    void TiaoZhan(int row)
    {
        // The stored actions are checked before the server is asked; the null notice lets the
        // challenge go on.
        if (Comm.Show(Yun.GetYunRecord().dangrixingdong < 1 ? Notice.Bad(YunConfig.NoActionsLeft) : null))
            return;
        // Rows exist only after ShowStanding has set own, so it is not null here.
        var (left, right) = (own!, opponents[row - 1]);
        Ask(Game.Cloud.GetBattleInfo(left.deviceid, right.deviceid), Connecting, sides => Fight(matches.StartRanked(left, right, sides)));
    }

    /// <summary>Starts a friendly match against whoever the field names.</summary>
    void YouYiSai()
    {
        // Spaces around the name are dropped, so a field of blanks counts as empty and sends no
        // request.
        var opponent = inputName.Text.Trim();
        if (opponent == "")
            Comm.ShowTip("请输入对手的完整名称或者设备ID!", GameConfig.FontHuang);
        else
            Ask(Game.Cloud.GetYouYiSaiInfo(Game.DeviceId, opponent), Connecting, sides => Fight(matches.StartFriendly(sides)));
    }

    /// <summary>
    /// The answer goes back to Ask, so sides that could not be stored appear as a bad reply and the
    /// scene stays.
    /// </summary>
    bool Fight(bool isStored)
    {
        if (isStored)
            Comm.LoadScene(SceneNames.YBattle);
        return isStored;
    }

    /// <summary>Claims the day's reward for the player's place.</summary>
    void LingQuMeiRiPaiWei()
    {
        netTipObj.Wait("领取中，请稍后...");
        // Ask does not fit here because the time comes as a plain nullable value, not a
        // CloudResult.
        Await(Game.NetworkTime.GetServerTime(), time =>
        {
            // Without a time nothing is claimed and the button stays for another try.
            if (time is not { } netTime)
            {
                netTipObj.Fail("网络不通，请重试");
                return;
            }
            netTipObj.GuanBiTip();
            // The button goes before the claim and whatever it yields; 0 coins give no tip. The
            // profile is read again afterwards to take in the payment.
            btnLingQuPaiWeiJiangLi.Visible = false;
            if (matches.ClaimDailyReward(netTime) is > 0 and var coins)
                Comm.ShowTip($"获得钱币奖励{coins}!");
            ReadProfile();
        });
    }

    void BtnPaiMing() => Comm.AddPrefab(new YPaiMingListPanelManager());

    void BtnLiShi() => Comm.AddPrefab(new YSaiJiLiShiPanelManager());
}
