using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.FrontEnd;

// Why the cloud realm's gate stayed shut, written to the log that the player or his host reads: the player is shown only a
// short message.
sealed partial class MainMenuSceneManager
{
    void LogShutGate(CloudReply reply)
    {
        var cloud = Game.Settings.Cloud;
        if (!reply.Success)
        {
            Game.Log.Error($"Entering the cloud realm failed: {reply.Text.ReplaceLineEndings("; ")}");
            return;
        }
        Game.Log.Error($"The cloud realm's server at {cloud.YunUrl} refused entry with \"{reply.Text}\"{MeaningOf(reply.Text)}.");

        // The server takes requests only within a day of its own date, and a device's clock is the one thing that the player
        // can set right himself.
        Await(Game.NetworkTime.GetServerTime(), time => Game.Log.Info(time is { } network
            ? $"The device's clock is {Describe(Game.Clock.LocalNow() - network)} the time at {cloud.NetworkTimeUrl}."
            : $"The time at {cloud.NetworkTimeUrl} could not be read."));
    }

    static string MeaningOf(string code) => code switch
    {
        CloudCode.BadData => ", a request that it could not read: other keys than its own, or a clock more than a day off",
        CloudCode.OutOfRange => ", more new players from this address in an hour than it allows",
        CloudCode.OldVersion => ", a game older than it allows",
        CloudCode.JieSuan => ", the new season's settling",
        _ => "",
    };

    static string Describe(TimeSpan difference)
    {
        var size = difference.Duration();
        var amount = size.TotalDays >= 1 ? $"{size.TotalDays:0.#} days" : size.TotalHours >= 1 ? $"{size.TotalHours:0.#} hours" : $"{size.TotalSeconds:0} seconds";
        return difference >= TimeSpan.Zero ? $"{amount} ahead of" : $"{amount} behind";
    }
}
