using Shanhe.Core.Campaign.Map.Stories;

namespace Shanhe.Core.Campaign.Battles;

public sealed partial class Victory
{
    bool HasCaptives => Captured.Count > 0;

    /// <summary>Writes the victory into the campaign, once every captive's fate is decided.</summary>
    public void WanChengZhanDou()
    {
        Stored.Change(Player.Generals, Player.Recount);
        Stored.DeleteJiangLingList(Captives.Beheaded);
        Stored.Change(Captives.Imprisoned, general => (general.suozaicity, general.zhuangtai) = (0, GeneralState.Captive));

        // In the open field, and with nobody taken, even a fallen general rallies those of his soldiers who got away.
        if (!HasCaptives && Info.battleleixing != BattleKind.GongCheng)
            Escaped.ForEach(Enemy.Recount);
        Stored.UpDataJiangLinList([.. Escaped, .. Captives.Released]);

        switch (Info.battleleixing)
        {
            case BattleKind.GongCheng:
                GongChengWin(Stored.Troop(Info.leftbuduiid), Stored.City(Info.rightcityid));
                break;
            case BattleKind.ShouCheng:
                ShouChengWin(Stored.Troop(Info.rightbuduiid), Stored.City(Info.leftcityid));
                break;
            case BattleKind.ZaoYu:
                ZaoYuWin(Stored.Troop(Info.leftbuduiid), Stored.Troop(Info.rightbuduiid));
                break;
        }
        Captives.MengHuoChengJiu();
    }

    /// <summary>A siege won: the troop moves in, and the defenders flee or, with no city left, are gone.</summary>
    void GongChengWin(TBuDuiModel troop, CityModel city)
    {
        var conquerors = Stored.GeneralsOf(troop);
        Stored.Change(conquerors, general => general.suozaicity = city.id);
        Enlist(city.id);
        Stored.HandOver(city, Info.leftyanse);
        Stored.DeleteBuDui(troop);

        var defenders = Stored.GetJiangLingListByCityIdAndYanSe(city.id, Info.rightyanse);
        var isDestroyed = Stored.GetCityListByYanSe(Info.rightyanse).Count == 0;
        if (isDestroyed)
            Stored.DeleteJiangLingList(defenders);
        else if (defenders.Count > 0)
            Stored.Evacuate(defenders, Info.rightyanse, city);
        Stored.Change(Stored.GetJiangLingListByCityId(city.id), general => general.yanse = Info.leftyanse);

        var leader = HasCaptives ? "" : $"{Player.Generals[0].name}等将领";
        Record($"{leader}攻打{EnemyName}势力的{city.mingcheng},获得胜利！", isDestroyed ? $"{EnemyName}势力灭亡! " : "");
        DecideHanZhong(city);
        Stored.JuBenBenNengSiForBattle(conquerors, city);
    }

    /// <summary>A defence won: what is left of the attackers flees to where it came from.</summary>
    void ShouChengWin(TBuDuiModel attacker, CityModel city)
    {
        Enlist(city.id);
        Stored.DeleteBuDui(attacker);
        Stored.SendOff(Remnant(attacker), Info.rightyanse, city.id, attacker.fromcityid);
        var leader = HasCaptives ? "" : $"的部将{Info.rightjianglinglist[0].name}等，";
        Record($"{EnemyName}{leader}攻打我方{city.mingcheng},我方成功击败敌军！");
    }

    /// <summary>An encounter won: the player's troop marches on and the enemy's turns about, keeping any camp it has made.</summary>
    void ZaoYuWin(TBuDuiModel troop, TBuDuiModel enemy)
    {
        var nearest = Stored.GetNearestCityByPosition(troop.currentposition);
        Enlist(nearest?.id ?? 0);
        if (nearest is null)
        {
            troop.jianglingidlist.AddRange(Captives.Surrendered.Ids());
            Stored.SaveBuDui(troop);
        }

        enemy.jianglingidlist = Remnant(enemy).Ids();
        var camps = enemy.iszhuzha;
        enemy.TurnBack();
        enemy.iszhuzha = camps;
        if (enemy.jianglingidlist.Count > 0)
            Stored.SaveBuDui(enemy);
        else
            Stored.DeleteBuDui(enemy);
        var leader = HasCaptives ? "" : $"的部将{Enemy.Generals[0].name}等,";
        Record($"{EnemyName}{leader}与我方展开遭遇战,我方击溃敌军！");
    }

    void Enlist(int cityid) =>
        Stored.Change(Captives.Surrendered, general => (general.yanse, general.suozaicity) = (Info.leftyanse, cityid));

    /// <summary>The generals of a beaten troop who are still free and still the enemy's.</summary>
    List<TJiangLingModel> Remnant(TBuDuiModel troop) => Stored.GeneralsOf(troop).Without([.. Captives.Surrendered, .. Captives.Imprisoned]);

    void Record(string battle, string ending = "") => Stored.Chronicle(LogKind.Victory, battle
        + Captives.Surrendered.Phrase(who => $"劝降{who}敌方将领! ")
        + Captives.Beheaded.Phrase(who => $"斩首{who}敌将! ")
        + Captives.Imprisoned.Phrase(who => $"俘虏{who}敌将! ")
        + ending);

    /// <summary>The story goes on only if 汉中 falls while the player holds all of 荆州 and the red faction lives.</summary>
    void DecideHanZhong(CityModel city)
    {
        var record = Stored.GetCurrentRecord();
        if (city.id != 7 || !HanZhongIsAtStake(record) || record.juqing != StoryState.Untold)
            return;
        var isAchieved = Stored.GetAllCityListByIds([41, 42, 43, 44]).TrueForAll(held => held.yanse == record.selfyanse)
            && Stored.GetCityListByYanSe(GameConfig.red).Count > 0;
        record.juqing = isAchieved ? StoryState.HanZhong : StoryState.Lost;
        Stored.SaveCurrentRecord(record);
    }

    internal static bool HanZhongIsAtStake(TRecordModel record) =>
        record is { citylistname: "CLCityList13", selfyanse: GameConfig.green, nandu: Difficulty.Hell };
}
