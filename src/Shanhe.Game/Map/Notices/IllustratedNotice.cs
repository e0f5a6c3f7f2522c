namespace Shanhe.Game.Map.Notices;

/// <summary>A turning point of the campaign: a picture, a few lines and the one way on.</summary>
abstract class IllustratedNotice(string title) : ModalPanel(title, PanelSize.Small, canClose: false)
{
    protected void Show(string picture, string text, Button action) => Body = Column(
        Picture(picture).Height(320),
        Paragraph(text).FontSize(40).TextCenter(),
        Actions(action)).Gap(24);
}
