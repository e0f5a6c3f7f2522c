namespace Shanhe.Core.Cloud;

public sealed partial class YunDataController
{
    /// <summary>Every weapon, in order of arrival.</summary>
    public List<TWuQiModel> GetAllWuQi() => Read(Weapons);

    /// <summary>Replaces the weapons.</summary>
    public void SaveAllWuQi(List<TWuQiModel> list) => Save(Weapons, list);

    /// <summary>The weapons that nobody wears.</summary>
    public List<TWuQiModel> GetAllKongXianWuQi() => GetAllWuQi().FindAll(weapon => weapon.jianglingid == "");

    /// <summary>The weapons of the list that a general wears.</summary>
    public static List<TWuQiModel> GetAllWuQiListByJiangLing(TJiangLingModel jl, List<TWuQiModel> wuqilist) =>
        wuqilist.FindAll(weapon => weapon.jianglingid == jl.id);

    /// <summary>What a general wears in an <see cref="EquipmentSlot"/>.</summary>
    public static TWuQiModel? GetWuQiByJiangLingAndWeiZhi(string weizhi, TJiangLingModel jl, List<TWuQiModel> wuqilist) =>
        GetAllWuQiListByJiangLing(jl, wuqilist)
            .Find(weapon => weizhi == (weapon.leixing == EquipmentKind.Shield ? EquipmentSlot.Fang : EquipmentSlot.Gong));

    /// <summary>A copy of a stored general with the bonuses of what he wears.</summary>
    public TJiangLingModel GetWuQiJiaChengJiangLingByJiangLing(string jlid) =>
        GetWuQiJiaChengJiangLingByJiangLing(jlid, GetAllJiangLing(), GetAllWuQi());

    /// <summary>A copy of a general of the list with the bonuses of what he wears.</summary>
    public static TJiangLingModel GetWuQiJiaChengJiangLingByJiangLing(string jlid, List<TJiangLingModel> alllist, List<TWuQiModel> wuqilist)
    {
        var copy = GetJiangLingByJiangLingId(jlid, alllist)?.Copy() ?? throw new ArgumentException("No such general.", nameof(jlid));
        (copy.fangyu, copy.beizhu, copy.intbeizhu, copy.iska, copy.quanxiangshijian) = (0, "", 0, "", "");
        foreach (var slot in new[] { EquipmentSlot.Gong, EquipmentSlot.Fang })
        {
            if (GetWuQiByJiangLingAndWeiZhi(slot, copy, wuqilist) is not { } weapon)
                continue;
            copy.wuli += weapon.addwuli;
            copy.zhili += weapon.addzhili;
            copy.fangyu += weapon.addfangyu;
        }
        return copy;
    }

    /// <summary>A new, unworn weapon made after a row of a catalogue. It is not stored.</summary>
    public TWuQiModel NewWeapon(TWuQiModel pattern)
    {
        var weapon = pattern.Copy();
        (weapon.id, weapon.jianglingid, weapon.level) = (chance.NewId(), "", 1);
        return weapon;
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
    public void ZhuangBeiOrTiHuanWuQi(TWuQiModel wuqi, TJiangLingModel jl) => Edit(Weapons, weapons =>
    {
        foreach (var weapon in weapons)
        {
            if (weapon.id == wuqi.id)
                weapon.jianglingid = jl.id;
            else if (weapon.leixing == wuqi.leixing && weapon.jianglingid == jl.id)
                weapon.jianglingid = "";
        }
    });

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
