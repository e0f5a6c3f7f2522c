using Shanhe.Game.Battle;
using Shanhe.Game.Battle.SetUp;
using Shanhe.Game.Cloud;
using Shanhe.Game.Cloud.Arena;
using Shanhe.Game.Domestic;
using Shanhe.Game.FrontEnd;
using Shanhe.Game.Map;
using Shanhe.Game.Observer;

namespace Shanhe.Game;

/// <summary>Makes the scene that a name stands for.</summary>
static class SceneCatalog
{
    public static GameScene Create(string name, GameContext game) => name switch
    {
        // The front end
        SceneNames.ShiMing => new ShiMingSceneManager(game),
        SceneNames.MainMenu => new MainMenuSceneManager(game),
        SceneNames.NewGame => new NewGameSceneManager(game),
        SceneNames.Record => new RecordSceneManager(game),
        SceneNames.ChenLie => new ChenLieSceneManager(game),
        SceneNames.ChengJiu => new ChengJiuSceneManager(game),
        SceneNames.LiBao => new LiBaoSceneManager(game),

        // The campaign
        SceneNames.MainGame => new MainGameScene(game),
        SceneNames.BattleSet => new BattleSetSceneManager(game),
        SceneNames.Battle => new BattleSceneManager(game),

        // The domestic phase
        SceneNames.NeiZheng => new NeiZhengSceneManager(game),
        SceneNames.MuFu => new MuFuManager(game),
        SceneNames.DaoJuKu => new DaoJuKuManager(game),
        SceneNames.WuQiKu => new WuQiKuManager(game),

        // The observer
        SceneNames.GuanCha => new GuanChaSceneManager(game),

        // The cloud realm
        SceneNames.YJiangLing => new YJiangLingSceneManager(game),
        SceneNames.YZhuangBei => new YZhuangBeiSceneManager(game),
        SceneNames.YDaoJu => new YDaoJuSceneManager(game),
        SceneNames.YZhenXing => new YZhenXingSceneManager(game),
        SceneNames.YMianView => new YMianViewManager(game),
        SceneNames.YGuanQiaList => new YGuanQiaListSceneManager(game),
        SceneNames.YPaiWeiYouYi => new YPaiWeiYouYiSceneManager(game),
        SceneNames.YBattle => YBattleSceneManager.Create(game),

        _ => throw new ArgumentException($"There is no scene '{name}'.", nameof(name)),
    };
}
