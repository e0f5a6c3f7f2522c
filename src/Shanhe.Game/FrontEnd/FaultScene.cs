using System.Collections.Immutable;
using Shanhe.Core.Cloud;
using Shanhe.Core.Storage;

namespace Shanhe.Game.FrontEnd;

/// <summary>Tells the player of an error that ended a scene, and leads back to the main menu.</summary>
sealed class FaultScene : GameScene
{
    /// <summary>Values that the front end cannot do without, and that start afresh when they are missing.</summary>
    static readonly ImmutableArray<string> GlobalKeys =
        [StoreKeys.Records, StoreKeys.Hall, StoreKeys.GiftPacks, StoreKeys.Achievements, StoreKeys.Settings, GameContext.DeviceIdKey];

    readonly string? resettableKey;
    readonly Node panel;

    public FaultScene(GameContext game, Exception error) : base(game)
    {
        resettableKey = error is DamagedDataException { Key: var key } && (GlobalKeys.Contains(key) || YunDataController.IsCloudKey(key))
            ? key
            : null;
        var message = error is DamagedDataException
            ? "一项存档数据已损坏，无法读取。其余数据不受影响。"
            : "游戏遇到了意外的错误，已退回到上一次保存的进度。";
        AddRange(
            Backdrop("bg-menu"),
            panel = Framed(
                Plaque("游戏提示").Centered(),
                GameTipManager.Message(resettableKey is null ? message : $"{message}<br>继续游戏会把它另存备份，并重新开始记录。"),
                Caption($"详情见日志：{game.Log.Location}").Wrapped().TextCenter(),
                Actions(Button("退出游戏", BtnQuitGame), MainButton("返回主菜单", BtnOk))).Gap(24).Width(1500).Centered());
    }

    void BtnOk()
    {
        if (resettableKey is not null && SetAside(resettableKey) is { } told)
        {
            Game.Log.Info($"The damaged value under {resettableKey} was set aside: {told}");
            panel.Visible = false;
            Comm.ShowTip(told, onOk: () => Comm.LoadScene(SceneNames.MainMenu));
            return;
        }
        Comm.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>Keeps the damaged value under another key and begins the key afresh, with all that can be saved of it.</summary>
    /// <returns>What the player is told, when there is more to tell.</returns>
    string? SetAside(string key)
    {
        switch (key)
        {
            case StoreKeys.Records:
                return Game.Db.RepairRecordList();
            case StoreKeys.Hall:
                return Game.Dll.MendHall();
            case StoreKeys.Achievements:
                return Game.Dll.RepairChengJiuList();
            case GameContext.DeviceIdKey:
                return Game.MendDeviceId();
            case var _ when YunDataController.IsCloudKey(key):
                return Game.Yun.SetAsideDamaged(key);
            default:
                Game.Store.SetAside(key);
                return null;
        }
    }

    void BtnQuitGame() => Game.Quit();
}
