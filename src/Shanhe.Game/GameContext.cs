using Shanhe.Core.Campaign;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Storage;
using Shanhe.Game.Services;

namespace Shanhe.Game;

/// <summary>What outlives a change of scene, and what every scene is given.</summary>
sealed class GameContext
{
    /// <summary>Where the id that names this installation to the cloud realm is kept.</summary>
    public const string DeviceIdKey = "TDeviceId";

    readonly string freshDeviceId;

    public GameContext(GameSetup setup)
    {
        (Store, Clock, Log, Settings, freshDeviceId) = (setup.Store, setup.Clock, setup.Log, setup.Settings, setup.FreshDeviceId);
        Chance = new SeededChance(setup.Seed, idSalt: Store.Outline());
        Yun = new YunDataController(Store, Chance, Clock, new CloudSigner(Settings.Cloud));
        if (Store[DeviceIdKey] is null or "")
            Store.SetString(DeviceIdKey, RecoveredDeviceId());

        Stage = new Stage(setup.Fonts, Art, name => SceneCatalog.Create(name, this));
        Dll = new DLLController(Store, Chance, Clock);
        Db = new DBController(Dll);
        Switches = new SoundSwitches(Store);
        Comm = new CommManager(Stage, setup.Mixer, Switches);
        Sdk = new GameSDKManager(setup.Platform, Settings.Platform, Log);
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
    /// <exception cref="DamagedDataException">What is stored is no id that the game makes.</exception>
    public string DeviceId => Store[DeviceIdKey] is string id && DeviceIds.IsWhole(id) ? id : throw new DamagedDataException(DeviceIdKey);

    public bool WantsToQuit { get; private set; }

    public void Quit() => WantsToQuit = true;

    /// <summary>Sets a damaged device id aside and takes up the one that the realm knows this installation by. Returns what the player is told.</summary>
    public string MendDeviceId()
    {
        Store.SetAside(DeviceIdKey);
        var recovered = Yun.ProfileDeviceId();
        Store.SetString(DeviceIdKey, recovered ?? freshDeviceId);
        return recovered is null
            ? "设备ID已损坏，原内容已另存备份。<br>本机已换用新的设备ID。"
            : "设备ID已损坏，原内容已另存备份。<br>已按云界档案找回本机原来的设备ID。";
    }

    // The realm knows an installation by the id that its profile was made with; only one that never entered it takes a new one.
    string RecoveredDeviceId()
    {
        if (Yun.ProfileDeviceId() is not { } id)
            return freshDeviceId;
        Log.Info("The device id was missing, and was taken back from the cloud profile");
        return id;
    }
}
