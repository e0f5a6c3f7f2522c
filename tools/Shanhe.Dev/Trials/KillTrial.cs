/*
 * Runs each round on the same data folder: a child process plays there until it is killed, then a
 * new GameDriver opens what is left. Drivers are disposed before the next child starts, so the two
 * do not hold the folder together.
 */
using System.Diagnostics;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Trials;

/// <summary>Kills a playing game at random moments, and after each looks whether every save still holds and opens.</summary>
static class KillTrial
{
    public static void Run(int rounds, int seed)
    {
        var dice = new Random(seed);
        var data = Directory.CreateTempSubdirectory("shanhe-").FullName;
        using (var first = new GameDriver(data))
            first.AddSave(scenario: 4);

        for (var round = 0; round < rounds; round++)
        {
            KillWhilePlaying(data, dice.Next(), TimeSpan.FromMilliseconds(dice.Next(1500)));
            using var game = new GameDriver(data);
            game.CheckSaves();
            foreach (var record in game.Game.Db.GetAllRecordList())
            {
                game.Load(SceneNames.MainMenu);
                game.Game.Dll.CurrentGuid = record.guid;
                // A record with no last scene, null or empty, opens on the main map.
                game.Load(game.Game.Dll.GetTLastSceneName() is { Length: > 0 } scene ? scene : SceneNames.MainGame);
            }
        }

        // After a failure the folder stays, to be looked into.
        Directory.Delete(data, recursive: true);
    }

    static void KillWhilePlaying(string data, int seed, TimeSpan after)
    {
        string[] arguments = [typeof(KillTrial).Assembly.Location, "monkey", "--data", data, "--seed", $"{seed}", "--steps", "1000000"];
        using var monkey = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Blocks until the child's first line of output, so the delay does not run out while the
        // process is still starting.
        monkey.StandardOutput.ReadLine();
        if (monkey.WaitForExit(after))
            throw new PlayException($"The monkey with seed {seed} stopped by itself on {data}: {monkey.StandardError.ReadToEnd()}");
        monkey.Kill();
        // Kill only asks for the end; this waits until the process is gone.
        monkey.WaitForExit();
    }
}
