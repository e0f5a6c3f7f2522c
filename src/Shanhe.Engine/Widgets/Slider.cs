namespace Shanhe.Engine.Widgets;

/// <summary>Chooses a whole number between two bounds, which may be equal. Its background draws it.</summary>
public sealed class Slider : Node
{
    /// <summary>Room at each end, so that the knob stays inside the bounds.</summary>
    public const float KnobRadius = 30;

    public Slider(int min, int max)
    {
        IsSolid = true;
        SetRange(min, max);
    }

    /// <summary>Raised when the player moves the knob; not when code sets the value.</summary>
    public event Action<int>? Changed;

    public int Min { get; private set; }

    public int Max { get; private set; }

    public int Value { get; set => field = Math.Clamp(value, Min, Max); }

    public override bool CanPress => true;

    public void SetRange(int min, int max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = Math.Clamp(Value, Min, Max);
    }

    public Slider OnChange(Action<int> handler) => this.With(_ => Changed += handler);

    /// <summary>Where the knob's middle is at a value.</summary>
    public Vector2 KnobAt(int value) =>
        new(Bounds.Left + KnobRadius + (Max == Min ? 0 : Travel * (value - Min) / (Max - Min)), Bounds.MidY);

    float Travel => Bounds.Width - 2 * KnobRadius;

    protected internal override void Press(Vector2 point) => Drag(point);

    protected internal override bool BeginDrag(Vector2 origin, Vector2 point) => true;

    protected internal override void Drag(Vector2 point) =>
        MoveTo(Min + (int)Math.Round(Math.Clamp((point.X - Bounds.Left - KnobRadius) / (double)Travel, 0, 1) * (Max - Min)));

    void MoveTo(int value)
    {
        var old = Value;
        Value = value;
        if (Value != old)
            Changed?.Invoke(Value);
    }
}
