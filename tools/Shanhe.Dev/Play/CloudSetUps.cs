using Shanhe.Core.Catalog;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Game.Battle;

namespace Shanhe.Dev.Play;

/// <summary>Short cuts into the cloud realm.</summary>
static class CloudSetUps
{
    const float LongestBattle = 600;

    static readonly int[] Cells = [4, 8, 12, 3, 11, 2, 10];

    /// <summary>Grants the key and passes the gate, as a newcomer.</summary>
    public static GameDriver EnterCloud(this GameDriver driver)
    {
        driver.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha("25");
        driver.Load(SceneNames.MainMenu);
        driver.Press("BtnYunJie");
        return driver;
    }

    /// <summary>Draws seven generals, saves them as formation one and uploads it. Ends in the hub.</summary>
    /// <param name="train">Changes each general first.</param>
    /// <param name="upload">
    /// False keeps the formation on this device, for generals trained beyond what the game can reach, which a server refuses;
    /// the stages open all the same.
    /// </param>
    public static GameDriver FormCloudArmy(this GameDriver driver, Action<TJiangLingModel>? train = null, bool upload = true)
    {
        var yun = driver.Game.Yun;
        var generals = Cells.Select(cell => yun.ChouJiangKa()).ToList();
        generals.ForEach(general => train?.Invoke(general));
        yun.SaveAllJiangLing([.. yun.GetAllJiangLing().SkipLast(generals.Count), .. generals]);
        var slots = generals.ConvertAll(YunDataController.GetTYJLModelByJiangLing);
        foreach (var (slot, cell) in slots.Zip(Cells))
            slot.zhenxingweizhi = $"{cell}";
        (slots[0].zhenxingzhiwu, slots[1].zhenxingzhiwu) = (Post.Commander, Post.Adviser);
        yun.EditedFormation = "1";
        yun.SaveZhenXing(slots);
        yun.UpdateRecord(record => (record.zhanli, record.isshangchuan) = (yun.GetZhanDouLi("1"), "has"));

        var reply = upload
            ? driver.Game.Cloud.UpLoadZhenXing(new()
            {
                record = YunDataController.GetHRecordlByTYRecord(yun.GetYunRecord()),
                jianglinglist = YunDataController.GetHJLModelByTYJLModel(slots),
            }).Result
            : new(true, CloudCode.Ok);
        if (!reply.IsOk)
            throw driver.Failure($"The upload was answered with '{reply.Text}'.");
        driver.Load(SceneNames.YMianView);
        return driver;
    }

    /// <summary>Starts the waiting cloud battle, and lets it run to its end.</summary>
    public static GameDriver FightCloudBattle(this GameDriver driver)
    {
        driver.Press("KaiShiZhanDou");
        var field = ((BattleSceneBase)driver.Stage.Scene!).Field;
        driver.Until(() => field.isEnd, LongestBattle, "the end of the battle");
        return driver;
    }

    /// <summary>Starts the waiting cloud battle, and gives it up.</summary>
    public static void GiveUpCloudBattle(this GameDriver driver) => driver.Run("press KaiShiZhanDou\npress BtnPause\npress BtnGiveUp");
}
