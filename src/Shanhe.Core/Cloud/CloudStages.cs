using Shanhe.Core.Campaign;

namespace Shanhe.Core.Cloud;

/// <summary>Fighting and sweeping the stages, with saved formation "1" or "2".</summary>
public sealed class CloudStages(YunDataController yun, IChance chance)
{
    /// <summary>Why a stage cannot be fought; null when it can.</summary>
    public Notice? SortieRefusal(TQuanQiaModel stage) => Refusal(stage, mustBeCleared: false);

    /// <summary>Why a stage cannot be swept; null when it can.</summary>
    public Notice? SweepRefusal(TQuanQiaModel stage) => Refusal(stage, mustBeCleared: true);

    /// <summary>Stores the battle and spends an action. False, with nothing changed, when the formation has nobody in it.</summary>
    public bool ChuZhan(TQuanQiaModel stage, string zhenindex)
    {
        var formation = yun.GetZhenXing(zhenindex);
        var lineUp = YunDataController.GetJiangLingListByYListForBattle(formation, yun.GetAllJiangLing(), yun.GetAllWuQi());
        if (lineUp.jllist.Count == 0)
            return false;
        yun.SaveTYBattleInfo(new()
        {
            leixing = CloudBattleKind.Wave,
            waveindex = stage.wave,
            leftzhanli = yun.GetZhanDouLi(zhenindex),
            leftjianglinglist = lineUp.jllist,
            leftaddwuli = lineUp.addwuli,
            leftaddfangyu = lineUp.addfangyu,
            leftaddtili = lineUp.addtili,
            leftname = "我军",
            leftpifu = yun.GetYunRecord().pifu,
            rightzhanli = YunDataController.GetZhanDouLiByJiangLingListForWave(stage.jllsit),
            rightjianglinglist = YunDataController.GetJiangLingListByYListFroWave(stage.jllsit),
            rightname = stage.mingcheng,
        });
        yun.JianShaoXingDong();
        return true;
    }

    /// <summary>Pays for a won battle. A first victory pays in full and opens the next stage; a later one pays a fifth.</summary>
    public StageSpoils PayVictory(TYBattleInfoModel battleinfo)
    {
        var stage = YunCommMethod.GameGuanQiaList[battleinfo.waveindex - 1];
        var isFirstClear = stage.wave >= yun.GetYunRecord().guanqia;
        var reward = isFirstClear ? StageReward.Of(stage) : StageReward.Of(stage).Repeated();
        var generals = yun.AwardExperience(battleinfo.leftjianglinglist.Select(general => general.id), reward.Share);
        if (reward.Item is { } item)
            yun.AddDaoJu(item.leixing);
        if (reward.Weapon is { } weapon)
            yun.AddWuQi(weapon.NewPiece(chance));
        var recruit = reward.HasGeneral ? EnlistRewardGeneral(stage.wave) : null;
        yun.UpdateRecord(record =>
        {
            record.qian += reward.Coins;
            record.guanqia += isFirstClear ? 1 : 0;
        });
        return new(reward, isFirstClear, generals, recruit);
    }

    /// <summary>Sweeps a stage: an action for a fifth of its reward, without a battle. Says what was won.</summary>
    public string SaoDang(TQuanQiaModel stage, string zhenindex)
    {
        var reward = StageReward.Of(stage).Repeated();
        var generals = yun.AwardExperience(yun.GetZhenXing(zhenindex).Select(slot => slot.id), reward.Share);
        yun.ChangeQian(reward.Coins);
        var report = $"获得总计经验：{reward.Share * generals.Count}<br>获得总计钱币：{reward.Coins}<br>";
        if (LuckyFind() is var (kind, text))
        {
            yun.AddDaoJu(kind);
            report += "幸运获得：" + text;
        }
        yun.JianShaoXingDong();
        return report;
    }

    TJiangLingModel EnlistRewardGeneral(int wave)
    {
        var recruit = YunCommMethod.WaveJiangLiJiangLing.First(general => general.intbeizhu == wave).Copy();
        (recruit.id, recruit.intbeizhu, recruit.allbingzhong) = (chance.NewId(), 0, [recruit.bingzhong]);
        yun.AddJiangLing(recruit);
        return recruit;
    }

    (int Kind, string Text)? LuckyFind() => chance.Next(0, 100) < 94 ? null : chance.Next(0, 100) switch
    {
        < 60 => (CloudItem.RandomToken(chance), "获得1张兵符"),
        < 80 => (CloudItem.SmallDrawCard, "1张小抽将卡"),
        < 90 => (CloudItem.ExperienceBook, "1本经验书"),
        < 95 => (CloudItem.MediumDrawCard, "1张中抽将卡"),
        _ => null,
    };

    Notice? Refusal(TQuanQiaModel stage, bool mustBeCleared)
    {
        var record = yun.GetYunRecord();
        if (stage.wave > record.guanqia)
            return Notice.Bad("请先完成前面的关卡!");
        if (mustBeCleared && stage.wave == record.guanqia)
            return Notice.Bad("未完成挑战的，无法扫荡!");
        return record.dangrixingdong < 1 ? Notice.Bad(YunConfig.NoActionsLeft) : null;
    }
}
