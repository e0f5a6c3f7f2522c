namespace Shanhe.Game.Services;

/// <summary>Stands in for the game platform with a local account. It asks for nothing and sends nothing.</summary>
sealed class LocalPlatform(int complianceResult = GameSDKManager.Passed) : IGamePlatform
{
    string? account;

    public void Initialise(PlatformOptions options) { }

    public Task<string?> CurrentAccount() => Task.FromResult(account);

    public Task LogIn(IReadOnlyList<string> scopes)
    {
        account = "local";
        return Task.CompletedTask;
    }

    public void LogOut() => account = null;

    public Task<int> CheckCompliance(string userIdentifier) => Task.FromResult(complianceResult);
}
