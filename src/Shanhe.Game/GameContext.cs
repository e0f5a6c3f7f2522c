using Shanhe.Core.Campaign;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Storage;
using Shanhe.Game.Services;

namespace Shanhe.Game;

/// <summary>What outlives a change of scene, and what every scene is given.</summary>
sealed class GameContext
{
    const string DeviceIdKey = "TDeviceId";

    public GameContext(GameSetup setup)
    {
        (Store, Clock, Log, Settings) = (setup.Store, setup.Clock, setup.Log, setup.Settings);
        Chance = new SeededChance(setup.Seed, idSalt: Store.Outline());
        if (Store.GetString(DeviceIdKey) == "")
            Store.SetString(DeviceIdKey, setup.FreshDeviceId);

        Stage = new Stage(setup.Fonts, Art, name => SceneCatalog.Create(name, this));
        Dll = new DLLController(Store, Chance, Clock);
        Db = new DBController(Dll);
        Switches = new SoundSwitches(Store);
        Comm = new CommManager(Stage, setup.Mixer, Switches);
        Sdk = new GameSDKManager(setup.Platform, Settings.Platform, Log);
        Yun = new YunDataController(Store, Chance, Clock, new CloudSigner(Settings.Cloud));
        Cloud = new CloudClient(new HttpController(setup.Http, Settings.Cloud, Clock));
        NetworkTime = new NetworkTime(setup.Http, Settings.Cloud, Clock);

        Videos = setup.Videos;
        Stage.Input.ButtonClicked += Comm.PlayButtonMusic;
        Stage.SceneChanging += Comm.StopMusic;
        Stage.SceneStarted += Comm.LetGoOfStoppedMusic;
        Stage.SceneChanging += Art.Trim;
        Stage.Resized += () => Art.Rescale(Stage.PixelScale, Stage.BackdropScale);
        Stage.SceneChanging += setup.ReturnMemory;
        Art.Figures.ReturnMemory = setup.ReturnMemory;
    }

    public static string Version { get; } = YunConfig.BanBen;

    public KeyValueStore Store { get; }

    public IChance Chance { get; }

    public TimeProvider Clock { get; }

    public IGameLog Log { get; }

    public GameSettings Settings { get; }

    public DLLController Dll { get; }

    public DBController Db { get; }

    public ArtCatalog Art { get; } = new();

    public Stage Stage { get; }

    public SoundSwitches Switches { get; }

    public CommManager Comm { get; }

    public GameSDKManager Sdk { get; }

    /// <summary>The cloud realm's store on this device.</summary>
    public YunDataController Yun { get; }

    /// <summary>The cloud realm's server.</summary>
    public CloudClient Cloud { get; }

    public NetworkTime NetworkTime { get; }

    public IRewardedVideos Videos { get; }

    /// <summary>The rewarded-video host of the active scene.</summary>
    public Example Ads => Stage.Scene!.Children.OfType<Example>().FirstOrDefault() ?? Comm.AddPrefab(new Example(this));

    /// <summary>Names this installation to the cloud realm. The data reset keeps it.</summary>
    public string DeviceId => Store.GetString(DeviceIdKey);

    public bool WantsToQuit { get; private set; }

    public void Quit() => WantsToQuit = true;
}
