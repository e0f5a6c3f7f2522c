namespace Shanhe.Game.Services;

/// <summary>The game platform's account login and its age check.</summary>
interface IGamePlatform
{
    void Initialise(PlatformOptions options);

    /// <summary>The identifier of the account held on this device, or null.</summary>
    Task<string?> CurrentAccount();

    /// <summary>Fails when the player cancels.</summary>
    Task LogIn(IReadOnlyList<string> scopes);

    void LogOut();

    /// <summary>Completes with the check's result code.</summary>
    Task<int> CheckCompliance(string userIdentifier);
}

sealed record PlatformOptions(string ClientId, string ClientToken, bool ShowAccountSwitch, bool ReportAgeRange);
