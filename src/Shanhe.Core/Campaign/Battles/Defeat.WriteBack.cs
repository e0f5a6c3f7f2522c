namespace Shanhe.Core.Campaign.Battles;

public sealed partial class Defeat
{
    /// <summary>Writes the defeat into the campaign.</summary>
    public void WanChengZhanDou()
    {
        var today = Stored.GetCurrentRecord().youxishijian;
        Stored.Change(Enemy.Generals, Enemy.Recount);
        Stored.Change(Beheaded, general => (general.suozaicity, general.zhuangtai, general.siwangshijian) = (0, GeneralState.Dead, today));
        switch (Info.battleleixing)
        {
            case BattleKind.GongCheng:
                GongChengLost(Stored.Troop(Info.leftbuduiid), Stored.City(Info.rightcityid));
                break;
            case BattleKind.ShouCheng:
                ShouChengLost(Stored.Troop(Info.rightbuduiid), Stored.City(Info.leftcityid));
                break;
            case BattleKind.ZaoYu:
                ZaoYuLost(Stored.Troop(Info.leftbuduiid), Stored.Troop(Info.rightbuduiid));
                break;
        }
    }

    /// <summary>A siege lost: what is left of the troop flees to where it came from.</summary>
    void GongChengLost(TBuDuiModel troop, CityModel city)
    {
        Defect(city.id);
        Stored.DeleteBuDui(troop);
        Stored.SendOff(Fugitives(Stored.GeneralsOf(troop)), troop.yanse, troop.tocityid, troop.fromcityid);
        Record($"我方攻打{EnemyName}管辖的{city.mingcheng},战败！");
    }

    /// <summary>A defence lost: the attackers move in, and the garrison flees or, with no city left, is gone.</summary>
    void ShouChengLost(TBuDuiModel attacker, CityModel city)
    {
        var garrison = Fugitives(Stored.GetJiangLingListByCityIdAndYanSe(city.id, Info.leftyanse));
        Stored.HandOver(city, Info.rightyanse);
        Stored.DeleteBuDui(attacker);
        Stored.Change(Stored.GeneralsOf(attacker), general => general.suozaicity = city.id);
        Defect(city.id);
        if (Stored.GetCityListByYanSe(Info.leftyanse).Count == 0)
            Stored.DeleteJiangLingList(garrison);
        else if (garrison.Count > 0)
            Stored.Evacuate(garrison, Info.leftyanse, city);
        if (LosesCapital)
            Stored.ShouDuShiXian(city);
        Record($"{EnemyName}攻打我方{city.mingcheng},我方战败，城池丢失！");
    }

    /// <summary>An encounter lost: the turncoats march on with the enemy, and the rest turn back.</summary>
    void ZaoYuLost(TBuDuiModel troop, TBuDuiModel enemy)
    {
        Defect(cityid: 0);
        enemy.jianglingidlist.AddRange(Recruited.Ids());
        Stored.SaveBuDui(enemy);

        var fugitives = Fugitives(Stored.GeneralsOf(troop));
        Stored.UpDataJiangLinList(fugitives);
        troop.jianglingidlist = fugitives.Ids();
        if (fugitives.Count > 0)
            Stored.SendHome(troop);
        else
            Stored.DeleteBuDui(troop);
        Record($"{EnemyName}与我军遭遇，我方战败逃亡！");
    }

    void Defect(int cityid) =>
        Stored.Change(Recruited, general => (general.bingli, general.suozaicity, general.yanse) = (0, cityid, Info.rightyanse));

    /// <summary>Who gets away of the generals who were there: the escaped, the released, and those who did not fight.</summary>
    List<TJiangLingModel> Fugitives(List<TJiangLingModel> present) => [.. Escaped, .. Released, .. present.Without(Player.Generals)];

    void Record(string battle) => Stored.Chronicle(
        LogKind.Defeat, battle + Beheaded.Phrase(who => $"{who}将领被斩首! ") + Recruited.Phrase(who => $"{who}将领,投降敌军! "));
}
