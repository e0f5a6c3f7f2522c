namespace Shanhe.Engine.Input;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a game that runs without a window.</summary>
public sealed class PrivateClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
