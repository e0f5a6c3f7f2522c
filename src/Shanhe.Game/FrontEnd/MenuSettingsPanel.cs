/*
 * Switches sound effects, music and rebellions, and deletes the saves on request. A switch is two
 * buttons in one place, and a delegate shows the one that fits the present state, so the handlers
 * only have to change that state. Sound and music go through the game's shared Switches, while a
 * change to rebellions is written to the stored config at once.
 */
namespace Shanhe.Game.FrontEnd;

/// <summary>The switches for sound, music and rebellions, and the data reset.</summary>
sealed class MenuSettingsPanel : ModalPanel
{
    readonly GameContext game;
    /// <summary>
    /// Read once as the panel opens. The rebellion switch looks at this same object that
    /// SetRebellions alters, so it turns without a reload.
    /// </summary>
    readonly TGameConfig config;

    public MenuSettingsPanel(GameContext game) : base("设置", PanelSize.Medium)
    {
        (this.game, config) = (game, game.Dll.GetGameConfigModel());
        EscapeButton!.Name = "BtnCloseSetting";
        Body = Column(
            Setting("音效", "按钮、战斗和提示的声音。", Switch(() => game.Switches.EffectsOn, BtnYinXiaoOnClick, BtnYinXiaoOffClick)),
            Setting("音乐", "大地图、内政和观测模式的背景音乐。", Switch(() => game.Switches.MusicOn, BtnBgmOnClick, BtnBgmOffClick)),
            Setting("叛乱", "仅在地狱难度生效：首都以外的城池可能叛变。", Switch(() => config.ispanluan == "1", BtnPanLuanOffClick, BtnPanLuanOnClick)),
            Setting("初始化数据", "删除全部存档；成就、礼包、陈列馆和云界不受影响。", Button("初始化", BtnInitData)));
    }

    static Node Setting(string title, string note, Node control) =>
        ListRow(Column(Heading(title), Caption(note)).Gap(8).Grow(), control.Width(240)).Pad(Margin, 20);

    /// <summary>
    /// The button that says "on" carries turnOff, and the one that says "off" carries turnOn: a
    /// click always leaves the state that the button names.
    /// </summary>
    static Node Switch(Func<bool> isOn, Action turnOff, Action turnOn) =>
        Stack(Button("已开启", turnOff).ChosenWhen(isOn).ShownWhen(isOn), Button("已关闭", turnOn).ShownWhen(() => !isOn()));

    // The sound handlers are named for the state that they leave, the rebellion handlers for the one that they bring.
    void BtnYinXiaoOnClick() => game.Switches.EffectsOn = false;

    void BtnYinXiaoOffClick() => game.Switches.EffectsOn = true;

    void BtnBgmOnClick() => game.Switches.MusicOn = false;

    void BtnBgmOffClick() => game.Switches.MusicOn = true;

    void BtnPanLuanOnClick() => SetRebellions("1");

    void BtnPanLuanOffClick() => SetRebellions("0");

    /// <summary>
    /// Takes "1" for on and "0" for off; the switch shows any value but "1" as off.
    /// </summary>
    void SetRebellions(string ispanluan)
    {
        config.ispanluan = ispanluan;
        game.Dll.SaveGameConfigModel(config);
    }

    void BtnInitData() => Comm.Confirm("确认要初始化数据吗?", () =>
    {
        game.Db.ChuShiHuaData();
        // Closing makes the main menu count its saves again.
        Close();
    });
}
