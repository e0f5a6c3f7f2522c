/*
 * Loads the scenes of Route one after another in a single game, draws each in a real window and
 * times the two together. The army, save and siege are set up beforehand, outside the timing. The
 * slowest change is reported last, once the whole route has run.
 */
using System.Diagnostics;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>How long the window stands still when a scene is built and first drawn, its art unbaked.</summary>
sealed class SceneBench : IBench
{
    /// <summary>
    /// No scene is listed twice, as only a first visit is to be timed.
    /// </summary>
    static readonly string[] Route =
    [
        SceneNames.NewGame, SceneNames.Record, SceneNames.ChengJiu, SceneNames.LiBao, SceneNames.ChenLie, SceneNames.GuanCha,
        SceneNames.MainGame, SceneNames.BattleSet, SceneNames.Battle,
        SceneNames.NeiZheng, SceneNames.MuFu, SceneNames.DaoJuKu, SceneNames.WuQiKu,
        SceneNames.YMianView, SceneNames.YGuanQiaList, SceneNames.YJiangLing, SceneNames.YZhenXing,
        SceneNames.YZhuangBei, SceneNames.YDaoJu, SceneNames.YPaiWeiYouYi,
    ];

    public string Name => "scene";

    public bool IsAsShipped => true;

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        using var game = new GameDriver(window: window);
        using var screen = new BenchWindow(window);
        game.EnterCloud().FormCloudArmy().Load(SceneNames.MainMenu);
        game.AddSave(scenario: 8);
        game.StageGreatSiege();
        // Shown untimed, so that the window's first frame does not count against the first scene
        // of the route.
        screen.Show(game);

        var slowest = 0.0;
        foreach (var scene in Route)
        {
            var start = Stopwatch.GetTimestamp();
            game.Load(scene);
            screen.Show(game);
            var taken = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            slowest = Math.Max(slowest, taken);
            yield return ($"{scene}.ms", taken);
        }
        yield return ("change.max_ms", slowest);
    }
}
