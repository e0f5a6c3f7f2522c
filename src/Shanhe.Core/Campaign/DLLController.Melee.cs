namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    const int SignatureSkill = 16;

    /// <summary>The starting generals of the melee. Their names are stored as used.</summary>
    public List<TJiangLingModel> InitAllNewJiangLingListForLuanDou(IEnumerable<CityModel> citylist, string nandu, string yanse, string guid)
    {
        var generals = Garrison(citylist, nandu, yanse, hellStrongholdMin: 85, (min, max, leixing, _, soFar) =>
            GetJiangLingByMinMaxAndLeiXingForLuanDou(min, max, leixing, Names(soFar), 1, soFar, isfrist: true, nandu));
        SaveLuanDouNameByGuid(Names(generals), guid);
        return generals;

        static List<string> Names(List<TJiangLingModel> generals) => generals.ConvertAll(general => general.name);
    }

    /// <summary>A new general of the melee, whose name and skill no other has; null when the names are used up.</summary>
    /// <param name="isfrist">Whether he is a starting general: on the hard difficulties most of those go without their skill.</param>
    public TJiangLingModel? GetJiangLingByMinMaxAndLeiXingForLuanDou(
        int minv, int maxv, string jianglingleixing, List<string> hasusedname, int jllevel, List<TJiangLingModel> jianglinglist,
        bool isfrist = false, string nandu = "")
    {
        var name = GetJiangLingNameByRandomForLuanDou(hasusedname);
        if (name == "")
            return null;

        var general = Draws.Ordinary(minv, maxv, jianglingleixing, jllevel);
        var skill = SkillFor(general);
        var isTaken = jianglinglist.Exists(other => other.wujiangji == skill);
        if (skill > 0 && (isTaken || (isfrist && IsHard(nandu) && chance.Next(0, 100) >= 30)))
            skill = 0;
        general.name = name;
        general.wujiangji = name == MeleeNames.Second ? SignatureSkill : skill;
        return general;
    }

    /// <summary>A nickname not yet used; empty when none is left.</summary>
    public string GetJiangLingNameByRandomForLuanDou(List<string> hasusedname) =>
        NameConfig.LuanDouName.Except(hasusedname).ToList() is [_, ..] unused ? chance.Pick(unused) : "";

    /// <summary>The nicknames used so far. A general's death does not free his.</summary>
    public List<string> GetLuanDouName() => store.ReadListOrEmpty<string>(Key(StoreKeys.MeleeNames));

    /// <summary>Stores the nicknames used so far.</summary>
    public void SaveLuanDouName(List<string> names) => SaveLuanDouNameByGuid(names, CurrentGuid);

    void SaveLuanDouNameByGuid(List<string> names, string guid) => store.WriteList(StoreKeys.MeleeNames + guid, names);
}
