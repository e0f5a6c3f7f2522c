/*
 * Plays a text script against a GameDriver, one command a line, and collects what its queries
 * print. Each line is split into a word and the rest, and RunLine matches the word with the shape
 * of its arguments to call the driver; what matches no command goes to Query, which either answers
 * with lines of output or rejects the line. Errors of a line come back as a PlayException that
 * names it. The class keeps no state of its own, so everything carried from line to line lives in
 * the driver.
 */
using System.Globalization;
using System.Numerics;
using Shanhe.Dev.Gallery;
using Shanhe.Engine.Input;

namespace Shanhe.Dev.Play;

/// <summary>The line language of <c>./dev play</c>; docs/architecture.md lists its words.</summary>
static class PlayScript
{
    /// <summary>Runs the lines of a script and returns what they printed.</summary>
    public static string Run(this GameDriver driver, string script)
    {
        // A fixed line end makes the output the same on every platform.
        var output = new StringWriter { NewLine = "\n" };
        driver.Run(new StringReader(script), output);
        return output.ToString().TrimEnd();
    }

    /// <summary>Runs the lines that open a panel, does something there, and closes it again.</summary>
    public static void Visit(this GameDriver driver, string way, Action there)
    {
        driver.Run(way);
        there();
        driver.Send(new KeyPressed(Key.Escape));
    }

    /// <summary>
    /// Reads and runs one line at a time, so output written before a failing line stays in the
    /// writer, and the lines after it are not run.
    /// </summary>
    public static void Run(this GameDriver driver, TextReader script, TextWriter output)
    {
        // Blank lines and # comments are skipped but still counted, so the number in an error is
        // the line's place in the script.
        for (var number = 1; script.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                    RunLine(driver, line, output);
            }
            catch (Exception error) when (error is PlayException or FormatException or ArgumentException)
            {
                // Bad numbers and unknown key names arrive here as FormatException and
                // ArgumentException. Exceptions of other types pass through without a line number.
                throw new PlayException($"Line {number} ({line}): {error.Message}", error);
            }
        }
    }

    static void RunLine(GameDriver driver, string line, TextWriter output)
    {
        var (word, rest) = Split(line);
        // A known word with the wrong arguments matches no case: "tap 5" lacks its y, falls to the
        // default and is reported as not understood. Cases that return have called a driver method
        // that settles by itself; those that break rely on the Settle at the end.
        switch (word, rest.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ("press", [_, ..]):
                var (what, nth) = Target(rest);
                driver.Press(what, nth);
                return;
            case ("click", [_, ..]):
                var (clicked, clickedNth) = Target(rest);
                driver.Click(clicked, clickedNth);
                return;
            case ("doubleclick", [_, ..]):
                var (doubled, doubledNth) = Target(rest);
                driver.DoubleClick(doubled, doubledNth);
                return;
            case ("clickthen", _) when rest.Split(" | ").Select(Target).ToArray() is [var first, var then]:
                driver.ClickThen(first, then);
                return;
            case ("clicks", [_, ..]):
                // The list is filled before the call, so every target is found and aimed at on the
                // screen as it stands before the first click.
                driver.ClickTogether([.. rest.Split(" | ").Select(Target).Select(target => driver.Aim(driver.Find(target.What, target.Nth)))]);
                return;
            case ("tap", [var x, var y]):
                driver.Tap(Point(x, y));
                return;
            case ("tapworld", [var x, var y]):
                driver.TapWorld(Point(x, y));
                return;
            case ("wheel", [var x, var y, var steps]):
                driver.Send(new WheelTurned(Point(x, y), float.Parse(steps, CultureInfo.InvariantCulture)));
                return;
            case ("pinch", [var x, var y, var scale]):
                driver.Send(new Pinched(Point(x, y), float.Parse(scale, CultureInfo.InvariantCulture)));
                return;
            case ("drag", _) when rest.Split(" -> ").Select(Target).ToArray() is [var from, var to]:
                driver.Drag(from.What, from.Nth, to.What, to.Nth);
                return;
            case ("slide", [var name, var value]):
                driver.Slide(name, int.Parse(value));
                return;
            case ("type", _):
                driver.Type(rest);
                return;
            case ("key", [var key]):
                driver.Send(new KeyPressed(Enum.Parse<Key>(key, ignoreCase: true)));
                return;
            case ("until", ["scene", var scene, var seconds]):
                driver.Until(() => driver.SceneName == scene, float.Parse(seconds), scene);
                return;
            // The last word is the limit in seconds and those between are the text: "until text A
            // B 30" waits up to 30 s for "A B".
            case ("until", ["text", .. var words, var seconds]):
                var text = string.Join(' ', words);
                driver.Until(() => driver.Shows(text), float.Parse(seconds), $"'{text}'");
                return;
            case ("load", [var scene]):
                driver.Load(scene);
                return;
            case ("wait", [var seconds]):
                driver.Wait(float.Parse(seconds));
                break;
            case ("dismiss", []):
                driver.Dismiss();
                break;
            // The value is the rest of the line after the key, inner spaces included; with no
            // value, an empty text is stored.
            case ("set", [var key, ..]):
                Store(driver, key, Split(rest).After);
                break;
            case ("shot", [_, ..]):
                driver.Shot().SavePng(rest);
                break;
            default:
                Query(driver, word, rest).ForEach(output.WriteLine);
                break;
        }
        driver.Settle();
    }

    static List<string> Query(GameDriver driver, string word, string rest) => word switch
    {
        "scene" => [driver.SceneName],
        "texts" => [.. driver.Texts().Select(text => text.ReplaceLineEndings("<br>"))],
        "controls" => driver.Controls(),
        "get" => [$"{driver.Game.Store[KeyOf(driver, rest)]}".ReplaceLineEndings(" ")],
        "echo" => [rest],
        _ => throw new PlayException("This line is not understood."),
    };

    // The store tells numbers from texts, and a script does not: a whole number is stored as one.
    static void Store(GameDriver driver, string key, string value)
    {
        key = KeyOf(driver, key);
        // A key that already holds a text keeps holding one: "set k 5" stores the number 5 if k is
        // new or a number, but the text "5" if k holds a text.
        if (driver.Game.Store[key] is not string && int.TryParse(value, out var number))
            driver.Game.Store.SetInt(key, number);
        else
            driver.Game.Store.SetString(key, value);
    }

    /// <summary>
    /// {id} stands for the current campaign's id, so a script can name that campaign's keys without
    /// knowing it.
    /// </summary>
    static string KeyOf(GameDriver driver, string key) => key.Replace("{id}", driver.Game.Store.GetString("TCurrentGuid"));

    static (string First, string After) Split(string line) =>
        line.Split(' ', 2) is [var first, var after] ? (first, after.Trim()) : (line, "");

    /// <summary>
    /// Takes a trailing " #n" as the count: "BtnOk #2" gives ("BtnOk", 2). Without a number after
    /// the mark, or with nothing before it, the whole text is the target and the count is 1.
    /// </summary>
    static (string What, int Nth) Target(string text) =>
        text.LastIndexOf(" #") is > 0 and var at && int.TryParse(text[(at + 2)..], out var nth)
            ? (text[..at].Trim(), nth)
            : (text.Trim(), 1);

    static Vector2 Point(string x, string y) => new(float.Parse(x), float.Parse(y));
}
