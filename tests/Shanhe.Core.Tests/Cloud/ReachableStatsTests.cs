using Shanhe.Core.Campaign;
using Shanhe.Core.Cloud;

namespace Shanhe.Core.Tests.Cloud;

public sealed class ReachableStatsTests
{
    [Theory]
    // The best of each kind of warrior at the top level, with 星王剑 and 重盾 forged to the top: a divine warrior is the
    // strongest and hardiest, a balanced one the cleverest, and nobody is both.
    [InlineData("战士", 10, 98, 141, 106, 675, 42, true)]
    [InlineData("战士", 10, 98, 140, 116, 670, 42, true)]
    [InlineData("战士", 10, 98, 141, 107, 675, 42, false)]
    [InlineData("战士", 10, 98, 140, 116, 675, 42, false)]
    [InlineData("战士", 10, 98, 141, 143, 675, 42, false)]
    [InlineData("战士", 1, 98, 123, 89, 495, 42, true)]
    [InlineData("战士", 1, 98, 124, 89, 495, 42, false)]
    [InlineData("战士", 10, 99, 10, 10, 10, 0, false)]
    // A bow gives no defence, so an archer's is the armour's alone.
    [InlineData("弓箭", 10, 98, 140, 108, 465, 23, true)]
    [InlineData("弓箭", 10, 98, 140, 108, 465, 24, false)]
    [InlineData("弓箭", 10, 98, 141, 108, 465, 23, false)]
    // A staff gives intelligence only: a sage's strength is what he was born with and grew.
    [InlineData("智者", 10, 98, 93, 143, 465, 23, true)]
    [InlineData("智者", 10, 98, 94, 143, 465, 23, false)]
    [InlineData("智者", 10, 98, 93, 143, 466, 23, false)]
    [InlineData("智者", 10, 98, 141, 143, 675, 42, false)]
    // No such class, no such level, and less than nothing.
    [InlineData("综合", 1, 10, 10, 10, 10, 0, false)]
    [InlineData("战士", 11, 10, 10, 10, 10, 0, false)]
    [InlineData("战士", 1, 10, -1, 10, 10, 0, false)]
    // A general that a stage awards joins at level 0; any other there is as he was born.
    [InlineData("弓箭", 0, 70, 46, 83, 280, 0, true)]
    [InlineData("战士", 0, 98, 99, 89, 495, 0, true)]
    [InlineData("战士", 0, 98, 99, 89, 500, 0, false)]
    public void Stats_are_reachable_only_together(string leixing, int level, int tongshuai, int wuli, int zhili, int tili, int fangyu, bool reachable) =>
        Assert.Equal(reachable, ReachableStats.IsReachable(leixing, level, tongshuai, wuli, zhili, tili, fangyu));

    [Fact]
    public void Every_general_that_the_realm_makes_stays_reachable_as_he_rises()
    {
        var seeded = new CloudGeneralGenerator(new SeededChance(7));
        var drawn = new List<TJiangLingModel>(YunCommMethod.WaveJiangLiJiangLing.Select(general => general.Copy()));
        for (var draw = 0; draw < 2000; draw++)
        {
            drawn.Add(seeded.GetJiangLingByMinMaxAndLeiXing(30, 45 + draw % 51));
            drawn.Add(seeded.GetJiangLingByMinMaxAndLeiXing(40, 60 + draw % 40));
            drawn.Add(seeded.GetShenJiang());
            drawn.Add(seeded.GetXiaoShenJiang());
            drawn.Add(seeded.GetDaShenJiang());
        }
        // Every roll at its top, for each class that the draws give.
        foreach (var classRoll in new[] { 1, 33, 40 })
        {
            var top = new CloudGeneralGenerator(new TopChance(classRoll));
            drawn.AddRange([top.GetShenJiang(), top.GetXiaoShenJiang(), top.GetDaShenJiang()]);
            drawn.AddRange(new[] { "战士", "弓箭", "智者", "综合" }.Select(kind => top.GetJiangLingByMinMaxAndLeiXing(40, CloudGeneralGenerator.HighestCap, kind)));
        }

        // Each rises from the level that he joins at: 1 for a drawn one, 0 for one that a stage awards.
        var unreachable = new List<string>();
        foreach (var general in drawn)
        {
            for (; ; DLLController.GainLevel(general))
            {
                if (!ReachableStats.IsReachable(general.leixing, general.level, general.tongshuai, general.wuli, general.zhili, general.tili, 0))
                    unreachable.Add($"{general.leixing} Lv{general.level} {general.tongshuai}/{general.wuli}/{general.zhili}/{general.tili}");
                if (general.level == ReachableStats.MaxLevel)
                    break;
            }
        }
        Assert.Empty(unreachable);
    }

    public static TheoryData<string, Action<TJiangLingModel, List<TWuQiModel>>, bool> Kept => new()
    {
        { "as the game makes him", (_, _) => { }, true },
        { "the sword's strength above what forging gives", (_, pieces) => pieces[0].addwuli++, false },
        { "the sword at a level that forging never reaches", (_, pieces) => pieces[0].level++, false },
        { "the sword's bonuses at a level below", (_, pieces) => pieces[0].level--, false },
        { "a piece that the catalogue lacks", (_, pieces) => pieces[0].mingcheng = "神剑", false },
        { "a staff on a warrior", (_, pieces) => (pieces[0].mingcheng, pieces[0].leixing, pieces[0].addwuli, pieces[0].addzhili, pieces[0].addfangyu) = ("预言法杖", 2, 0, 8, 0), false },
        { "the pieces' strength kept in his own", (general, pieces) => (general.wuli, pieces[0].jianglingid) = (141, ""), false },
        { "a defence of his own", (general, _) => general.fangyu = 1, false },
        { "his sword worn by another", (_, pieces) => pieces[0].jianglingid = "2", true },
    };

    /// <summary>
    /// A divine warrior at the top level as the roster keeps him, with 星王剑 and 重盾 forged to the top: 武117 of his own and 24
    /// from the sword, no defence of his own and 42 from the pieces.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kept))]
    public void A_kept_general_and_his_pieces_are_reachable_together(string _, Action<TJiangLingModel, List<TWuQiModel>> change, bool reachable)
    {
        var general = new TJiangLingModel { id = "1", leixing = "战士", level = 10, tongshuai = 98, wuli = 117, zhili = 106, tili = 675 };
        var pieces = new List<TWuQiModel>
        {
            new() { id = "a", jianglingid = "1", mingcheng = "星王剑", leixing = 1, addwuli = 24, addfangyu = 19, level = 10 },
            new() { id = "b", jianglingid = "1", mingcheng = "重盾", leixing = 4, addfangyu = 23, level = 10 },
        };
        change(general, pieces);

        Assert.Equal(reachable, ReachableStats.IsReachable(general, pieces));
    }

    /// <summary>Every draw at the top of its range, but the class, which is given.</summary>
    sealed class TopChance(int classRoll) : IChance
    {
        readonly SeededChance ids = new(1);

        public int Next(int min, int max) => (min, max) is (1, 41) or (1, 42) ? classRoll : Math.Max(min, max - 1);

        public string NewId() => ids.NewId();
    }
}
