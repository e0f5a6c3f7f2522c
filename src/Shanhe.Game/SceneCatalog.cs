using System.Collections.Frozen;
using System.Collections.Immutable;
using Shanhe.Game.Battle;
using Shanhe.Game.Battle.SetUp;
using Shanhe.Game.Cloud;
using Shanhe.Game.Cloud.Arena;
using Shanhe.Game.Domestic;
using Shanhe.Game.FrontEnd;
using Shanhe.Game.Map;
using Shanhe.Game.Observer;

namespace Shanhe.Game;

/// <summary>
/// Makes the scene that a name stands for, and knows where each scene's back button leads, and the other buttons of its panels
/// that leave it: a settings panel's 返回首页, a result's 完成.
/// </summary>
static class SceneCatalog
{
    static readonly WayBack ToMenu = new(SceneNames.MainMenu, "BtnHome", AfterClick: true);
    static readonly WayBack ToTown = new(SceneNames.NeiZheng, "BtnBack", AfterClick: true);
    static readonly WayBack ToHub = new(SceneNames.YMianView, "BtnHome", AfterClick: false);

    /// <summary>A settings panel's 返回首页.</summary>
    static readonly WayBack Home = ToMenu with { Button = "BtnShouYe" };

    /// <summary>The ways out of a cloud battle's result, each back to where that kind of battle is chosen.</summary>
    static readonly ImmutableArray<WayBack> AfterCloudBattle =
    [
        new(SceneNames.YGuanQiaList, "WanChengZhanDouWave", AfterClick: false),
        new(SceneNames.YPaiWeiYouYi, "WanChengZhanDouPaiWei", AfterClick: false),
        new(SceneNames.YPaiWeiYouYi, "WanChengZhanDouYouYi", AfterClick: false),
    ];

    static readonly ImmutableArray<Entry> Entries =
    [
        // The front end
        Scene(SceneNames.ShiMing, game => new ShiMingSceneManager(game)),
        Scene(SceneNames.MainMenu, game => new MainMenuSceneManager(game)),
        Scene(SceneNames.NewGame, game => new NewGameSceneManager(game), ToMenu),
        Scene(SceneNames.Record, game => new RecordSceneManager(game), ToMenu),
        Scene(SceneNames.ChenLie, game => new ChenLieSceneManager(game), ToMenu with { To = SceneNames.Record }),
        Scene(SceneNames.ChengJiu, game => new ChengJiuSceneManager(game), ToMenu),
        Scene(SceneNames.LiBao, game => new LiBaoSceneManager(game), ToMenu),

        // The campaign
        Scene(SceneNames.MainGame, game => new MainGameScene(game), leaves: [Home]),
        Scene(SceneNames.BattleSet, game => new BattleSetSceneManager(game)),
        Scene(SceneNames.Battle, game => new BattleSceneManager(game)),

        // The domestic phase
        Scene(SceneNames.NeiZheng, game => new NeiZhengSceneManager(game), leaves: [Home]),
        Scene(SceneNames.MuFu, game => new MuFuManager(game), ToTown),
        Scene(SceneNames.DaoJuKu, game => new DaoJuKuManager(game), ToTown),
        Scene(SceneNames.WuQiKu, game => new WuQiKuManager(game), ToTown),

        // The observer
        Scene(SceneNames.GuanCha, game => new GuanChaSceneManager(game), new(SceneNames.MainMenu, "BtnShouYe", AfterClick: false)),

        // The cloud realm
        Scene(SceneNames.YMianView, game => new YMianViewManager(game), ToHub with { To = SceneNames.MainMenu }, [Home]),
        Scene(SceneNames.YJiangLing, game => new YJiangLingSceneManager(game), ToHub),
        Scene(SceneNames.YZhuangBei, game => new YZhuangBeiSceneManager(game), ToHub),
        Scene(SceneNames.YDaoJu, game => new YDaoJuSceneManager(game), ToHub),
        Scene(SceneNames.YZhenXing, game => new YZhenXingSceneManager(game), ToHub),
        Scene(SceneNames.YGuanQiaList, game => new YGuanQiaListSceneManager(game), ToHub),
        Scene(SceneNames.YPaiWeiYouYi, game => new YPaiWeiYouYiSceneManager(game), ToHub),
        Scene(SceneNames.YBattle, YBattleSceneManager.Create, ToHub, AfterCloudBattle),
    ];

    static readonly FrozenDictionary<string, Entry> ByName = Entries.ToFrozenDictionary(entry => entry.Name);

    /// <summary>The names of all the scenes, in the catalogue's order.</summary>
    public static IEnumerable<string> Names => Entries.Select(entry => entry.Name);

    public static GameScene Create(string name, GameContext game) => ByName.TryGetValue(name, out var entry)
        ? entry.Make(game)
        : throw new ArgumentException($"There is no scene '{name}'.", nameof(name));

    /// <summary>Where the scene of this name goes back to; null for a scene that has no way back of its own.</summary>
    public static WayBack? WayBackFrom(string name) => ByName.TryGetValue(name, out var entry) ? entry.Back : null;

    /// <summary>Where a scene of this class goes back to. A scene that shows a back button must have one here.</summary>
    public static WayBack WayBackFrom(Type scene) =>
        Entries.FirstOrDefault(entry => entry.Type == scene)?.Back
        ?? throw new ArgumentException($"The catalogue gives {scene.Name} no way back.", nameof(scene));

    /// <summary>Where the button of this name on a panel of the scene of this name leads.</summary>
    public static WayBack LeaveBy(string scene, string button) =>
        ByName.GetValueOrDefault(scene)?.Leaves.FirstOrDefault(way => way.Button == button)
        ?? throw new ArgumentException($"The catalogue gives {scene} no way out by {button}.", nameof(button));

    static Entry Scene<T>(string name, Func<GameContext, T> make, WayBack? back = null, ImmutableArray<WayBack> leaves = default)
        where T : GameScene => new(name, typeof(T), game => make(game), back, leaves.IsDefault ? [] : leaves);

    sealed record Entry(string Name, Type Type, Func<GameContext, GameScene> Make, WayBack? Back, ImmutableArray<WayBack> Leaves);
}
