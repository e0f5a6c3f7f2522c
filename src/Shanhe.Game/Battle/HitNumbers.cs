using Shanhe.Core.Battle;
using Shanhe.Engine.World;

namespace Shanhe.Game.Battle;

/// <summary>
/// The numbers that rise from a unit that is hit. Only generals and critical strikes get them, or the field would drown; and a number
/// that would cover a name or another number rises further, or is not shown.
/// </summary>
sealed class HitNumbers(Camera camera, LabelSpace labels) : Node
{
    const float Life = 0.9f, Rise = 0.7f;

    /// <summary>Hits on one unit that come closer together than this add up to one number.</summary>
    const float MergeSeconds = 0.3f;

    static readonly SKColor Hurt = new(0xFFFF8A70), Healed = new(0xFF9BE87A), Critical = new(0xFFFFD23C);

    readonly List<Number> numbers = [];

    public void Show(SoldierManager unit, int loss, bool isCritical)
    {
        if (loss == 0 || !(unit.isjiangling || isCritical))
            return;
        var number = new Number(unit, UnitPainter.Above(unit, 0.6f), loss, isCritical);
        if (numbers.FindLast(number.Joins) is { } earlier)
            earlier.Loss += loss;
        else
            numbers.Add(number);
    }

    protected override void Step(float dt)
    {
        foreach (var number in numbers)
            number.Age += dt;
        numbers.RemoveAll(static number => number.Age >= Life);
    }

    protected override void Paint(Painter painter)
    {
        foreach (var number in numbers)
        {
            var progress = number.Age / Life;
            var opacity = Math.Min(1, 3 * (1 - progress));
            var color = (number.IsCritical ? Critical : number.Loss > 0 ? Hurt : Healed).WithAlpha((byte)(255 * opacity));
            var (text, size) = (number.Text, number.IsCritical ? TitleSize : SmallSize);
            var block = painter.Fonts.Shape(text, size, isBold: true);
            var room = camera.ToCanvas(number.Origin + new Vector2(0, Rise * progress)).BoxAround(block.Size.Width + 6, block.Size.Height);
            if (labels.Place(room, LabelSpace.Stacked(room.Height, 2)) is { } placed)
                painter.Text(text, painter.OnWholePixel(placed.Center()), size, color, Palette.Ink, isBold: true);
        }
    }

    sealed record Number(SoldierManager Unit, Vector2 Origin, int Loss, bool IsCritical)
    {
        string? text;
        int written;

        public int Loss { get; set; } = Loss;

        /// <summary>The number as it is shown, written anew only when more hits join it.</summary>
        public string Text
        {
            get
            {
                if (text is null || written != Loss)
                    (text, written) = ($"{-Loss:+0;-0}", Loss);
                return text;
            }
        }

        public float Age { get; set; }

        public bool Joins(Number earlier) =>
            earlier.Age < MergeSeconds && (earlier.Unit, earlier.IsCritical, earlier.Loss > 0) == (Unit, IsCritical, Loss > 0);
    }
}
