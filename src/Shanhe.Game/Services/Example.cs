namespace Shanhe.Game.Services;

/// <summary>Who asked for a video, and what each way it can end means to them. Nothing is called once the owner is gone.</summary>
sealed record AdRoute(Node Owner, Action Completed, Action? ClosedEarly = null, Action? NotLoaded = null);

/// <summary>A scene's host for rewarded videos: loads one, waits a little for it, shows it and routes its end.</summary>
sealed class Example(GameContext game) : Node
{
    const float LookInterval = 0.5f, Patience = 3;

    IRewardedVideo? rewardAd;
    AdRoute? adTypeForGame;

    /// <summary>Seconds waited for the load; 0 when no wait is on.</summary>
    float loadjishi;

    /// <summary>What the player is asked before a video that earns <paramref name="reward"/>.</summary>
    public static string Question(string reward) =>
        $"通过看完30-60秒的视频，视频播放结束后，可以获得{reward}，您是否愿意？<br>(播放视频时，请确保网络连接正常，彻底结束后关闭。如有异常，请稍后再试。)";

    /// <summary>Asks for a video.</summary>
    public void GNGetAd(AdRoute route)
    {
        adTypeForGame = route;
        if (loadjishi > 0)
            return;
        if (rewardAd is not null)
        {
            ShowReward();
            return;
        }
        Await(game.Videos.Load(game.Settings.Ads.Slot), video => rewardAd = video ?? rewardAd);
        YanChiShow();
    }

    protected override void Start() => game.Videos.Initialise(game.Settings.Ads);

    /// <summary>Looks for the loaded video again a moment from now.</summary>
    void YanChiShow()
    {
        loadjishi += LookInterval;
        After(LookInterval, ShowAdQianZhi);
    }

    /// <summary>One look: shows the video if it has come or the wait is over.</summary>
    void ShowAdQianZhi()
    {
        if (rewardAd is null && loadjishi < Patience)
        {
            YanChiShow();
            return;
        }
        loadjishi = 0;
        ShowReward();
    }

    void ShowReward()
    {
        var (video, route) = (rewardAd, adTypeForGame!);
        rewardAd = null;
        if (video is not null)
        {
            video.Show(Scene, earned => Tell(route, earned ? route.Completed : route.ClosedEarly));
            return;
        }
        game.Log.Error("No rewarded video was loaded");
        game.Comm.ShowTip("很抱歉，广告未能加载完成! <br>当前广告拥挤，请再点几次尝试，或者稍后再试！", onOk: () => Tell(route, route.NotLoaded));
    }

    static void Tell(AdRoute route, Action? outcome)
    {
        if (route.Owner.IsAlive)
            outcome?.Invoke();
    }
}
