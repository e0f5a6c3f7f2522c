/*
 * Checks the life of a cloud profile: its creation, the check on its stored lists, and the daily
 * rules for rank, coins, work and renaming. Each test starts from the profile that the fixture has
 * already entered, changes it through Yun or a CloudHub, and reads it back. A hub is given its
 * time when it is built, so a later moment means a new hub over the same Yun.
 */
using Shanhe.Core.Cloud;
using Shanhe.Core.Tests.Support;

namespace Shanhe.Core.Tests.Cloud;

public class ProfileTests : CloudFixture
{
    [Fact]
    public void The_first_entry_gives_the_starter_kit_and_later_ones_change_nothing()
    {
        // Nothing has been called yet in this test, so these values come from the entry that the
        // fixture made.
        Assert.Equal((1, 1000, 20, 1), (Profile.guanzhi, Profile.qian, Profile.dangrixingdong, Profile.guanqia));
        Assert.Equal("2025/3/11", Profile.shoucishijian);
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 7, 15, 5, 1], Yun.GetAllDaoJu().Select(item => item.shuliang));
        var sword = Assert.Single(Yun.GetAllKongXianWuQi());
        Assert.Equal(("铁剑", 1, 32), (sword.mingcheng, sword.level, sword.id.Length));

        // The fingerprint shows that a second entry, even with another device id, leaves the store
        // as it was.
        var before = Store.Fingerprint();
        Yun.FristInitYunData("device2");
        Assert.Equal(before, Store.Fingerprint());
    }

    [Fact]
    public void A_profile_without_a_version_is_made_anew()
    {
        SaveFormation(YunDataController.GetTYJLModelByJiangLing(Enlist("a")));
        // A blank version is what makes the next entry rebuild the profile, which drops the saved
        // formation and takes the new device id.
        Yun.UpdateRecord(record => record.banben = "");

        Yun.FristInitYunData("device2");

        Assert.Equal("device2", Profile.deviceid);
        Assert.Empty(Yun.GetZhenXing("1"));
        Assert.Equal("error", Yun.SaveZhenXing([]));
        Assert.True(Yun.YanZhengBenDiKey());
    }

    [Theory]
    [InlineData("TYunJiangLing")]
    [InlineData("TYunDaoJu")]
    [InlineData("TYunWuQi")]
    public void A_list_changed_by_hand_fails_the_check(string key)
    {
        Yun.DeleteJiangLing(Enlist("a"));
        Yun.AddDaoJu(1);
        Assert.True(Yun.YanZhengBenDiKey());

        // One trailing space is enough to fail, so the check covers the text as stored and not
        // just the values read from it.
        Store.SetString(key, Store.GetString(key) + " ");
        Assert.False(Yun.YanZhengBenDiKey());
    }

    /// <summary>
    /// Court raises rank 9 to 10, and each new day then costs the days since that court less one.
    /// Days 2, 3 and 4 take 1, 2 and 3, leaving 4, and day 5 would take 4 but stops at rank 1.
    /// Checking the same day twice costs once, and the action points return to 20.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2, 3, 4, 5 }, new[] { 10, 10, 9, 7, 4, 1 })]
    [InlineData(new[] { 5, 5 }, new[] { 6, 6 })]
    public void Days_away_from_court_cost_ranks(int[] days, int[] ranks)
    {
        Yun.UpdateRecord(record => (record.guanzhi, record.dangrixingdong) = (9, 25));
        Yun.ShangChao(Today);
        foreach (var (day, rank) in days.Zip(ranks))
        {
            Yun.CheckShuaXinDangRi(Today.AddDays(day));
            Assert.Equal((rank, 20), (Profile.guanzhi, Profile.dangrixingdong));
        }
    }

    [Fact]
    public void Coins_can_be_spent_to_the_last_and_no_further()
    {
        // The refused call must take nothing, or the exact 1000 of the starter kit could not be
        // spent on the next line.
        Assert.Equal("钱币不足!", Yun.ChangeQian(-1001));
        Assert.Equal("", Yun.ChangeQian(-1000));
        Assert.Equal(0, Profile.qian);
    }

    [Fact]
    public void Court_and_salary_come_once_a_day()
    {
        Yun.UpdateRecord(record => record.guanzhi = 30);
        // One minute before midnight. The hub for tomorrow is set one minute later, so the limits
        // follow the calendar day and not a span of 24 hours.
        var hub = new CloudHub(Yun, Chance, Today.Date.AddDays(1).AddMinutes(-1));
        Chance.Then(51, 99);
        Assert.Equal(99, hub.AttendCourt());
        hub.TakeSalary();

        // Rank 30 is not raised by court. The coins are the 1000 at the start, 99 from court and
        // 3000 of salary.
        Assert.Equal((30, 4099), (Profile.guanzhi, Profile.qian));
        Assert.Equal(("今日已经上朝完毕!", "今日已经领取过俸禄!"), (hub.CourtRefusal.TextOf(), hub.SalaryRefusal.TextOf()));
        var tomorrow = new CloudHub(Yun, Chance, Today.Date.AddDays(1));
        Assert.Equal(("", ""), (tomorrow.CourtRefusal.TextOf(), tomorrow.SalaryRefusal.TextOf()));
    }

    [Fact]
    public void Work_needs_three_hours_of_rest_and_the_third_pays_better()
    {
        // Every call builds a new hub, so the hours of rest can only be known from the stored
        // profile.
        CloudHub.WorkReport? WorkAfter(double hours) => new CloudHub(Yun, Chance, Today.AddHours(hours)).Work();

        Chance.Then(300);
        Assert.Equal("本次打工总计获得奖励：<br>钱币: 300<br>行动: 5<br>探索卡: 1张<br>小将卡: 1张<br>", WorkAfter(0)?.Text);
        Assert.Null(WorkAfter(2.99));
        // The work at hour 0 was the first, so hour 6 is the third and hour 9 is an ordinary one
        // again.
        Assert.Equal([false, true, false], new[] { 3, 6, 9 }.Select(hours => WorkAfter(hours)!.IsThirdToday));
        // Four rounds of work at 5 action points each bring the starting 20 to 40; the attempt at
        // 2.99 hours adds nothing.
        Assert.Equal((40, 2, 10, 18, 6), (Profile.dangrixingdong, Held(7), Held(8), Held(9), Held(10)));
    }

    [Theory]
    [InlineData("赵云", "", "名称长度不能低于3个字!")]
    [InlineData("abcdefgh", "", "名称不能超过7个字!")]
    [InlineData("赵 子龙", "", "名称只能是中文数字字母的组合!")]
    [InlineData("ADMIN1", "", "该名称不可用!")]
    [InlineData("赵子龙", "2025/3/1", "一个赛季只能改名一次!")]
    [InlineData(" 赵子龙 ", "2024/3/1", "")]
    public void Renaming(string typed, string lastRenamed, string refusal)
    {
        Yun.UpdateRecord(record => (record.username, record.gaimingshijian) = ("旧名", lastRenamed));
        Assert.Equal(refusal, new CloudHub(Yun, Chance, Today).Rename(typed, Today, new CloudSettings().ForbiddenWords).TextOf());
        // Success stores the trimmed name together with the day of the change, and a refusal
        // leaves both as they were.
        Assert.Equal(refusal == "" ? ("赵子龙", "2025/3/11") : ("旧名", lastRenamed), (Profile.username, Profile.gaimingshijian));
    }
}
