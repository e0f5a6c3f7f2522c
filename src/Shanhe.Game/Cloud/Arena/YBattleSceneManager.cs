using Shanhe.Core.Battle;
using Shanhe.Core.Cloud;
using Shanhe.Game.Battle;

namespace Shanhe.Game.Cloud.Arena;

/// <summary>Fights the stored stage or match. Both armies act by themselves; the player can only pause, and give up.</summary>
sealed class YBattleSceneManager : BattleSceneBase
{
    const int GroundCount = 10;

    readonly TYBattleInfoModel battleinfo;

    YBattleSceneManager(GameContext game, TYBattleInfoModel battleinfo)
        : base(game, BattleSetup.ForCloud(battleinfo), $"BattleMap{game.Chance.Next(1, GroundCount + 1)}")
    {
        this.battleinfo = battleinfo;
        TopBar.Flank(Button("暂停", BtnPause), Heading(IntelTitle).TextCenter());
    }

    protected override string IntelTitle => battleinfo.leixing switch
    {
        CloudBattleKind.Wave => $"第{battleinfo.waveindex}关",
        CloudBattleKind.PaiWei => "排位赛",
        _ => "友谊赛",
    };

    protected override string IntelHint => "云界的战斗自动进行，将领会自行释放技能";

    /// <summary>The battle; or, when none that can be fought is stored, the way back to the hub.</summary>
    public static GameScene Create(GameContext game) =>
        game.Yun.FindTYBattleInfo() is { } battleinfo ? new YBattleSceneManager(game, battleinfo) : new NoBattleScene(game);

    protected override string IntelText(Army army) => $"{army.LineUp.Name}<br>{base.IntelText(army)}";

    protected override void ShowResult(BattleOutcome outcome) => Comm.AddPrefab<Node>(outcome.IsVictory
        ? new YBattleEndInfoPanelManager(battleinfo, outcome)
        : new YBattleEndLostInfoPanelManager(battleinfo, outcome));

    void BtnPause()
    {
        if (Field.isPause)
            return;
        SetPause();
        Comm.AddPrefab(new PausePanel(Field.GiveUp)).Closed += HuiFuPause;
    }

    sealed class NoBattleScene(GameContext game) : GameScene(game)
    {
        protected override void Start() => Comm.Go(SceneCatalog.WayBackFrom(SceneNames.YBattle)!);
    }
}
