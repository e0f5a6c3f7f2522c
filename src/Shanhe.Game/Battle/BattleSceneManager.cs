using Shanhe.Core.Battle;
using Shanhe.Core.Campaign;
using Shanhe.Core.Campaign.Battles;
using Shanhe.Game.Battle.Results;

namespace Shanhe.Game.Battle;

/// <summary>Fights a campaign's pending battle under the player's orders. Nothing is stored until a result panel does so.</summary>
sealed class BattleSceneManager : BattleSceneBase
{
    readonly PlayerOrders orders;
    OrdersMenu? menupanel;
    bool hasSeenMenu;

    public BattleSceneManager(GameContext game) : this(game, game.Dll, game.Dll.GetTBattleInfoModel()) { }

    BattleSceneManager(GameContext game, DLLController dll, TBattleInfoModel info) : base(
        game,
        BattleSetup.ForCampaign(info, dll.GetCurrentRecord(), dll.GetCurrentKeJi()),
        "BattleMap" + dll.GetBattleMapByCityId(BattleSetup.GroundCityId(info)))
    {
        orders = new PlayerOrders(Field);
        IntelTitle = GameConfig.GetBattleLeiXingByCode(info.battleleixing);
        TopBar.Flank(
            MainButton("军令", ShowMenu),
            Button(() => $"速度 {gameSpeed}", BtnChangeSuDu));
        Add(Stack(Label("我军正在待机：点击战场或「军令」下达命令")).Pad(Margin, 10).On(Skins.Card)
            .Aligned(Align.Center, Align.End).Shift(0, -6)
            .ShownWhen(() => !Field.isPause && !hasSeenMenu));
    }

    protected override string IntelTitle { get; }

    /// <summary>The picture keys of the grounds that a campaign battle may be fought on, one of which the battle picks.</summary>
    public static IEnumerable<string> GroundsOf(DLLController dll, TBattleInfoModel info) =>
        dll.BattleMapsOfCity(BattleSetup.GroundCityId(info)).Select(ground => $"BattleMap{ground}");

    protected override string IntelHint => "开战后点击战场，即可暂停并下达军令";

    protected override void ShowResult(BattleOutcome outcome) => Comm.AddPrefab<Node>(outcome.IsVictory
        ? new BattleEndWinInfoPanelManager(new Victory(Game.Dll, outcome))
        : new BattleEndLostInfoPanelManager(new Defeat(Game.Dll, outcome)));

    protected override void FieldTapped() => ShowMenu();

    // The field moves aside for the menu once the menu knows its size, before either is drawn.
    protected override void ArrangeContent(SKRect box)
    {
        base.ArrangeContent(box);
        View.KeepUnitsBeside(menupanel?.Frame, Bounds.Top + BattleTopBar.Reach);
    }

    /// <summary>Opens the orders menu, which pauses the fight, or closes it. Before the start and after the end it does nothing.</summary>
    void ShowMenu()
    {
        if (menupanel is not null)
        {
            menupanel.Close();
        }
        else if (!Field.isPause)
        {
            SetPause();
            hasSeenMenu = true;
            menupanel = Comm.AddPrefab(new OrdersMenu(orders, group => View.Highlighted = group));
            menupanel.Closed += MenuClosed;
        }
    }

    void MenuClosed()
    {
        (menupanel, View.Highlighted) = (null, null);
        HuiFuPause();
    }

    /// <summary>Switches between speeds 1 and 2. A paused battle stays paused.</summary>
    void BtnChangeSuDu()
    {
        gameSpeed = gameSpeed == 1 ? 2 : 1;
        if (!Field.isPause)
            Stage.TimeScale = gameSpeed;
    }
}
