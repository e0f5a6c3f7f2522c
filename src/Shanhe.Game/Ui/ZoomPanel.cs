namespace Shanhe.Game.Ui;

/// <summary>A slider for a camera's zoom, which shows at once behind the panel.</summary>
abstract class ZoomPanel : ModalPanel
{
    readonly int usual;
    readonly Slider sliderbili;

    protected ZoomPanel(int zoom, int nearest, int usual, int farthest) : base("视角", PanelSize.Small, canClose: false)
    {
        this.usual = usual;
        Background = null;
        sliderbili = Slider("SliderChangeBiLi", farthest, nearest).With(it => it.Value = zoom).OnChange(Show);
        EscapeButton = MainButton("确定", BtnOk);
        Body = Column(
            Label(() => $"比例系数: {sliderbili.Value}").TextCenter(),
            Row(Caption("近"), sliderbili.Grow(), Caption("远")),
            Actions(Button("恢复默认", BtnMoren), EscapeButton)).Gap(24);
    }

    protected abstract void Show(int zoom);

    /// <summary>The player has settled on the zoom that is shown.</summary>
    protected virtual void Keep(int zoom) { }

    void BtnMoren()
    {
        Show(sliderbili.Value = usual);
        BtnOk();
    }

    void BtnOk()
    {
        Keep(sliderbili.Value);
        Close();
    }
}
