namespace Shanhe.Engine.Input;

/// <summary>Something the player did. Points are in canvas pixels.</summary>
public abstract record InputEvent
{
    /// <summary>When it happened, by the clock of whatever told it: only the time between two events means anything.</summary>
    public TimeSpan Time { get; init; }
}

public sealed record PointerDown(Vector2 Point) : InputEvent;

public sealed record PointerMoved(Vector2 Point) : InputEvent;

public sealed record PointerUp(Vector2 Point) : InputEvent;

public sealed record WheelTurned(Vector2 Point, float Notches) : InputEvent;

/// <summary>Two fingers moved apart (<paramref name="Scale"/> above 1) or together, about a point.</summary>
/// <param name="Scale">The distance between the fingers over what it was at the last such event.</param>
public sealed record Pinched(Vector2 Point, float Scale) : InputEvent;

public sealed record KeyPressed(Key Key) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <summary>What the input method is still composing; empty when it is done.</summary>
public sealed record TextComposed(string Text) : InputEvent;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}
