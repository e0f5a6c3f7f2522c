using Shanhe.Core.Campaign;

namespace Shanhe.Core.Cloud;

public sealed partial class YunDataController
{
    /// <summary>Every weapon, in order of arrival.</summary>
    public List<TWuQiModel> GetAllWuQi() => Read(Weapons);

    /// <summary>Replaces the weapons.</summary>
    public void SaveAllWuQi(List<TWuQiModel> list) => Save(Weapons, list);

    /// <summary>The weapons that nobody wears.</summary>
    public List<TWuQiModel> GetAllKongXianWuQi() => GetAllWuQi().FindAll(weapon => weapon.jianglingid == "");

    /// <summary>What a general wears in an <see cref="EquipmentSlot"/>.</summary>
    public static TWuQiModel? GetWuQiByJiangLingAndWeiZhi(string weizhi, TJiangLingModel jl, List<TWuQiModel> wuqilist) =>
        wuqilist.WornIn(weizhi, jl);

    /// <summary>A copy of a stored general with the bonuses of what he wears.</summary>
    public TJiangLingModel GetWuQiJiaChengJiangLingByJiangLing(string jlid) =>
        GetWuQiJiaChengJiangLingByJiangLing(jlid, GetAllJiangLing(), GetAllWuQi());

    /// <summary>A copy of a general of the list with the bonuses of what he wears.</summary>
    public static TJiangLingModel GetWuQiJiaChengJiangLingByJiangLing(string jlid, List<TJiangLingModel> alllist, List<TWuQiModel> wuqilist)
    {
        var copy = GetJiangLingByJiangLingId(jlid, alllist)?.Copy() ?? throw new ArgumentException("No such general.", nameof(jlid));
        (copy.fangyu, copy.beizhu, copy.intbeizhu, copy.iska, copy.quanxiangshijian) = (0, "", 0, "", "");
        return copy.Equipped(wuqilist);
    }

    /// <summary>Stores a weapon, at level 1.</summary>
    public void AddWuQi(TWuQiModel wq)
    {
        wq.level = 1;
        Edit(Weapons, weapons => weapons.Add(wq));
    }

    /// <summary>Removes a weapon.</summary>
    public void DeleteWuQi(TWuQiModel wuqi) => Edit(Weapons, weapons => weapons.RemoveAll(weapon => weapon.id == wuqi.id));

    /// <summary>Removes the weapons that a general wears.</summary>
    public void DeleteWuQiByJiangLingId(string jlid) => Edit(Weapons, weapons => weapons.RemoveAll(weapon => weapon.jianglingid == jlid));

    /// <summary>Takes a weapon off.</summary>
    public void XieZaiWuQi(TWuQiModel wuqi) => EditWeapon(wuqi.id, stored => stored.jianglingid = "");

    /// <summary>Puts a weapon on a general, freeing the one of the same kind that he wore.</summary>
    public void ZhuangBeiOrTiHuanWuQi(TWuQiModel wuqi, TJiangLingModel jl) => Edit(Weapons, weapons => weapons.PutOn(wuqi, jl));

    /// <summary>Saves a weapon's bonuses and level.</summary>
    public void SaveWuQi(TWuQiModel wq) => EditWeapon(wq.id, stored =>
        (stored.addwuli, stored.addzhili, stored.addfangyu, stored.level) = (wq.addwuli, wq.addzhili, wq.addfangyu, wq.level));

    /// <summary>Forges a weapon in place, at a rate of success in percent. Null when the attempt destroyed it.</summary>
    public TWuQiModel? DuanZaoWuQi(TWuQiModel wq, int jilv)
    {
        if (chance.Next(1, 100) >= jilv)
        {
            DeleteWuQi(wq);
            return null;
        }
        if (wq.level >= YunConfig.MaxWeaponLevel)
            return wq;

        wq.addwuli = Tempered(wq.addwuli);
        wq.addzhili = Tempered(wq.addzhili);
        wq.addfangyu = Tempered(wq.addfangyu);
        wq.level++;
        SaveWuQi(wq);
        return wq;
    }

    int Tempered(int bonus) => bonus < 1 ? bonus : bonus + (chance.Next(1, 100) >= 86 ? 2 : 1);

    void EditWeapon(string id, Action<TWuQiModel> change) =>
        Edit(Weapons, weapons => weapons.FindAll(weapon => weapon.id == id).ForEach(change));
}
