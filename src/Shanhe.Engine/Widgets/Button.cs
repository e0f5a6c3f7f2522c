namespace Shanhe.Engine.Widgets;

/// <summary>Anything that can be pressed: a button, a tab, a row of a list. Its look is its background and its children.</summary>
public class Button : Node
{
    readonly Action press;
    Func<bool>? enabled, chosen;
    bool isSilent;

    public Button(Handler handler, params IEnumerable<Node?> content) : base(content)
    {
        (Name, press) = (handler.Name, handler.Run);
        IsSolid = true;
    }

    public bool IsEnabled => enabled?.Invoke() ?? true;

    /// <summary>Whether it is the chosen one among its like.</summary>
    public bool IsChosen => chosen?.Invoke() ?? false;

    public override bool CanPress => IsEnabled;

    public Button EnabledWhen(Func<bool> condition) => this.With(_ => enabled = condition);

    public Button ChosenWhen(Func<bool> condition) => this.With(_ => chosen = condition);

    /// <summary>Does without the click that a press otherwise makes.</summary>
    public Button Silent() => this.With(_ => isSilent = true);

    protected internal override void Press(Vector2 point)
    {
        if (!isSilent)
            Stage.Input.Click();
        press();
    }

    protected override void PaintChildren(Painter painter)
    {
        painter.Alpha *= IsEnabled ? 1 : 0.45f;
        using var restore = new SKAutoCanvasRestore(painter.Canvas, doSave: true);
        painter.Canvas.Translate(0, IsHeld ? 3 : 0);
        base.PaintChildren(painter);
    }
}
