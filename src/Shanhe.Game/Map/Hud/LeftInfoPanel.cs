using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Hud;

/// <summary>Tells of the selected city or troop. The map stands still beside it, but can be moved and tapped.</summary>
abstract class LeftInfoPanel(MainGameSceneManager map) : GamePanel
{
    /// <summary>What is shown of another faction's strength.</summary>
    protected const string Unknown = "?";

    protected MainGameSceneManager Map => map;

    /// <summary>The scouting panel of what is selected.</summary>
    protected abstract Node Details();

    /// <param name="command">What the player can order, when the city or troop is his own.</param>
    protected void Show(string picture, string name, string yanse, Button command, params IEnumerable<Node> facts)
    {
        var faction = GameConfig.GetShiLiNameByYanSe(yanse, map.CommRecord.citylistname);
        var owner = FactionPlate.Create(faction, yanse, SmallSize).Aligned(Align.Start, Align.Center);
        var actions = map.IsPlayer(yanse)
            ? Row(Button("详情", BtnXiangQing).Grow(), command.Main().Grow())
            : Row(MainButton($"侦察({GameConfig.ZhenChaJiaGe}钱/次)", BtnZhenCha).Grow());
        EscapeButton = IconButton("ui-close", ClosePanel).Aligned(Align.End, Align.Start).Shift(20, -20);
        AddRange(
            Column(
                Row(Icon(picture, 128), Column(Heading(name), owner).Gap(8).Justified(Align.Center).Grow()),
                Well(facts),
                actions).Gap(24).Pad(44).Width(600).On(Skins.Panel).Solid(),
            EscapeButton);
    }

    protected static Flow Fact(string icon, string caption, Label value) => Row(Icon(icon), Caption(caption), value.TextRight().Grow());

    /// <summary>Gives way to another panel, which takes over the pause.</summary>
    protected void HandOver(Node panel)
    {
        Unselect();
        Comm.AddPrefab(panel);
    }

    /// <summary>The details of one's own, free.</summary>
    void BtnXiangQing() => HandOver(Details());

    /// <summary>Paid scouting.</summary>
    void BtnZhenCha()
    {
        // Taken first: closing the info takes this panel out of the scene.
        var scene = Scene as MainGameScene;
        Unselect();
        var refusal = map.Scout();
        if (refusal is null)
            scene?.RefreshTopBar();
        if (Comm.Show(refusal, onOk: map.HuiFu))
            return;
        Comm.AddPrefab(Details());
    }

    void ClosePanel()
    {
        Unselect();
        map.HuiFu();
    }

    /// <summary>Closes this panel, and leaves the map paused for whatever follows.</summary>
    void Unselect()
    {
        map.HiddenLeftInfo();
        (Scene as MainGameScene)?.RefreshSelection();
    }
}
