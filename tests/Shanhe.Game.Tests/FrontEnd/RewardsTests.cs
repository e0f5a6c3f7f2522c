/*
 * Plays a real game to check what achievements and gift packs pay, when they pay, and how a chosen
 * name is stored. xUnit builds the class anew for each test case, so each has its own driver and
 * store, which Dispose ends. A test sets state through Dll, acts through the models or scripted
 * presses, and reads the result back from the stored values.
 */
using Shanhe.Core.Cloud;
using Shanhe.Core.FrontEnd;

namespace Shanhe.Game.Tests.FrontEnd;

public sealed class RewardsTests : IDisposable
{
    readonly GameDriver game = new();

    DLLController Dll => game.Game.Dll;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Exactly_the_achievements_marked_with_a_reward_pay_and_each_completion_once()
    {
        // The realm has to be open first, or the cloud rewards in the table would not pay.
        game.EnterCloud();
        var book = new AchievementBook(Dll, game.Game.Yun);
        foreach (var row in GameConfig.GameChengjiuList)
        {
            Dll.SaveWanChengChengJiuByCodeForGuanCha(row.bianma);
            // Counted anew for each row, so that a rise can come only from this row's reward.
            var (packs, items) = Holdings();
            book.LingQuJiangLi(row.bianma);
            var paid = Holdings();
            // A reward whose text names 云界 must raise the cloud items and leave the packs alone,
            // and any other the reverse; a row without a reward must raise neither.
            var isCloudReward = row.isyoujiang != "" && row.shuoming.Contains("云界");
            Assert.Equal((row.isyoujiang != "" && !isCloudReward, isCloudReward), (paid.Packs > packs, paid.Items > items));
            Assert.Empty(book.LingQuJiangLi(row.bianma));
        }

        (int Packs, int Items) Holdings() =>
            (Dll.GetCurrentLiBao().Sum(pack => pack.shuliang), game.Game.Yun.GetAllDaoJu().Sum(stack => stack.shuliang));
    }

    [Fact]
    public void A_cloud_reward_waits_until_the_cloud_realm_is_entered()
    {
        Dll.SaveWanChengChengJiuByCodeForGuanCha("58");
        game.Run("load ChengJiuScene\npress LingQuJiangLi:58");
        Assert.True(game.Shows("您尚未开启云界!"));

        game.EnterCloud();
        var before = LargeCards();
        // The achievement stayed unclaimed after the refusal, so the same press now pays three
        // cards.
        game.Run("load ChengJiuScene\npress LingQuJiangLi:58\ndismiss");
        Assert.Equal(before + 3, LargeCards());
        Assert.False(game.CanPress("LingQuJiangLi:58"));

        int LargeCards() =>
            game.Game.Yun.GetAllDaoJu().Where(stack => stack.leixing == CloudItem.LargeDrawCard).Sum(stack => stack.shuliang);
    }

    [Fact]
    public void An_older_list_of_achievements_gains_the_new_rows_and_keeps_its_state()
    {
        // The stored list holds one row; opening it must fill it to 80. Row 10 lands at index 9
        // with its name from the table and its state from the save.
        Dll.SaveChengJiuList([new() { bianma = "10", mingcheng = "旧名", iswancheng = AchievementState.Done }]);
        var list = new AchievementBook(Dll, game.Game.Yun).Open();
        Assert.Equal(80, list.Count);
        Assert.True(list[9] is { mingcheng: "科技文明", iswancheng: AchievementState.Done });
    }

    [Fact]
    public void The_ad_free_pass_runs_for_a_day_and_the_next_waits_for_its_end()
    {
        Dll.SaveLiBaoByModel(new() { bianma = GiftPack.AdFreeDay, shuliang = 2 });
        game.Run("load LiBaoScene\npress MianGuangGao");
        var pack = Dll.GetLiBaoByCode(GiftPack.AdFreeDay)!;
        Assert.Equal(1, pack.shuliang);
        // The end is stored as text, so the span may fall short of a day by up to 0.01 hours,
        // which is 36 seconds.
        Assert.InRange((StoredTime.Parse(pack.daoqiriqi)!.Value - game.Clock.LocalNow()).TotalHours, 23.99, 24);
        Assert.False(game.CanPress("MianGuangGao"));

        game.Clock.Advance(TimeSpan.FromHours(24));
        game.Load(SceneNames.LiBao);
        Assert.True(game.CanPress("MianGuangGao"));
    }

    [Theory]
    [InlineData("  常山子龙 ", "", "常山子龙")]
    [InlineData("常山赵子龙", "名称不能超过4个字!", "")]
    [InlineData("  ", "名称不能为空!", "")]
    public void The_divine_generals_name_is_trimmed_and_at_most_four_characters(string typed, string refusal, string stored)
    {
        // Set beforehand to show that naming the general leaves the other settings as they were.
        Dll.SaveGameConfigModel(new() { ispanluan = "1" });
        // A null result means the name was accepted. Spaces are trimmed before counting: "  常山子龙 "
        // comes to four characters and passes, while 常山赵子龙 has five and stores nothing.
        Assert.Equal(refusal, new GiftPackShelf(Dll).NameDivineGeneral(typed)?.Text ?? "");
        Assert.Equal((stored, "1"), (Dll.GetGameConfigModel().shengjiangname, Dll.GetGameConfigModel().ispanluan));
    }
}
