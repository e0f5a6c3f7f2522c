/*
 * Settles a won cloud battle and shows its gains. The base panel's Start picks the step by the
 * battle's kind: a stage is paid and shown at once, while a ranked match pays its generals and
 * then reports its points. A friendly match has no step here, so it goes through the base panel's
 * report and pays nothing.
 */
using Shanhe.Core.Battle;
using Shanhe.Core.Cloud;
using Shanhe.Game.Battle.Results;

namespace Shanhe.Game.Cloud.Arena;

/// <summary>A cloud victory. All that it earns is stored as the panel opens.</summary>
sealed class YBattleEndInfoPanelManager(TYBattleInfoModel battleinfo, BattleOutcome outcome) : CloudResultPanel(battleinfo, outcome)
{
    protected override void InitWaveView()
    {
        // PayVictory must run first, because the figures below show what it returns; a null among
        // them stands for something not gained.
        var (reward, isFirstClear, generals, recruit) = new CloudStages(Game.Yun, Game.Chance).PayVictory(BattleInfo);
        ShowStage(
            [
                Figure("experience", "总计经验", $"{reward.Experience}"),
                Figure("money", "总计钱币", $"{reward.Coins}"),
                reward.Item is { } item ? Figure(item.tupian, "获得道具", item.mingcheng) : null,
                reward.Weapon is { } weapon ? Figure(weapon.tupian, "获得装备", weapon.mingcheng) : null,
                recruit is null ? null : Figure(recruit.touxiang, "获得将领", recruit.name),
                isFirstClear ? null : Caption("重复通关只有两成的经验和钱币").TextCenter(),
            ],
            ExperienceList(generals));
    }

    protected override void InitPaiWeiView()
    {
        // The pay comes before the report is sent, so it does not wait for the server's answer.
        var generals = new CloudMatches(Game.Yun).PayRankedVictory(BattleInfo);
        PaiWeiShangChuanShuJu(Losses.VictoryPoints, ExperienceList(generals));
    }

    static ScrollList ExperienceList(List<(TJiangLingModel General, int Gain)> generals) => ScrollList(
        "出战的将领都已不在帐下",
        generals.Select(earned =>
            ExperienceRow.Create(earned.General, earned.Gain, GameConfig.GetJingYanShangXianByLevel(earned.General.level))));
}
