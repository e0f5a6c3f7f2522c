using Shanhe.Core.Cloud;

namespace Shanhe.Game.Cloud;

/// <summary>A screen of the cloud realm.</summary>
abstract class CloudScene(GameContext game) : GameScene(game)
{
    protected YunDataController Yun => Game.Yun;

    /// <summary>The profile as last read, for labels. Call <see cref="ReadProfile"/> after changing it.</summary>
    protected TYunRecordModel Profile { get; private set; } = game.Yun.GetYunRecord();

    protected void ReadProfile() => Profile = Yun.GetYunRecord();

    /// <summary>The usual page, with the way home, the coins and the actions in its head.</summary>
    protected void CloudPage(string title, Node body, string backdrop = "bg-cloud-hall", Node? headRight = null) =>
        Page(backdrop, title, body, Row(Resources(), headRight));

    /// <summary>A device id, shortened, with the button that copies all of it.</summary>
    protected Flow DeviceIdRow(string id) =>
        Row(Caption("设备ID"), Label(id.Length > 10 ? id[..10] + "..." : id).Grow(), Button("复制", CopyDeviceID).Width(168));

    Flow Resources() => Card(
        Row(Stat("money", "钱币", () => $"{Profile.qian}"), Stat("action", "行动", () => $"{Profile.dangrixingdong}")).Gap(Margin))
        .Pad(Margin, 16);

    void CopyDeviceID() => Stage.Input.Clipboard.Text = Game.DeviceId;
}
