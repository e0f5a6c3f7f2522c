using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Core.Cloud;

public sealed partial class YunDataController
{
    /// <summary>The strength that a commander's leadership gives his side.</summary>
    public static int GetTongShuaiGongJiJiaCheng(int tongshuai) => (int)Math.Round(tongshuai * 0.05);

    /// <summary>The defence that a commander's leadership gives his side.</summary>
    public static int GetTongShuaiFangYuiJiaCheng(int tongshuai) => (int)Math.Round(tongshuai * 0.025);

    /// <summary>The stamina that an adviser's intelligence gives his side.</summary>
    public static int GetCanMouTiLiJiaCheng(int zhili) => (int)Math.Round(zhili * 0.35);

    /// <summary>The combat power of generals who already carry their weapons' bonuses, under this commander and adviser.</summary>
    public static int GetZhanLiForJiaHaoHouJiangLingList(List<TJiangLingModel> jllist, int tongshuai, int zhili, bool isusedaoju = false)
    {
        var bonus = GetTongShuaiGongJiJiaCheng(tongshuai) + GetTongShuaiFangYuiJiaCheng(tongshuai) + (isusedaoju ? 3 : 0);
        var stamina = GetCanMouTiLiJiaCheng(zhili);
        return jllist.Sum(general => bonus + general.tongshuai + general.wuli + general.fangyu + 100 * general.level
            + (stamina + general.tili) / 5 + SkillPoints(general.wujiangji));
    }

    /// <summary>The combat power of saved formation "1" or "2", with its generals and their weapons as they are now.</summary>
    public int GetZhanDouLi(string zhenindex) => GetZhanDouLiByJiangLingList(GetZhenXing(zhenindex), GetAllJiangLing(), GetAllWuQi());

    /// <summary>The combat power of a formation, saved or being edited. Only the slots' ids and posts count.</summary>
    public static int GetZhanDouLiByJiangLingList(
        IEnumerable<TYJLModel> yjllist, List<TJiangLingModel> alljlist, List<TWuQiModel> wuqilist, bool isusedaoju = false) =>
        Rate(Muster(yjllist, alljlist, wuqilist), isusedaoju);

    /// <summary>The combat power of a stage's enemies, from the slots' own stats.</summary>
    public static int GetZhanDouLiByJiangLingListForWave(List<TYJLModel> yjllist, bool isusedaoju = false) =>
        Rate(yjllist.ConvertAll(GeneralOf), isusedaoju);

    /// <summary>
    /// The combat power of an uploaded formation, from its generals as they were sent: each with his weapons' bonuses and his post.
    /// It is the power that the formation editor showed, and sent with them.
    /// </summary>
    public static int GetZhanDouLiByHJLModelList(List<HJLModel> generals) => Rate(generals.ConvertAll(general => new TJiangLingModel
    {
        level = general.dengji,
        tongshuai = general.tongshuai,
        wuli = general.wuli,
        zhili = general.zhili,
        tili = general.tili,
        fangyu = general.fangyu,
        wujiangji = general.jineng,
        zhenxingzhiwu = general.zhiwu,
    }), isusedaoju: false);

    static int Rate(List<TJiangLingModel> generals, bool isusedaoju) =>
        GetZhanLiForJiaHaoHouJiangLingList(generals, CommandersLeadership(generals), AdvisersIntelligence(generals), isusedaoju);

    static int CommandersLeadership(List<TJiangLingModel> generals) =>
        generals.FindLast(general => general.zhenxingzhiwu == Post.Commander)?.tongshuai ?? 0;

    static int AdvisersIntelligence(List<TJiangLingModel> generals) =>
        generals.FindLast(general => general.zhenxingzhiwu == Post.Adviser)?.zhili ?? 0;

    static int SkillPoints(int skill) => skill switch
    {
        0 => 0,
        1 => 200,
        3 or 13 or 18 => 600,
        >= 2 and <= 12 => 400,
        _ => 800,
    };
}
