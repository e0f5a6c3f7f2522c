/*
 * Edits a string at a caret, which is an index in UTF-16 units. Handle sorts the input: a
 * composition is only kept for display, typed text goes through Insert, and keys go to Edit, which
 * pastes through Insert too. Paint splices the composition in at the caret without changing the
 * text, and shifts the line to keep the caret in view.
 */
using System.Globalization;
using Shanhe.Engine.Input;

namespace Shanhe.Engine.Widgets;

/// <summary>One line of typed text, with the input method's composition and paste.</summary>
public sealed class TextField : Node
{
    string text = "", composition = "";
    int caret;

    public TextField() => IsSolid = true;

    /// <summary>Raised when the player presses Enter.</summary>
    public event Action? Submitted;

    public string Text { get => text; set => (text, caret) = (value, value.Length); }

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Hint { get; init; } = "";

    /// <summary>
    /// Limits what Insert adds, counted in UTF-16 units, so a rune stored as a surrogate pair takes
    /// two.
    /// </summary>
    public int MaxLength { get; init; } = 64;

    public float FontSize { get; init; } = 36;

    public SKColor Color { get; init; } = SKColors.White;

    public bool HasFocus => IsAlive && Stage.Input.Focus == this;

    public bool IsComposing => HasFocus && composition != "";

    public override bool CanPress => true;

    public TextField OnSubmit(Action handler) => this.With(_ => Submitted += handler);

    protected internal override void Press(Vector2 point) => (Stage.Input.Focus, composition, caret) = (this, "", text.Length);

    /// <summary>
    /// Keys are ignored during a composition, so that an Enter or Backspace meant for the input
    /// method neither submits nor deletes.
    /// </summary>
    internal void Handle(InputEvent input)
    {
        if (input is TextComposed(var composing))
            composition = composing;
        else if (input is TextTyped(var typed))
            Insert(typed);
        else if (input is KeyPressed(var key) && !IsComposing)
            Edit(key);
    }

    protected override void Paint(Painter painter)
    {
        var box = ContentBox;
        var composing = IsComposing ? composition : "";
        var shown = text.Insert(caret, composing);
        float before = WidthOf(text[..caret]), caretX = before + WidthOf(composing);
        using var restore = new SKAutoCanvasRestore(painter.Canvas, doSave: true);
        painter.Canvas.ClipRect(box.Inset(-4));
        // The clip is set first, so the window stays put while the text moves: in a box 300 wide
        // with the caret at 340, the text shifts left by 40. Without focus its start shows.
        painter.Canvas.Translate(HasFocus ? Math.Min(0, box.Width - caretX) : 0, 0);
        painter.Text(painter.Fonts.Shape(shown == "" ? Hint : shown, FontSize), box, shown == "" ? Color.WithAlpha(110) : Color, align: 0);

        float top = box.MidY - FontSize * 0.55f, bottom = box.MidY + FontSize * 0.55f;
        if (IsComposing)
            painter.Line(new(box.Left + before, bottom), new(box.Left + caretX, bottom), Color, 2);
        if (HasFocus && Stage.Time % 1 < 0.6f)
            painter.Line(new(box.Left + caretX, top), new(box.Left + caretX, bottom), Color, 3);

        float WidthOf(string part) => painter.Fonts.Shape(part, FontSize).Size.Width;
    }

    void Insert(string typed)
    {
        composition = "";
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            // Stops at the first rune that does not fit and drops the rest; adding whole runes
            // keeps surrogate pairs together.
            if (text.Length + rune.Utf16SequenceLength > MaxLength)
                break;
            text = text.Insert(caret, rune.ToString());
            caret += rune.Utf16SequenceLength;
        }
    }

    void Edit(Key key)
    {
        // Steps by text elements, so Backspace takes a letter together with its combining accent.
        // At the start previous falls back to 0, and at the end next equals caret, so Backspace
        // and Delete change nothing there.
        var previous = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        var next = caret + StringInfo.GetNextTextElementLength(text, caret);
        (text, caret) = key switch
        {
            Key.Backspace => (text[..previous] + text[caret..], previous),
            Key.Delete => (text[..caret] + text[next..], caret),
            Key.Left => (text, previous),
            Key.Right => (text, next),
            Key.Home => (text, 0),
            Key.End => (text, text.Length),
            _ => (text, caret),
        };
        if (key == Key.Paste)
            Insert(Stage.Input.Clipboard.Text);
        if (key == Key.Enter)
            Submitted?.Invoke();
    }
}
