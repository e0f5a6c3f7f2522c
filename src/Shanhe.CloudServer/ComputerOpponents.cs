/*
 * Turns each ladder row into a stored player with a formation and points, so that the ranking
 * places it among the others.
 */
using System.Collections.Immutable;

namespace Shanhe.CloudServer;

/// <summary>A ladder for a lone player. Each opponent fields the enemies of a stage, and holds a fixed number of points.</summary>
static class ComputerOpponents
{
    /// <summary>
    /// A row's position makes its device id, so putting a new row first would hand computer1 to
    /// another opponent.
    /// </summary>
    static readonly ImmutableArray<(string Name, int Stage, int Points, string Skin)> Ladder =
    [
        ("电脑·乡勇", 2, 5, ""),
        ("电脑·山贼", 9, 15, ""),
        ("电脑·游侠", 14, 30, ""),
        ("电脑·校尉", 20, 60, ""),
        ("电脑·先锋", 26, 100, "-1"),
        ("电脑·太守", 33, 160, "-1"),
        ("电脑·都督", 41, 250, "-2"),
        ("电脑·诸侯", 49, 400, "-2"),
        ("电脑·霸王", 57, 600, "-3"),
        ("电脑·战神", 65, 900, "-4"),
    ];

    public static void Enrol(Players players)
    {
        foreach (var (index, (name, stage, points, skin)) in Ladder.Index())
        {
            var device = $"computer{index + 1}";
            var enemies = YunCommMethod.GetGuanQiaInfoByWaveIndex(stage)!.jllsit;
            var power = YunDataController.GetZhanDouLiByJiangLingListForWave(enemies);
            var record = new HRecordModel { username = name, pifu = skin, zhandouli = power };
            players.Register(device, isComputer: true);
            var player = players.ByDevice(device)!;
            players.SaveFormation(player, new() { record = record, jianglinglist = YunDataController.GetHJLModelByTYJLModel(enemies) });
            // Must follow SaveFormation, because AddPoints changes only a player who has a
            // formation. It adds to the stored total, which starts at 0 for a newly registered
            // player.
            players.AddPoints(player, points);
        }
    }
}
