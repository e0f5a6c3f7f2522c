/*
 * Shows one piece of equipment through callbacks: picture, name, level, bonuses and wearers each
 * ask the piece delegate anew when read, so the card follows a changed choice without being
 * rebuilt, and a null piece gives a prompt or empty text.
 */
namespace Shanhe.Game.Ui.Equipment;

/// <summary>The picture, name and bonuses of whichever piece is chosen.</summary>
sealed class WeaponCard : Flow
{
    public WeaponCard(Func<TWuQiModel?> piece, float pictureSize = 144, bool showsLevel = false) : base(Axis.Horizontal)
    {
        Picture = Icon(() => piece()?.tupian ?? "", pictureSize);
        this.Gap(24).Pad(24, 16).On(Skins.Well).AddRange(
            Picture,
            Column(
                Row(
                    Heading(() => piece()?.mingcheng ?? "尚未选择装备"),
                    Label(() => showsLevel && piece() is { } shown ? $"Lv{shown.level}" : "")),
                Label(() => piece() is { } shown ? BonusLine(shown) : "").Colored(GameConfig.Cgreen.ToSkia()),
                Caption(() => piece() is { } shown ? WhoCanWear(shown) : "")).Gap(8).Justified(Align.Center).Grow());
    }

    /// <summary>Where a sparkle belongs.</summary>
    public Node Picture { get; }

    /// <summary>
    /// Bonuses of zero or less are left out: addwuli 5, addzhili 0 and addfangyu 3 give "武力 +5  防御
    /// +3  ", trailing spaces included.
    /// </summary>
    public static string BonusLine(TWuQiModel piece) => string.Concat(
        new[] { ("武力", piece.addwuli), ("智力", piece.addzhili), ("防御", piece.addfangyu) }
            .Where(bonus => bonus.Item2 > 0).Select(bonus => $"{bonus.Item1} +{bonus.Item2}  "));

    /// <summary>
    /// A leixing outside the three listed kinds falls through to 所有将领.
    /// </summary>
    static string WhoCanWear(TWuQiModel piece) => piece.leixing switch
    {
        EquipmentKind.Weapon => $"适用：{GeneralClass.Warrior}",
        EquipmentKind.Staff => $"适用：{GeneralClass.Sage}",
        EquipmentKind.Bow => $"适用：{GeneralClass.Archer}",
        _ => "适用：所有将领",
    };
}
