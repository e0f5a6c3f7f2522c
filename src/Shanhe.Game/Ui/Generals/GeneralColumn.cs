namespace Shanhe.Game.Ui.Generals;

/// <summary>A column of a <see cref="GeneralTable"/>. Without a width it takes the room that is left.</summary>
sealed record GeneralColumn(string Caption, float? Width, Func<EquippedGeneral, Node> Cell)
{
    const float FigureWidth = 96;

    /// <summary>Portrait and name.</summary>
    public static readonly GeneralColumn Name = new("将领", null, it => Row(new Portrait(it.Own, 88), NameOf(it.Own).Grow()));

    /// <summary>Portrait and name, with level and skill under the name: for narrow lists.</summary>
    public static readonly GeneralColumn Summary = new("将领", null, it => Row(
        new Portrait(it.Own, 88),
        Column(
            NameOf(it.Own),
            Row(RedIfDead(Controls.Caption($"Lv {it.Own.level}"), it.Own), SkillName(it.Own).FontSize(SmallSize))).Gap(8).Grow()));

    public static readonly GeneralColumn Level = Text("等级", FigureWidth, it => $"{it.Own.level}");
    public static readonly GeneralColumn TongShuai = Text("统帅", FigureWidth, it => $"{it.Own.tongshuai}");
    public static readonly GeneralColumn WuLi = new("武力", FigureWidth, it => Raised(it.Wuli, it.Own.wuli).TextCenter());
    public static readonly GeneralColumn ZhiLi = new("智力", FigureWidth, it => Raised(it.Zhili, it.Own.zhili).TextCenter());
    public static readonly GeneralColumn TiLi = Text("体力", FigureWidth, it => $"{it.Own.tili}");
    public static readonly GeneralColumn FangYu = new("防御", FigureWidth, it => Raised(it.Fangyu, it.Own.fangyu).TextCenter());
    public static readonly GeneralColumn BingLi = Text("兵力", FigureWidth, it => $"{it.Own.bingli}");
    public static readonly GeneralColumn BingZhong = Text("兵种", 136, it => GameConfig.GetBingZhongNameByCode(it.Own.bingzhong));
    public static readonly GeneralColumn JiNeng = new("技能", 168, it => SkillName(it.Own).TextCenter());
    public static readonly GeneralColumn ZhuangTai = Text("状态", FigureWidth, it => it.Own.zhuangtai);

    /// <summary>Makes the column's heading a button, as for sorting.</summary>
    public Handler? OnHeading { get; init; }

    public static GeneralColumn Text(string caption, float width, Func<EquippedGeneral, string> text) =>
        new(caption, width, it => Label(() => text(it)).TextCenter());

    /// <summary>The city that a general is in.</summary>
    public static GeneralColumn Whereabouts(DLLController stored) =>
        new("所在", 152, it =>
            Label(it.Own.zhuangtai == GeneralState.Dead ? "-" : stored.GetCityNameByCityId(it.Own.suozaicity)).TextCenter());

    /// <summary>A figure, green when equipment raises it above the general's own.</summary>
    public static Label Raised(int shown, int own, SKColor? plain = null) =>
        Label($"{shown}").Colored(shown > own ? GameConfig.Cgreen.ToSkia() : plain ?? Palette.Text);

    /// <summary>The skill's name, blue when there is one.</summary>
    public static Label SkillName(TJiangLingModel general) =>
        Label(SkillConfig.GetSkillNameById(general.wujiangji))
            .Colored(general.wujiangji == 0 ? Palette.TextMuted : GameConfig.Cblue.ToSkia());

    /// <summary>The name, red when he is dead.</summary>
    public static Label NameOf(TJiangLingModel general) => RedIfDead(Label(general.name).Bold(), general);

    /// <summary>One of a general's own figures, without equipment; red when he is dead.</summary>
    public static GeneralColumn OwnFigure(string caption, Func<TJiangLingModel, int> figure) =>
        new(caption, FigureWidth, it => RedIfDead(Label($"{figure(it.Own)}"), it.Own).TextCenter());

    public Node Sized(Node cell) => Width is { } width ? Stack(cell).Width(width) : Stack(cell).Grow();

    static Label RedIfDead(Label label, TJiangLingModel general) =>
        general.zhuangtai == GeneralState.Dead ? label.Colored(Notice.Red.OnLacquer()) : label;
}
