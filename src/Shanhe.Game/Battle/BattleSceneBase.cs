using Shanhe.Core.Battle;

namespace Shanhe.Game.Battle;

/// <summary>What campaign and cloud battles share: the field, the top bar, the skills and the wait for the start.</summary>
abstract class BattleSceneBase : GameScene, IBattleListener
{
    /// <param name="ground">The picture key of the battle ground.</param>
    protected BattleSceneBase(GameContext game, BattleSetup setup, string ground) : base(game)
    {
        Field = new Battlefield(setup, game.Chance, this);
        View = new BattleView(Field, game.Art, FieldTapped);
        TopBar = HoldTopBar(new BattleTopBar(Field), BattleTopBar.Reach);
        AddRange(Backdrop(ground), View, TopBar);
    }

    public Battlefield Field { get; }

    protected BattleView View { get; }

    protected BattleTopBar TopBar { get; }

    /// <summary>The time scale of the running battle.</summary>
    protected int gameSpeed { get; set; } = 1;

    /// <summary>The title of the panel that shows both armies before the start.</summary>
    protected abstract string IntelTitle { get; }

    /// <summary>A line under the two armies that tells the player what he will have to do.</summary>
    protected abstract string IntelHint { get; }

    void IBattleListener.PlayYinXiaoByPathAndYinLiang(string path, float yinliang) => Comm.PlayYinXiaoByPathAndYinLiang(path, yinliang);

    void IBattleListener.PlayWeaponSound(string path, float yinliang) => Comm.PlayWeaponSound(path, yinliang);

    void IBattleListener.UnitHit(SoldierManager unit, int loss, bool isCritical) => View.Numbers.Show(unit, loss, isCritical);

    void IBattleListener.BattleEnded(BattleOutcome outcome)
    {
        Stage.TimeScale = gameSpeed;
        ShowResult(outcome);
    }

    /// <summary>Opens the victory or the defeat panel.</summary>
    protected abstract void ShowResult(BattleOutcome outcome);

    protected virtual string IntelText(Army army) => IntelPanel.Describe(army);

    protected virtual void FieldTapped() { }

    protected override void Start()
    {
        SetPause();
        Comm.AddPrefab(new IntelPanel(IntelTitle, IntelHint, Field, IntelText)).Closed += HuiFuPause;
    }

    protected override void Step(float dt) => Field.Step(dt);

    protected void SetPause()
    {
        Field.SetPause();
        Stage.TimeScale = 0;
    }

    /// <summary>Starts or resumes the fight.</summary>
    protected void HuiFuPause()
    {
        Field.HuiFuPause();
        Stage.TimeScale = gameSpeed;
    }
}
