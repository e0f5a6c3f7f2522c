namespace Shanhe.Core.Cloud;

/// <summary>What the player can do on one visit to the hub. The network time is read once, and stands still for the visit.</summary>
public sealed class CloudHub(YunDataController yun, IChance chance, DateTime netTime)
{
    const int ActionsPerWork = 5;

    static readonly TimeSpan RestAfterWork = TimeSpan.FromHours(3);

    /// <summary>A visit that begins at this network time, which first renews the day's actions if it is a new day.</summary>
    public static CloudHub Open(YunDataController yun, IChance chance, DateTime netTime)
    {
        yun.CheckShuaXinDangRi(netTime);
        return new(yun, chance, netTime);
    }

    /// <summary>Why the salary cannot be taken; null when it can.</summary>
    public Notice? SalaryRefusal => IsToday(yun.GetYunRecord().fenglushijian) ? Notice.Bad("今日已经领取过俸禄!") : null;

    /// <summary>Why court cannot be attended; null when it can.</summary>
    public Notice? CourtRefusal => IsToday(yun.GetYunRecord().shangchaoshijian) ? Notice.Bad("今日已经上朝完毕!") : null;

    /// <summary>Why no work can be done; null when it can.</summary>
    public Notice? WorkRefusal => LastWork > netTime - RestAfterWork ? new Notice("打工时间未到！", GameConfig.FontHuang) : null;

    /// <summary>Whether the work button is on show.</summary>
    public bool OffersWork => LastWork is not { } last || last < netTime - RestAfterWork;

    public DateTime? LastWork => StoredTime.Parse(yun.GetYunRecord().dagongshijian);

    public void TakeSalary() => yun.LingQuFengLu(netTime);

    /// <summary>Answers the coins that luck added.</summary>
    public int AttendCourt() => yun.ShangChao(netTime);

    /// <summary>Answers the refusal, or the empty text. A season is told by the device's clock.</summary>
    public Notice? Rename(string typed, DateTime deviceTime, IEnumerable<string> forbiddenWords)
    {
        var name = typed.Trim();
        var renamed = StoredTime.Parse(yun.GetYunRecord().gaimingshijian);
        if (name.Length < 3)
            return Notice.Plain("名称长度不能低于3个字!");
        if (name.Length > 7)
            return Notice.Plain("名称不能超过7个字!");
        if (!CommMethond.ValidateInputName(name))
            return Notice.Plain("名称只能是中文数字字母的组合!");
        if (CommMethond.ValidateInputJingYong(name, forbiddenWords))
            return Notice.Plain("该名称不可用!");
        if (renamed?.Year == deviceTime.Year && renamed?.Month == deviceTime.Month)
            return Notice.Plain("一个赛季只能改名一次!");

        yun.UpdateRecord(record => record.gaimingshijian = StoredTime.FormatDate(netTime));
        yun.SaveName(name);
        return null;
    }

    /// <summary>Pays for a video watched to its end. Null when the last work was too recent.</summary>
    public WorkReport? Work()
    {
        if (WorkRefusal is not null)
            return null;
        var coins = chance.Next(300, 400);
        yun.UpdateRecord(record =>
        {
            record.qian += coins;
            record.dangrixingdong += ActionsPerWork;
            record.dangridagongcishu++;
            record.dagongshijian = StoredTime.Format(netTime);
        });

        var isThird = yun.GetYunRecord().dangridagongcishu == 3;
        yun.AddDaoJu(isThird ? CloudItem.ExperienceBook : CloudItem.ExplorationCard);
        yun.AddDaoJu(isThird ? CloudItem.MediumDrawCard : CloudItem.SmallDrawCard);
        var items = isThird ? "经验卡: 1张<br>中将卡: 1张<br>" : "探索卡: 1张<br>小将卡: 1张<br>";
        return new($"本次打工总计获得奖励：<br>钱币: {coins}<br>行动: {ActionsPerWork}<br>{items}", isThird);
    }

    bool IsToday(string stamp) => StoredTime.Parse(stamp) >= netTime.Date;

    /// <param name="IsThirdToday">The day's third work pays better items.</param>
    public sealed record WorkReport(string Text, bool IsThirdToday);
}
