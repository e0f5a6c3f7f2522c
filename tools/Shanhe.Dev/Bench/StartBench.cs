using System.Text;
using Microsoft.Data.Sqlite;
using Shanhe.Core.Campaign;
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Core.Storage;
using Shanhe.Dev.Play;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>Time and memory from launch to the main menu, with a data folder that holds a little or a great deal.</summary>
sealed class StartBench : IBench
{
    const int Launches = 3;
    const int JunkCharacters = 200_000_000, ChronicleBytes = 50_000_000;

    public string Name => "start";

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        (string Name, Action<string, string> Fill, string Scene)[] cases =
        [
            ("plain", (_, _) => { }, SceneNames.MainMenu),
            ("junk", AddJunk, SceneNames.MainMenu),
            ("chronicle", AddChronicle, SceneNames.MainMenu),
            // The menu reads the list of saves at once, finds it damaged and says so.
            ("oversized_list", AddOversizedList, "FaultScene"),
        ];
        foreach (var (name, fill, scene) in cases)
        {
            var launches = Enumerable.Range(0, Launches).Select(_ => Launch(fill, scene, window)).ToList();
            yield return ($"{name}_menu_ms", launches.Select(launch => launch.Milliseconds).Order().ElementAt(Launches / 2));
            yield return ($"{name}_peak_mb", launches.Select(launch => launch.PeakMegabytes).Order().ElementAt(Launches / 2));
        }
    }

    static (double Milliseconds, double PeakMegabytes) Launch(Action<string, string> fill, string scene, SKSizeI size)
    {
        var data = Directory.CreateTempSubdirectory("shanhe-");
        string guid;
        using (var firstVisit = new GameDriver(data.FullName))
        {
            firstVisit.Press("OnLoginButtonClick");
            guid = firstVisit.AddSave(scenario: 8);
            firstVisit.Game.Store.Commit();
        }
        fill(Path.Combine(data.FullName, "save.db"), guid);
        try
        {
            using var window = new WindowedGame(data.FullName, size: size);
            var taken = window.WaitForScene(scene);
            return (taken.TotalMilliseconds, window.PeakMegabytes);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // A key that the game never wrote, such as another program might leave.
    static void AddJunk(string database, string guid) =>
        Execute(database, $"INSERT OR REPLACE INTO kv VALUES ('junk', replace(hex(zeroblob({JunkCharacters / 2})), '0', 'x'))");

    // A list of saves far longer than eight saves can make.
    static void AddOversizedList(string database, string guid) =>
        Execute(database, $"UPDATE kv SET value = replace(hex(zeroblob({JunkCharacters / 2})), '0', 'x') WHERE key = '{StoreKeys.Records}'");

    // A campaign whose chronicle has grown far beyond what a long game writes.
    static void AddChronicle(string database, string guid)
    {
        var line = Json.Format(new TGameLogModel { shijian = "200-1", leixing = LogKind.Victory, miaoshu = "我军攻克城池，俘获敌将三名。" });
        var text = new StringBuilder("{\"target\":[").Append(line);
        while (Encoding.UTF8.GetByteCount(line) * (long)text.Length / line.Length < ChronicleBytes)
            text.Append(',').Append(line);
        Execute(database, $"INSERT OR REPLACE INTO kv VALUES ('{StoreKeys.Chronicle}{guid}', $text)", text.Append("]}").ToString());
    }

    static void Execute(string database, string sql, string? text = null)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (text is not null)
            command.Parameters.AddWithValue("$text", text);
        command.ExecuteNonQuery();
    }
}
