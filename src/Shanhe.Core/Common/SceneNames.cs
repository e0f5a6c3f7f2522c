namespace Shanhe.Core.Common;

/// <summary>The names by which scenes are loaded. Saves remember them, so they never change.</summary>
public static class SceneNames
{
    /// <summary>The login gate.</summary>
    public const string ShiMing = "ShiMingScene";

    /// <summary>The main menu.</summary>
    public const string MainMenu = "MainMenuScene";

    /// <summary>The new-game set-up.</summary>
    public const string NewGame = "NewGameScene";

    /// <summary>The save list.</summary>
    public const string Record = "RecordScene";

    /// <summary>The achievements.</summary>
    public const string ChengJiu = "ChengJiuScene";

    /// <summary>The display hall.</summary>
    public const string ChenLie = "ChenLieScene";

    /// <summary>The gift packs.</summary>
    public const string LiBao = "LiBaoScene";

    /// <summary>The campaign map.</summary>
    public const string MainGame = "MainGameScene";

    /// <summary>The town of the domestic phase.</summary>
    public const string NeiZheng = "NeiZhengScene";

    /// <summary>The staff office.</summary>
    public const string MuFu = "MuFuScene";

    /// <summary>The armoury.</summary>
    public const string WuQiKu = "WuQiKuScene";

    /// <summary>The item store.</summary>
    public const string DaoJuKu = "DaoJuKuScene";

    /// <summary>The set-up before a battle.</summary>
    public const string BattleSet = "BattleSetScene";

    /// <summary>A campaign battle.</summary>
    public const string Battle = "BattleScene";

    /// <summary>The observer mode.</summary>
    public const string GuanCha = "GuanChaScene";

    /// <summary>The cloud realm's hub.</summary>
    public const string YMianView = "YMianViewScene";

    /// <summary>The cloud realm's stages.</summary>
    public const string YGuanQiaList = "YGuanQiaListScene";

    /// <summary>The cloud realm's generals.</summary>
    public const string YJiangLing = "YJiangLingScene";

    /// <summary>The cloud realm's formation editor.</summary>
    public const string YZhenXing = "YZhenXingScene";

    /// <summary>The cloud realm's equipment.</summary>
    public const string YZhuangBei = "YZhuangBeiScene";

    /// <summary>The cloud realm's shop.</summary>
    public const string YDaoJu = "YDaoJuScene";

    /// <summary>Ranked and friendly matches.</summary>
    public const string YPaiWeiYouYi = "YPaiWeiYouYiScene";

    /// <summary>A cloud battle.</summary>
    public const string YBattle = "YBattleScene";
}
