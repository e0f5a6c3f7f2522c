/*
 * Lists the gift packs, starts those that can be started, and stores the name for a divine
 * general. Start asks for the network time, and only a reading lets InitView put the packs in
 * place of the waiting note. That reading is kept in netTime and handed to the shelf both for
 * listing and for use. Naming a general does not depend on it.
 */
using Shanhe.Core.FrontEnd;

namespace Shanhe.Game.FrontEnd;

/// <summary>The gift packs. A pass is judged by the network's time, so the list waits for that.</summary>
sealed class LiBaoSceneManager : GameScene
{
    readonly GiftPackShelf shelf;
    readonly Node packs = Stack(Note("正在联网校对时间……"));
    readonly TextField inputName = TextField("InputName", $"最多{GiftPackShelf.MaxNameLength}个字");
    /// <summary>
    /// The name as last read from the settings, with empty text shown as random. The heading reads
    /// it through a delegate, so assigning it is enough.
    /// </summary>
    string storedName;
    /// <summary>
    /// Set once, before the first InitView, and does not run on while the scene is open.
    /// </summary>
    DateTime netTime;

    public LiBaoSceneManager(GameContext game) : base(game)
    {
        shelf = new GiftPackShelf(game.Dll);
        inputName.Text = storedName = game.Dll.GetGameConfigModel().shengjiangname;
        Page("bg-hall", "礼包", Framed(
            packs.Grow(),
            Well(Row(
                Column(
                    Heading(() => $"神将姓名: {(storedName == "" ? "随机" : storedName)}"),
                    Caption("单神将次卡请来的神将会用这个名字。礼包靠成就获得，消耗型礼包在战局顶栏的礼包中使用。")).Gap(4).Grow(),
                inputName.OnSubmit(BtnXingMing).Width(400),
                MainButton("保存姓名", BtnXingMing)))).Width(2160));
    }

    /// <summary>
    /// A failed reading swaps the waiting note for an error and makes no pack rows, so there is no
    /// button that could use a pack while netTime is unset.
    /// </summary>
    protected override void Start() => Await(Game.NetworkTime.GetServerTime(), time =>
    {
        if (time is { } now)
        {
            netTime = now;
            InitView();
            return;
        }
        packs.Replace(Note("未能校对时间，请联网后重新进入"));
        Comm.Show(Notice.Bad("该页面有时效礼品，请联网校对时间!"));
    });

    static Label Note(string text) => Label(text).Colored(Palette.TextMuted).Centered();

    static Flow Figure(string caption, Label value, float width) =>
        Column(Caption(caption).TextCenter(), value.TextCenter()).Gap(4).Justified(Align.Center).Width(width);

    static string IconOf(TLiBaoModel pack) => pack.bianma switch
    {
        GiftPack.AdFreeDay => "video",
        GiftPack.Equipment => "forge",
        GiftPack.DivineGeneral => "general",
        _ => "gift",
    };

    void InitView() => packs.Replace(ScrollList("还没有礼包", shelf.Open(netTime).Select(PackRow)).Gap(12));

    /// <summary>
    /// A pack that cannot be started gets an empty Stack of the same width, and one without an
    /// expiry date gets a dash, so each row keeps all its columns.
    /// </summary>
    Node PackRow(TLiBaoModel pack) => ListRow(
        Icon(IconOf(pack), 136),
        Column(Heading(pack.mingcheng), Caption(pack.shuoming).Wrapped()).Gap(4).Justified(Align.Center).Grow(),
        Figure("类型", Label(GiftPackShelf.IsDated(pack) ? "日期型" : "消耗型"), 160),
        Figure("数量", Label($"{pack.shuliang}"), 120),
        Figure("到期时间", pack.daoqiriqi == "" ? Label("-") : Label(pack.daoqiriqi).Colored(GameConfig.Cgreen.ToSkia()), 400),
        Stack(GiftPackShelf.CanStart(pack) ? Button("使用", MianGuangGao, pack) : null).Width(176)).Gap(24);

    void MianGuangGao(TLiBaoModel lb)
    {
        Comm.Show(shelf.MianGuangGao(lb, netTime));
        // Reads the shelf again, so that the amount, the expiry and the button show what the use
        // has changed.
        InitView();
    }

    void BtnXingMing()
    {
        Comm.Show(shelf.NameDivineGeneral(inputName.Text));
        // Read back from the settings and not from the text field, so the heading shows what is
        // stored even if the name was refused.
        storedName = Game.Dll.GetGameConfigModel().shengjiangname;
    }
}
