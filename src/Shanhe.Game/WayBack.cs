namespace Shanhe.Game;

/// <summary>Where a scene's back button leads, and the name that scripts press it by.</summary>
/// <param name="AfterClick">Whether the next scene waits for the button's click to sound.</param>
sealed record WayBack(string To, string Button, bool AfterClick);
