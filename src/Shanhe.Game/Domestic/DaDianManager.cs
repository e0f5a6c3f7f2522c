/*
 * Runs the month's domestic affairs in one panel whose body changes with the stage: a notice when
 * nothing can be done, otherwise the choice of strategy, then a running list of results.
 * BtnNeiZheng starts a chain of timed turns, in which ZhiXingNeiZheng lets one general act and
 * schedules itself until CityAffairs has counted them all.
 */
using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Game.Domestic;

/// <summary>The main hall (dadian): picks a strategy and runs the month's affairs, one general after another.</summary>
sealed class DaDianManager : ModalPanel
{
    const float StepInterval = 0.01f;

    readonly CityAffairs affairs;
    readonly ScrollList results = ScrollList("");

    /// <summary>The strategy: "1" mostly develop, "2" mostly search, "3" half and half.</summary>
    string Moshi = "3";

    public DaDianManager(CityAffairs affairs) : base("大殿", new PanelSize(1700, 900))
    {
        this.affairs = affairs;
        // The empty city must be ruled out before the start button appears, because the first turn
        // acts before it checks whether anyone is left.
        Body = affairs.WasDone ? Unavailable("本月内政已经执行完毕，请下个月再来。")
            : affairs.Count == 0 ? Unavailable("没有将领在城内，不能执行内政。")
            : Column(
                Paragraph($"城中的{affairs.Count}名将领各办一件事：发展所在城池的商业或农业，或是外出搜寻。每月一次。").TextCenter(),
                Row(
                    Strategy("1", "commerce", "发展为主", "八成发展城池<br>两成外出搜寻"),
                    Strategy("3", "scroll", "均衡兼顾", "一半发展城池<br>一半外出搜寻"),
                    Strategy("2", "explore", "搜寻为主", "两成发展城池<br>八成外出搜寻")).Gap(24).Grow(),
                Actions(MainButton("开始内政", BtnNeiZheng).Silent())).Gap(Margin);
    }

    bool IsFinished => affairs.Acted == affairs.Count;

    static Node Unavailable(string why) =>
        Column(Picture("art-month").Height(420), Heading(why).TextCenter()).Gap(48).Justified(Align.Center);

    Node Strategy(string moshi, string icon, string title, string odds) =>
        Choice(BtnSelectMoShi, moshi,
            Column(Icon(icon, 176), Heading(title).TextCenter(), Label(odds).TextCenter()).Justified(Align.Center))
            .ChosenWhen(() => Moshi == moshi).Grow();

    void BtnSelectMoShi(string moshi) => Moshi = moshi;

    void BtnNeiZheng()
    {
        affairs.Begin();
        // The escape button is hidden until the last general has acted, so it cannot close the
        // panel halfway through.
        EscapeButton!.ShownWhen(() => IsFinished);
        Body = Column(
            Well(results.Grow()).Grow(),
            Bar(() => affairs.Acted, () => affairs.Count),
            Heading(() => IsFinished ? "内政执行完毕" : "内政执行中").TextCenter());
        After(StepInterval, ZhiXingNeiZheng);
    }

    /// <summary>One general's turn.</summary>
    void ZhiXingNeiZheng()
    {
        results.AddRow(Paragraph(affairs.ActNext(Moshi)));
        // With three generals the first two turns each schedule another, and the third schedules
        // none.
        if (!IsFinished)
            After(StepInterval, ZhiXingNeiZheng);
    }
}
