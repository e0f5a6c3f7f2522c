namespace Shanhe.Game.Cloud;

/// <summary>Covers a screen while it waits for the server, and stays to tell of a failure. Add it after the page.</summary>
sealed class NetTipPanel : GamePanel
{
    /// <summary>A quick reply ends the wait before the panel has been seen, so the screen does not flicker.</summary>
    const float GraceSeconds = 0.15f, FadeSeconds = 0.15f;

    readonly Label textNetTip = Paragraph("").FontSize(40).Bold().TextCenter().Pad(24, 40).On(Skins.Well);
    float waited;

    /// <param name="wayOut">Its one button; without one, a button that hides it.</param>
    public NetTipPanel(Button? wayOut = null)
    {
        (IsSolid, Visible, Background) = (true, false, Skins.Dim);
        EscapeButton = wayOut ?? Button("关闭", GuanBiTip);
        Add(Column(Icon("cloud", 128).Centered(), textNetTip, Actions(EscapeButton))
            .Gap(24).Pad(56).On(Skins.Panel).Width(1100).Centered());
    }

    public void Wait(string text) => Show(text, Notice.Green, seconds: 0);

    public void Fail(string text) => Show(text, Notice.Red, GraceSeconds + FadeSeconds);

    /// <summary>Hides the panel.</summary>
    public void GuanBiTip() => Visible = false;

    protected override void Update(float dt) => Age(waited + dt);

    void Show(string text, Rgba color, float seconds)
    {
        textNetTip.Colored(color.ToSkia()).Text = text;
        Visible = true;
        Age(seconds);
    }

    void Age(float seconds) => (waited, Alpha) = (seconds, Math.Clamp((seconds - GraceSeconds) / FadeSeconds, 0, 1));
}
