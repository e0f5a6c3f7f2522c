using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Ui.Equipment;

namespace Shanhe.Game.Domestic;

/// <summary>Forging (duanzao): gems for a chance to improve an idle piece.</summary>
sealed class DuanZaoPanelManager : ModalPanel
{
    readonly Armoury armoury;
    readonly WeaponGrid idle = new(columns: 6);

    public DuanZaoPanelManager(DLLController stored) : base("锻造", PanelSize.Large)
    {
        armoury = new Armoury(stored);
        var watch = new RecordWatch(stored);
        Body = Row(
            Column(Heading("闲置装备"), idle.Grow()).Grow(),
            Column(
                new WeaponCard(() => idle.Chosen, pictureSize: 224),
                Paragraph("投入的宝石越多，越容易成功。成功则属性提升，失败则装备销毁。").Grow(),
                Stat("gem", "现有宝石", () => $"{watch.Record.baoshi}"),
                Grid(3, Armoury.ForgingOdds.Select(Attempt))).Width(900)).Gap(24);
        idle.Show(armoury.IdlePieces());
    }

    Button Attempt((int Gems, int Success) odds) => new Button(
            Handler.Of(BtnDuanZao, odds.Gems),
            Column(Stat("gem", "", Label($"{odds.Gems}").Bold()).Centered(), Caption($"成功率 {odds.Success}%").TextCenter()).Gap(4))
        .EnabledWhen(() => idle.Chosen is not null).Pad(20).On(Skins.Button);

    void BtnDuanZao(int kouchubaoshi)
    {
        Comm.Show(armoury.Forge(idle.Chosen!, kouchubaoshi));
        idle.Show(armoury.IdlePieces());
    }
}
