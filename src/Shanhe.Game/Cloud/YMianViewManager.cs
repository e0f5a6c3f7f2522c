/*
 * Opens the cloud hub in stages: the constructor lays out the page, Start waits for the network
 * time behind an overlay, and Open builds the CloudHub from that time. InitView then lifts the
 * overlay and fills the name, the duties and the entrances from the profile. The duty handlers ask
 * the hub for a refusal first, act only when there is none, and return to InitView so that buttons
 * and figures follow the new state. Without a network time the hub stays null and the overlay
 * stays up.
 */
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Game.Services;

namespace Shanhe.Game.Cloud;

/// <summary>The cloud realm's hub: the profile, the daily duties and the ways to the other screens.</summary>
sealed class YMianViewManager : CloudScene
{
    readonly NetTipPanel netTipObj;
    readonly TextField inputName = TextField("InputName", "3至7个字", maxLength: 16);
    /// <summary>
    /// Both containers start empty; ShowDuties and ShowEntrances replace their contents on each
    /// refresh.
    /// </summary>
    readonly Flow duties = Column();
    readonly Flow entrances = Column().Gap(24);

    /// <summary>Made when the network time arrives; until then <see cref="netTipObj"/> covers all that needs it.</summary>
    CloudHub hub = null!;

    public YMianViewManager(GameContext game) : base(game)
    {
        // The three figures are lambdas over Profile, so they follow it when it is read again,
        // while the device id is taken once here.
        var profile = Framed(
            Row(Caption("名称"), inputName.Grow(), Button("改名", BtnSaveXingMing).Width(168)),
            DeviceIdRow(Profile.deviceid),
            Row(
                Stat("court", "官职", () => YunCommMethod.GetGuanZhiMingChengById(Profile.guanzhi)).Grow(1.3f),
                Stat("ranked", "排名", () => CloudMatches.PlaceText(Profile.paiming)).Grow(),
                Stat("power", "战力", () => $"{Profile.zhanli}").Grow()).Pad(0, 8),
            duties.Grow());
        CloudPage(
            "云界",
            Row(profile.Width(1000), entrances.Grow()).Gap(Margin),
            "bg-cloud",
            Row(IconButton("help", BtnHelp), IconButton("settings", BtnSetting)));
        // The overlay has its own way back, so the player can leave even when the hub never opens.
        netTipObj = Add(new NetTipPanel(Button(() => "返回首页", Back)));
    }


    protected override void Start()
    {
        netTipObj.Wait("正在链接，请稍后");
        Await(Game.NetworkTime.Read(), Open);
    }

    void Open(TimeReading serverTime)
    {
        // A reading without a time ends here, before a hub is made or InitView lifts the overlay.
        // Line breaks in the error become "; " to keep the log entry on one line.
        if (serverTime.Time is not { } netTime)
        {
            Game.Log.Error($"The cloud hub could not read the network time: {serverTime.Error.ReplaceLineEndings("; ")}");
            netTipObj.Fail("请连接网络");
            Comm.ShowTip("请连接网络!", Notice.Red);
            return;
        }
        hub = CloudHub.Open(Yun, Game.Chance, netTime);
        InitView();
    }

    void InitView()
    {
        // The profile must be read before the two Show methods, which take their figures from it.
        netTipObj.GuanBiTip();
        ReadProfile();
        inputName.Text = Profile.username;
        ShowDuties();
        ShowEntrances();
    }

    void ShowDuties()
    {
        var salary = YunCommMethod.GetFengLuByGuanZhi(Profile.guanzhi);
        // With no work recorded, the line explains the duty instead of giving the last month, day
        // and time.
        var work = hub.LastWork is { } last ? $"上次打工 {last:MM-dd HH:mm}" : "看视频，得钱币、行动和道具";
        // A refusal from the hub turns the button into null, and Duty then puts the note in its
        // place. Work asks OffersWork for this, while BtnDaGong tests WorkRefusal when clicked.
        duties.Replace(
            Duty("court", "上朝", $"连续上朝 {Profile.guanzhi} 天", hub.CourtRefusal is null ? Button("上朝", BtnShangChao) : null, "今日已上朝"),
            Duty("salary", "俸禄", $"每日俸禄 {salary}", hub.SalaryRefusal is null ? Button("领取", BtnLingQuFengLu) : null, "今日已领取"),
            Duty("work", "打工", work, hub.OffersWork ? Button("打工", BtnDaGong) : null, "休息三小时"));
    }

    void ShowEntrances()
    {
        var generals = Yun.GetAllJiangLing().Count;
        // One formation with any power is enough to count: 0 and 350 add up to 350, so
        // hasFormation is true.
        var (first, second) = (Yun.GetZhanDouLi("1"), Yun.GetZhanDouLi("2"));
        // NextStep returns the first unmet step, so a player short of generals is told to recruit
        // even if he has no formation either. When nothing is left it returns null and no card is
        // made.
        entrances.Replace(
            NextStep(generals, hasFormation: first + second > 0) is { } step ? Card(Row(Icon("scroll"), Paragraph(step).Grow())) : null,
            Spacer(),
            Row(
                Entrance("stages", "关卡", $"{Profile.guanqia} / {YunCommMethod.GameGuanQiaList.Count}", BtnWave).Main(),
                Entrance("ranked", "排位", "排位赛与友谊赛", BtnPaiWei)).Gap(24),
            Row(
                Entrance("general", "将领", $"{generals} / {YunConfig.RosterLimit}", BtnJiangLingScene),
                Entrance("formation", "阵型一", $"战力 {first}", BtnZhenXing1),
                Entrance("formation", "阵型二", $"战力 {second}", BtnZhenXing2),
                Entrance("forge", "装备", $"{Yun.GetAllWuQi().Count} 件", BtnZhuangBei),
                Entrance("shop", "道具", $"{Yun.GetAllDaoJuCount()} 个", BtnDaoJu)).Gap(24));
    }

    /// <summary>What a newcomer still has to do before he can fight.</summary>
    string? NextStep(int generals, bool hasFormation) =>
        generals < YunConfig.FormationSize ? "下一步：进入「将领」，使用抽将卡招满七名将领。"
        : !hasFormation ? "下一步：进入「阵型一」，排好七名将领，任命主将，然后保存并上传。"
        : Profile.isshangchuan == "" ? "下一步：进入阵型并上传，即可开启关卡与排位。"
        : null;

    /// <param name="button">Null once it is done for now; <paramref name="doneNote"/> then stands in its place.</param>
    static Node Duty(string icon, string title, string detail, Button? button, string doneNote) => ListRow(
        Icon(icon, 120),
        Column(Heading(title), Caption(detail)).Gap(8).Justified(Align.Center).Grow(),
        Stack(button?.Silent() ?? (Node)Caption(doneNote).TextCenter()).Width(200)).Gap(24).Grow();

    /// <summary>
    /// The fixed width is cleared so that Grow can share the row's width among the entrances.
    /// </summary>
    static Button Entrance(string icon, string title, string note, Action handler) =>
        EntranceButton(icon, title, handler, Label(note).FontSize(SmallSize)).With(button => button.FixedWidth = null).Silent().Grow();

    void BtnSaveXingMing()
    {
        // Null means the name was accepted. After a refusal the view is not refreshed, since
        // InitView would overwrite the typed text with the stored name.
        var refusal = hub.Rename(inputName.Text, Game.Clock.LocalNow(), Game.Settings.Cloud.ForbiddenWords);
        if (refusal is null)
            InitView();
        Comm.Show(refusal ?? Notice.Plain("保存完成!"));
    }

    void BtnLingQuFengLu()
    {
        // Show answers true when there was a refusal to show, which ends the handler before the
        // salary is taken.
        if (Comm.Show(hub.SalaryRefusal))
            return;
        Comm.PlayButtonMusic();
        hub.TakeSalary();
        InitView();
    }

    void BtnShangChao()
    {
        if (Comm.Show(hub.CourtRefusal))
            return;
        Comm.PlayButtonMusic();
        // Attendance happens inside the condition, on each accepted click; the tip appears only
        // for a gift above 0.
        if (hub.AttendCourt() is > 0 and var gift)
            Comm.ShowTip($"今日幸运，获得赏赐钱币{gift}!", GameConfig.FontHuang);
        InitView();
    }

    void BtnDaGong()
    {
        // Work takes three steps: this confirmation, then the video, then the payout in
        // DaGongJiangLi.
        if (!Comm.Show(hub.WorkRefusal))
            Comm.Confirm(Example.Question("奖励"), DaGongJiangLiSuccess);
    }

    /// <summary>Asks for the video. The ad-free gift pack does not count here.</summary>
    void DaGongJiangLiSuccess() => Game.Ads.GNGetAd(new AdRoute(this, DaGongJiangLi));

    /// <summary>Pays for the video.</summary>
    void DaGongJiangLi()
    {
        // Without a report there is nothing to announce, so the view stays as it was.
        if (hub.Work() is not { } report)
            return;
        InitView();
        Comm.ShowTip(report.Text, report.IsThirdToday ? Notice.Green : GameConfig.FontHuang);
    }

    void BtnSetting() => Comm.AddPrefab(new YunGameSettingManager());

    /// <summary>
    /// The figures are written into the text, so a change to the rules elsewhere does not reach it.
    /// </summary>
    void BtnHelp() => Comm.AddPrefab(new HelpPanel(
        "云界说明",
        ("起步", "用抽将卡招募七名将领，在阵型中排好位置并任命主将。保存的阵型用于关卡，上传的阵型用于排位赛和友谊赛。"),
        ("行动", "每天恢复为20点。关卡出战、扫荡和排位挑战各用1点，友谊赛不用。"),
        ("官职", "每天上朝升一级，俸禄为官职等级的100倍。缺朝会降级，缺得越久降得越多。"),
        ("打工", "每隔三小时可以打工一次，获得钱币、5点行动和道具。当天第三次的道具更好。"),
        ("排位", "获胜得3至10分，战损越低得分越多；落败得2分。每月为一个赛季，每天可按排名领取钱币。")));

    void BtnJiangLingScene() => Comm.LoadScene(SceneNames.YJiangLing);

    void BtnZhenXing1() => EditFormation("1");

    void BtnZhenXing2() => EditFormation("2");

    void BtnDaoJu() => Comm.LoadScene(SceneNames.YDaoJu);

    void BtnZhuangBei() => Comm.LoadScene(SceneNames.YZhuangBei);

    void BtnWave() => LoadOnceUploaded(SceneNames.YGuanQiaList, "尚未上传阵型，无法进入关卡!");

    void BtnPaiWei() => LoadOnceUploaded(SceneNames.YPaiWeiYouYi, "尚未上传阵型，无法进入排位!");

    void EditFormation(string index)
    {
        // The index must be set before the scene loads, because YZhenXingSceneManager reads it in
        // its constructor.
        Yun.EditedFormation = index;
        Comm.LoadScene(SceneNames.YZhenXing);
    }

    void LoadOnceUploaded(string scene, string refusal)
    {
        // An empty isshangchuan means no formation has been uploaded. Stages and ranked matches
        // both pass through this gate; the record is fetched anew rather than taken from Profile.
        if (Yun.GetYunRecord().isshangchuan == "")
            Comm.ShowTip(refusal);
        else
            Comm.LoadScene(scene);
    }
}
