/*
 * Settles what a troop's arrival means, judging by the stored city's colour and garrison.
 * GetEndPathToLogic picks one outcome: entering or camping, taking the city without a fight,
 * storing a battle that involves the player, or a fight by formula between computer factions.
 * Captures pass through Occupy, which changes the owner and moves the troop in. Those that concern
 * the player then end in Conclude, which logs them and checks for the end of the campaign.
 */
namespace Shanhe.Core.Campaign.Map;

// What happens when a troop stands at the end of its road.
public sealed partial class DLLNoSaveController
{
    /// <summary>The troop enters the city, camps before it, takes it or lays siege to it. The caller saves afterwards.</summary>
    internal void GetEndPathToLogic(TBuDuiModel budui)
    {
        if (map.Stored.GetCityByCityId(budui.tocityid) is not { } city)
            return;
        // The order matters: an unowned city is taken even if generals are stationed there, and
        // the garrison is counted before the player's part is considered, so an empty city never
        // leads to a battle.
        if (city.yanse == budui.yanse)
            EnterOwnCity(budui, city);
        else if (city.yanse == GameConfig.grey)
            TakeUnownedCity(budui, city);
        else if (GetJiangLingListByCityId(city.id).Count == 0)
            TakeUndefendedCity(budui, city);
        else if (map.IsPlayer(budui.yanse))
            AnnounceSiege(budui, city);
        else if (map.IsPlayer(city.yanse))
            AnnounceDefence(budui, city);
        else
            AIZhanDouForChengChiZhan(budui, city);
    }

    void EnterOwnCity(TBuDuiModel budui, CityModel city)
    {
        // The troop enters whole or not at all: with a limit of 10 and 7 stationed, three generals
        // move in, but four camp outside and the troop stays on the map.
        var fits = GetJiangLingListByCityId(city.id).Count + budui.jianglingidlist.Count <= GameConfig.GetJiangLingShangXianByCity(city);
        if (fits)
            MoveIn(budui, city);
        else
            budui.iszhuzha = true;
        if (map.IsPlayer(budui.yanse))
            map.View.AddXiaoXi($"提示: 部队{(fits ? "入驻" : "抵达")} - {city.mingcheng}", fits ? GameConfig.FontHuiSe : GameConfig.Cchengse);
    }

    void TakeUnownedCity(TBuDuiModel budui, CityModel city)
    {
        Occupy(budui, city);
        if (!map.IsPlayer(budui.yanse))
            return;
        map.Stored.JuBenBenNengSiForBattle(GetJiangLingListByIdList(budui.jianglingidlist), city);
        map.ReloadRecord();
        ReportConquest(city, $"我方占领空城{city.mingcheng}！");
    }

    void TakeUndefendedCity(TBuDuiModel budui, CityModel city)
    {
        // Must be read before Occupy hands the city over, or the player's loss could go
        // unreported.
        var wasPlayers = map.IsPlayer(city.yanse);
        Occupy(budui, city);
        if (map.IsPlayer(budui.yanse))
            ReportConquest(city, $"敌军无人防守，我方攻陷{city.mingcheng}！");
        else if (wasPlayers)
            ReportLoss(city);
    }

    void ReportConquest(CityModel city, string chronicle)
    {
        map.View.AddXiaoXi($"战报: 我方攻陷 - {city.mingcheng}", GameConfig.Cgreen);
        Conclude(chronicle, LogKind.Victory);
    }

    void ReportLoss(CityModel city)
    {
        map.View.AddXiaoXi($"战报: {city.mingcheng}被攻陷", GameConfig.Cred);
        map.View.PlayYinXiao("alert");
        // The capital is settled before Conclude, because the top bar refreshed there also shows
        // the capital.
        if (city.isducheng == 1)
            map.ShowCapitalLost(city.mingcheng, map.Stored.ShouDuShiXian(city));
        Conclude($"我方{city.mingcheng}无人防守，被攻陷！", LogKind.Defeat);
    }

    /// <summary>
    /// Call this only after Occupy: IsGameEnd counts the stored cities by owner, so the capture
    /// that leaves the player with all or none must already be in place.
    /// </summary>
    void Conclude(string chronicle, string leixing)
    {
        map.Stored.AddTGameLog(new TGameLogModel { miaoshu = chronicle, leixing = leixing });
        map.View.RefreshTopBar();
        map.IsGameEnd();
    }

    /// <summary>
    /// The player's side is the left one, here the troop and in AnnounceDefence the city. The troop
    /// stays on the map, since the battle refers to it by id.
    /// </summary>
    void AnnounceSiege(TBuDuiModel budui, CityModel city) =>
        map.AddBattleTip("攻城战", $"我方部队抵达{city.mingcheng}，准备发起进攻", budui, new TBattleInfoModel
        {
            battleleixing = BattleKind.GongCheng,
            leftbuduiid = budui.guid,
            rightcityid = city.id,
        });

    void AnnounceDefence(TBuDuiModel budui, CityModel city)
    {
        // The list is in roster order, so the name shown is that of the attacker who stands first
        // in the roster. At least one must be there.
        var attackers = GetJiangLingListByIdList(budui.jianglingidlist);
        var text = $"我方{city.mingcheng}遭受敌人部队攻击<br>敌方{attackers[0].name}部队 <br> "
            + $"将领：{budui.jianglingidlist.Count}名，兵力：{attackers.Sum(general => general.bingli)}";
        map.AddBattleTip("守城战", text, budui, new TBattleInfoModel
        {
            battleleixing = BattleKind.ShouCheng,
            rightbuduiid = budui.guid,
            leftcityid = city.id,
            leftyanse = city.yanse,
            rightyanse = budui.yanse,
        });
    }

    void Occupy(TBuDuiModel budui, CityModel city)
    {
        map.HandOver(city, budui.yanse);
        MoveIn(budui, city);
    }

    /// <summary>
    /// Both steps belong together: a troop left on the map would have its generals counted in the
    /// garrison and on the march at once.
    /// </summary>
    void MoveIn(TBuDuiModel budui, CityModel city)
    {
        SetJiangLinListToCity(budui.jianglingidlist, city);
        map.DeleteBuDui(budui);
    }
}
