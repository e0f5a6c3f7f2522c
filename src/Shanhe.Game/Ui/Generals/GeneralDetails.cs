namespace Shanhe.Game.Ui.Generals;

/// <summary>The detail pane of the chosen general.</summary>
sealed class GeneralDetails : RoomyColumn
{
    /// <summary>The portrait's usual size, the least it shrinks to where the pane is short, and the most it grows to where it is roomy.</summary>
    const float PortraitSize = 192, SmallestPortrait = 128, LargestPortrait = 320;

    /// <summary>The gap between rows of figures, usual and roomiest.</summary>
    const float FigureGap = 8, WidestFigureGap = 40;

    Portrait? portrait;
    Grid? figures;

    /// <summary>The portrait's size before the pane has room to spare: less than the usual where the pane is short of height.</summary>
    float portraitSize = PortraitSize;

    public GeneralDetails()
    {
        this.Width(660).Pad(24).On(Skins.Well);
        ShowNobody();
    }

    /// <summary>In the cloud realm every general leads as many soldiers as his level allows.</summary>
    public bool LeadsFullCompany { get; set; }

    /// <summary>The colour of the figures that no equipment raises.</summary>
    public SKColor FigureColor { get; init; } = GameConfig.FontHuang.ToSkia();

    /// <summary>Given more height than it needs, as on a tall window, the portrait and the rows of figures grow and the parts spread out.</summary>
    public bool FillsRoom
    {
        init => WidestGap = value ? 96 : 0;
    }

    public void ShowNobody()
    {
        (portrait, figures) = (null, null);
        Replace(Caption("尚未选择将领").TextCenter().Grow());
    }

    /// <param name="beside">A further line beside the portrait.</param>
    /// <param name="below">What the screen adds under the figures.</param>
    public void Show(EquippedGeneral general, Node? beside = null, params IEnumerable<Node?> below)
    {
        var (own, plain) = (general.Own, FigureColor);
        var portrait = this.portrait = new Portrait(own, PortraitSize);
        var figures = this.figures = Grid(2,
                Stat("tongshuai", "统帅", Label($"{own.tongshuai}").Colored(plain)),
                Stat("wuli", "武力", GeneralColumn.Raised(general.Wuli, own.wuli, plain)),
                Stat("zhili", "智力", GeneralColumn.Raised(general.Zhili, own.zhili, plain)),
                Stat("tili", "体力", Label($"{own.tili}").Colored(plain)),
                Stat("fangyu", "防御", GeneralColumn.Raised(general.Fangyu, own.fangyu, plain)),
                Stat("soldiers", "兵力",
                    Label($"{(LeadsFullCompany ? GameConfig.GetJiangLingBingLiShangXianByLevel(own.level) : own.bingli)}")
                        .Colored(plain))).Gap(FigureGap);
        Growing = WidestGap > 0 ? share => Grow(portrait, figures, portraitSize, share) : null;
        Replace(
        [
            Heading($"{own.name} (兵符: {GameConfig.GetBingZhongNameByCode(own.bingzhong)})"),
            Row(
                portrait,
                Column(
                    Row(Label($"Lv {own.level}").Bold(), Caption(own.leixing)),
                    Row(SkillConfig.GetSkillById(own.wujiangji) is { } skill ? Icon(skill.icon) : Caption("技能"), GeneralColumn.SkillName(own)),
                    beside).Gap(12).Justified(Align.Center).Grow()).Gap(24),
            figures,
            .. below,
        ]);
    }

    /// <summary>
    /// Where the pane is shorter than its parts, as below a battle's top bar on a wide window, the portrait gives up height first
    /// and then the gaps between the figures, so that the texts under them keep their size and stay in their boxes.
    /// </summary>
    protected override SKSize MeasureContent(SKSize room)
    {
        portraitSize = PortraitSize;
        portrait?.Size(PortraitSize, PortraitSize);
        figures?.Gap(FigureGap);
        if (portrait is null || figures is null || !float.IsFinite(room.Height))
            return base.MeasureContent(room);
        if (Excess() is > 0 and var excess)
        {
            portraitSize = Math.Max(SmallestPortrait, PortraitSize - excess);
            portrait.Size(portraitSize, portraitSize);
            if (Excess() > 0)
                figures.Gap(0);
        }
        return base.MeasureContent(room);

        float Excess() => base.MeasureContent(room with { Height = float.PositiveInfinity }).Height - room.Height;
    }

    static void Grow(Portrait portrait, Grid figures, float usualSize, float share)
    {
        var size = usualSize + share * (LargestPortrait - usualSize);
        portrait.Size(size, size);
        figures.Gap(FigureGap + share * (WidestFigureGap - FigureGap));
    }

    /// <summary>One of the player's own generals, with his equipment, his experience and the troop kinds he can be switched to.</summary>
    public void ShowInService(EquippedGeneral general, Action<int> setTroopKind) => Show(
        general,
        beside: Worn(general),
        Experience(general.Own.jingyan, GameConfig.GetJingYanShangXianByLevel(general.Own.level)),
        TroopKinds(general.Own, setTroopKind));

    /// <summary>What his skill does; nothing when he has none.</summary>
    public static Node? SkillText(TJiangLingModel general) =>
        SkillConfig.GetSkillById(general.wujiangji) is { } skill ? Caption(skill.miaoshu).Wrapped().Grow() : null;

    /// <summary>The experience bar with its figures.</summary>
    public static Node Experience(int jingyan, int limit) =>
        Row(Caption("经验"), Bar(() => jingyan, () => limit).Grow(), Label($"{jingyan} / {limit}").FontSize(SmallSize));

    /// <summary>The icons of what he wears.</summary>
    public static Node Worn(EquippedGeneral general) => general is { Attack: null, Armour: null }
        ? Caption("未穿戴装备")
        : Row(new[] { general.Attack, general.Armour }.OfType<TWuQiModel>().Select(piece => Icon(piece.tupian, 72))).Gap(8);

    /// <summary>A token for each troop kind that he can lead, the present one marked.</summary>
    public static Node TroopKinds(TJiangLingModel general, Action<int> choose) => Row(
        Enumerable.Range(1, 6).Where(general.allbingzhong.Contains)
            .Select(kind => Choice(choose, kind, Picture($"bingfu{kind}"))
                .ChosenWhen(() => general.bingzhong == kind).Silent().Size(84, 84).Pad(6))
            .Prepend<Node>(Caption("兵符"))).Gap(6);
}
