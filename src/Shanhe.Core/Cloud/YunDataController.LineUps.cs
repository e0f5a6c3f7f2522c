using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Core.Cloud;

public sealed partial class YunDataController
{
    const int LightningThrust = 3;

    /// <summary>A saved formation made ready for battle. Slots whose general has gone are left out.</summary>
    public static TZhanLiModel GetJiangLingListByYListForBattle(
        List<TYJLModel> yjlist, List<TJiangLingModel> alljianglinglist, List<TWuQiModel> wuqilist) =>
        WithFormationBonuses(Muster(yjlist, alljianglinglist, wuqilist));

    /// <summary>A stage's enemies made ready for battle. They hold no posts and get no bonuses.</summary>
    public static List<TJiangLingModel> GetJiangLingListByYListFroWave(List<TYJLModel> ylist)
    {
        var enemies = ylist.ConvertAll(GeneralOf);
        enemies.ForEach(enemy => enemy.zhenxingzhiwu = "");
        return enemies;
    }

    /// <summary>One side of a server's reply made ready for battle.</summary>
    public static TZhanLiModel GetJiangLingListByHListForBattle(List<HJLModel> hlist) =>
        WithFormationBonuses(hlist.ConvertAll(CloudShapes.WireToGeneral.New));

    /// <summary>A general as a formation's slot.</summary>
    public static TYJLModel GetTYJLModelByJiangLing(TJiangLingModel jl) => CloudShapes.GeneralToSlot.New(jl);

    /// <summary>A formation's slots as they are uploaded.</summary>
    public static List<HJLModel> GetHJLModelByTYJLModel(List<TYJLModel> yjllist) => yjllist.ConvertAll(CloudShapes.SlotToWire.New);

    /// <summary>The profile as it is uploaded.</summary>
    public static HRecordModel GetHRecordlByTYRecord(TYunRecordModel ym) =>
        new() { deviceid = ym.deviceid, username = ym.username, zhandouli = ym.zhanli, pifu = ym.pifu };

    /// <summary>Why a formation's skills may not be uploaded; empty when they may.</summary>
    public static string IsZhenXingJiNengFuHe(List<HJLModel> jianglinglist)
    {
        var skills = jianglinglist.ConvertAll(general => general.jineng);
        if (skills.Count(skill => skill == LightningThrust) > 1)
            return "雷光锋刺技能，在云界最多上阵一名!";
        var areaSkills = skills.FindAll(skill => skill is >= 14 and <= 17);
        return areaSkills.Count > 2 || areaSkills.Distinct().Count() < areaSkills.Count
            ? "群攻技能：火焰流星、天雷轰顶、寒冰落石、万弩齐射，在云界只能选其二，且不能重复!"
            : "";
    }

    /// <summary>The slots' generals as they are now, with their weapons, in their places.</summary>
    static List<TJiangLingModel> Muster(IEnumerable<TYJLModel> slots, List<TJiangLingModel> roster, List<TWuQiModel> weapons)
    {
        var generals = new List<TJiangLingModel>();
        foreach (var slot in slots.Where(slot => roster.Exists(general => general.id == slot.id)))
        {
            var general = GetWuQiJiaChengJiangLingByJiangLing(slot.id, roster, weapons);
            (general.zhenxingweizhi, general.zhenxingzhiwu, general.battlewz) = (slot.zhenxingweizhi, slot.zhenxingzhiwu, slot.battlewz);
            general.bingli = GameConfig.GetJiangLingBingLiShangXianByLevel(general.level);
            generals.Add(general);
        }
        return generals;
    }

    static TJiangLingModel GeneralOf(TYJLModel slot) => CloudShapes.SlotToGeneral.New(slot);

    static TZhanLiModel WithFormationBonuses(List<TJiangLingModel> generals)
    {
        var leadership = CommandersLeadership(generals);
        var lineUp = new TZhanLiModel
        {
            jllist = generals,
            addwuli = GetTongShuaiGongJiJiaCheng(leadership),
            addfangyu = GetTongShuaiFangYuiJiaCheng(leadership),
            addtili = GetCanMouTiLiJiaCheng(AdvisersIntelligence(generals)),
        };
        foreach (var general in generals)
        {
            general.wuli += lineUp.addwuli;
            general.fangyu += lineUp.addfangyu;
            general.tili += lineUp.addtili;
        }
        return lineUp;
    }
}
