namespace Shanhe.Game.Services;

/// <summary>The login and the compliance check. Each flow ends in whether the player may enter; failures only go to the log.</summary>
sealed class GameSDKManager(IGamePlatform platform, PlatformSettings settings, IGameLog log)
{
    /// <summary>The compliance result that lets the player in.</summary>
    public const int Passed = 500;

    public void InitSDK() =>
        platform.Initialise(new(settings.ClientId, settings.ClientToken, ShowAccountSwitch: false, ReportAgeRange: true));

    /// <summary>Checks the account kept from an earlier run, if there is one.</summary>
    public async Task<bool> Resume() => await Account(_ => "本地无有效用户信息") is not null && await StartCheckCompliance();

    public async Task<bool> LogIn()
    {
        try
        {
            await platform.LogIn(["basic_profile"]);
        }
        catch (Exception)
        {
            log.Info("用户登录取消或错误");
            return false;
        }
        return await StartCheckCompliance();
    }

    async Task<bool> StartCheckCompliance()
    {
        if (await Account(error => $"获取用户信息出现异常：{error.Message}") is { } account)
            return ComplianceCallback(await platform.CheckCompliance(account));
        platform.LogOut();
        return false;
    }

    bool ComplianceCallback(int code)
    {
        if (code is 1000 or 1001 or 9002)
            platform.LogOut();
        else if (code is not (Passed or 1100 or 1200))
            log.Info("其他可选回调");
        return code == Passed;
    }

    async Task<string?> Account(Func<Exception, string> describeFailure)
    {
        try
        {
            return await platform.CurrentAccount();
        }
        catch (Exception error)
        {
            log.Info(describeFailure(error));
            return null;
        }
    }
}
