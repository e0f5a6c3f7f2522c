namespace Shanhe.Core.Common;

/// <summary>What a rule has to tell the player in the message box, in which colour, and whether with the alert sound.</summary>
public sealed record Notice(string Text, Rgba Color, bool Alerts = false)
{
    public static readonly Rgba Red = new(255, 0, 0), Green = new(0, 255, 0);

    public static Notice Good(string text) => new(text, Green);

    public static Notice Bad(string text) => new(text, Red);

    public static Notice Plain(string text) => new(text, GameConfig.FontHuiSe);

    /// <summary>A rule's refusal as it is most often shown: in the plain colour, with the alert.</summary>
    public static Notice Refusal(string text) => Plain(text).Alerting();

    /// <summary>A refusal from a lower step that answers the empty text when it goes ahead; null for that.</summary>
    public static Notice? RefusalOf(string text) => text == "" ? null : Refusal(text);

    public Notice Alerting() => this with { Alerts = true };
}
