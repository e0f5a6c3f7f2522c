/*
 * Builds the subcommands of the development tool, each from a method that makes its arguments and
 * options, puts them in a command and attaches an action. Building a command runs none of its
 * work: the action does that once the command line has parsed, and reads the values back through
 * the same option objects. The helpers at the end make the options that several commands share,
 * with their defaults. Bench differs from the rest, as it may start this program again, once for
 * each bench.
 */
using System.CommandLine;
using System.Diagnostics;
using Shanhe.Core.Catalog;
using Shanhe.Dev.Bench;
using Shanhe.Dev.Gallery;
using Shanhe.Dev.Play;
using Shanhe.Dev.Publishing;
using Shanhe.Dev.Sounds;
using Shanhe.Dev.Trials;
using Shanhe.Dev.Trials.Autoplay;
using Shanhe.Game.Art;
using Shanhe.Engine.Nodes;
using SkiaSharp;

namespace Shanhe.Dev;

/// <summary>The commands of <c>./dev</c>.</summary>
static class Commands
{
    public static Command Play()
    {
        var script = new Argument<string>("SCRIPT") { Description = "A file of lines, or - for standard input." };
        var (data, seed) = (DataOption(), SeedOption());
        // Without it the value is null, and the driver gets that null.
        var now = new Option<DateTime?>("--now") { Description = "The date and time at which the game starts." };
        var size = SizeOption();
        var command = new Command("play", "Plays a script, without a window.") { script, data, seed, now, size };
        command.SetAction(parsed =>
        {
            // A dash fails the pattern and so selects standard input; any other text is bound to
            // file and opened. The game is declared after the reader, so it is disposed first.
            using var lines = parsed.GetRequiredValue(script) is var file and not "-" ? File.OpenText(file) : Console.In;
            using var game = new GameDriver(parsed.GetValue(data), parsed.GetValue(seed), parsed.GetValue(now), window: parsed.GetValue(size));
            game.Run(lines, Console.Out);
        });
        return command;
    }

    public static Command Gallery()
    {
        var folder = new Argument<string>("DIR");
        var only = new Option<string>("--only")
        {
            Description = "Only tours and sheets whose name holds this.",
            DefaultValueFactory = _ => "",
        };
        var size = SizeOption();
        var command = new Command("gallery", "Writes a picture of every screen, and contact sheets of all art.") { folder, only, size };
        command.SetAction(parsed =>
        {
            var (target, filter, window) = (parsed.GetRequiredValue(folder), parsed.GetRequiredValue(only), parsed.GetValue(size));
            // One catalogue serves both the contact sheets and the check of copies below.
            var art = new ArtCatalog();
            ArtSheets.Write(art, target, filter, Console.Out);
            var copies = PastTheFrame.Name.Contains(filter) ? PastTheFrame.Faults(art) : [];
            // The default filter is the empty string, which every name contains, so without --only
            // all tours are taken.
            var tours = Implementations.Of<ITour>().Where(tour => tour.Name.Contains(filter));
            // The sequence is lazy, and ToList is what makes the tours run. All of them are
            // therefore taken before the list is tested, and one exception reports the faults of
            // all together, a line each. An empty list fails the pattern and the command ends
            // normally.
            if (copies.Concat(tours.SelectMany(tour => ScreenGallery.Write(tour, target, Console.Out, window ?? Stage.Reference))).ToList() is [_, ..] faults)
                throw new PlayException(string.Join('\n', faults));
        });
        return command;
    }

    public static Command Icons()
    {
        var folder = new Argument<string>("DIR");
        var command = new Command("icons", "Bakes the game's icon for each system into the folder, and prints the files.") { folder };
        command.SetAction(parsed =>
        {
            foreach (var file in AppIcons.Write(parsed.GetRequiredValue(folder)))
                Console.WriteLine(file);
        });
        return command;
    }

    public static Command Bench()
    {
        // Listed once while the command is built, so the names the parser accepts and the benches
        // the action searches are the same.
        var benches = Implementations.Of<IBench>().ToList();
        var name = new Argument<string?>("NAME") { Arity = ArgumentArity.ZeroOrOne };
        name.AcceptOnlyFromAmong([.. benches.Select(bench => bench.Name)]);
        var size = SizeOption(BenchWindowSize);
        var jit = new Option<bool>("--jit") { Description = "Takes every figure in the development build, which compiles code as it first runs." };
        // RunApart passes this to its child, which then measures at once. Without it, a child for
        // a bench that is measured as shipped would publish and start yet another process.
        var here = new Option<bool>("--in-process") { Hidden = true };
        var command = new Command("bench", "Prints a 'name value' line for each figure.") { name, size, jit, here };
        command.SetAction(parsed =>
        {
            // The null-forgiving mark holds because this option has a default size, and text that
            // is no size stops the command before its action.
            var window = parsed.GetValue(size)!.Value.ToSizeI();
            // Null here means that no name was given, as the parser refuses unknown ones; all
            // benches then run.
            var chosen = benches.Find(bench => bench.Name == parsed.GetValue(name));
            // A single named bench is measured here if this is already the child, if it does not
            // need the shipped build, or if --jit waives that build. Everything else goes to
            // processes of its own, including a run of all benches with --jit.
            if (chosen is not null && (parsed.GetValue(here) || !chosen.IsAsShipped || parsed.GetValue(jit)))
            {
                // At most four decimals are printed, without trailing zeros: 1.5 stays 1.5, and
                // 0.00001 becomes 0.
                foreach (var (figure, value) in chosen.Measure(window))
                    Console.WriteLine($"{chosen.Name}.{figure} {value:0.####}");
                return 0;
            }
            var those = chosen is null ? benches : [chosen];
            // Published once before the first run and shared by the benches that need it; null
            // when none does, or under --jit.
            var shipped = !parsed.GetValue(jit) && those.Any(bench => bench.IsAsShipped) ? ShippedBuild.Publish() : null;
            // The largest exit code becomes the command's own, so codes 0, 1, 0 give 1, and a
            // bench that fails does not keep the later ones from running.
            return those.Select(bench => RunApart(bench, window, bench.IsAsShipped ? shipped : null)).ToList().Max();
        });
        return command;

        // In a process of its own, a bench finds nothing warmed up or held by the one before.
        static int RunApart(IBench bench, SKSizeI window, string? shipped)
        {
            // The child's output is not redirected, so its figures go straight to this console.
            var start = shipped is null ? new ProcessStartInfo("dotnet", [typeof(Commands).Assembly.Location]) : new ProcessStartInfo(shipped);
            foreach (var argument in new[] { "bench", bench.Name, "--size", $"{window.Width}x{window.Height}", "--in-process" })
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
    }

    public static Command Sounds()
    {
        var folder = new Argument<string>("DIR");
        var command = new Command("sounds", "Writes every sound and a siege's mix as WAV files, and prints each one's peak, offset, clipped samples, share above 10 kHz and landing.") { folder };
        command.SetAction(parsed => SoundReport.Write(parsed.GetRequiredValue(folder), Console.Out));
        return command;
    }

    public static Command Autoplay()
    {
        var (data, seed, months) = (DataOption(), SeedOption(), Number("--months", 24));
        var (map, difficulty) = (Number("--map", 1), Number("--difficulty", 1));
        // The typed text is compared with the scenario ids, so another number is refused before a
        // game is made.
        map.AcceptOnlyFromAmong([.. GameConfig.MapList.Select(scenario => $"{scenario.id}")]);
        difficulty.AcceptOnlyFromAmong([.. Difficulty.All]);
        var faction = new Option<string>("--faction") { Description = "A colour code such as Red; without it, the largest faction." };
        var size = SizeOption();
        var command = new Command("autoplay", "Plays a campaign by the real controls, checking as it goes.")
        {
            map, difficulty, faction, months, data, seed, size,
        };
        command.SetAction(parsed =>
        {
            using var game = new GameDriver(parsed.GetValue(data), parsed.GetValue(seed), window: parsed.GetValue(size));
            var player = new Autoplayer(game, Console.Out);
            // The campaign must be begun before Play can carry it on for the given months.
            player.Begin(parsed.GetValue(map), $"{parsed.GetValue(difficulty)}", parsed.GetValue(faction));
            player.Play(parsed.GetValue(months));
        });
        return command;
    }

    public static Command Monkey()
    {
        var (data, seed, steps) = (DataOption(), SeedOption(), Number("--steps", 10_000));
        var command = new Command("monkey", "Plays at random, and prints how many steps it took in each scene.") { data, seed, steps };
        command.SetAction(parsed =>
        {
            using var game = new GameDriver(parsed.GetValue(data), parsed.GetValue(seed));
            // The same seed drives the game's chance and the monkey's choices, so one number
            // describes the run.
            var monkey = new Monkey(game, parsed.GetValue(seed));
            // Printed before the run, so that the seed is known even if a step throws.
            Console.WriteLine($"seed {parsed.GetValue(seed)}");
            monkey.Run(parsed.GetValue(steps));
            foreach (var (scene, count) in monkey.Visits)
                Console.WriteLine($"{scene} {count}");
        });
        return command;
    }

    public static Command Kill()
    {
        var (seed, rounds) = (SeedOption(), Number("--rounds", 200));
        var command = new Command("kill", "Kills a playing game at random moments, and checks the saves after each.") { seed, rounds };
        command.SetAction(parsed =>
        {
            KillTrial.Run(parsed.GetValue(rounds), parsed.GetValue(seed));
            // Reached only when the trial returns without throwing.
            Console.WriteLine($"survived {parsed.GetValue(rounds)} kills");
        });
        return command;
    }

    public static Command Stages()
    {
        var seed = SeedOption();
        var command = new Command("stages", "Fights every cloud stage with a strong army, and checks that each ends and pays.") { seed };
        command.SetAction(parsed => StageTrial.Run(parsed.GetValue(seed), Console.Out));
        return command;
    }

    /// <summary>The window of the benches, unless another is asked for: the size at which their first figures were taken.</summary>
    static readonly SKSize BenchWindowSize = new(1600, 740);

    /// <summary>A window's size, WxH, such as 1920x1080.</summary>
    static Option<SKSize?> SizeOption(SKSize? usual = null) => new("--size")
    {
        Description = "The size of window to fill, WxH; the canvas takes its shape.",
        HelpName = "WxH",
        DefaultValueFactory = _ => usual,
        CustomParser = result => ParseSize(result.Tokens.Single().Value) is { } size ? size : Refuse(result),
    };

    /// <summary>
    /// Needs exactly two whole numbers above zero: 1920x1080 gives 1920 by 1080, while 1920, 0x720
    /// and 1x2x3 all give null.
    /// </summary>
    static SKSize? ParseSize(string text) =>
        text.Split('x', 'X', '×') is [var width, var height] && int.TryParse(width, out var w) && int.TryParse(height, out var h) && w > 0 && h > 0
            ? new SKSize(w, h)
            : null;

    /// <summary>
    /// The null only satisfies the parser's return type. The error added here fails the parse, so
    /// no action takes it for a size left out.
    /// </summary>
    static SKSize? Refuse(System.CommandLine.Parsing.ArgumentResult result)
    {
        result.AddError($"'{result.Tokens.Single().Value}' is not a size such as 1920x1080.");
        return null;
    }

    static Option<int> Number(string name, int usual) => new(name) { DefaultValueFactory = _ => usual };

    /// <summary>
    /// Has no default, so an absent folder reaches the game driver as null.
    /// </summary>
    static Option<string> DataOption() => new("--data") { Description = "The data folder; without it nothing is kept.", HelpName = "DIR" };

    /// <summary>
    /// An absent seed is 1, not a random number, so plain runs start from the same chance.
    /// </summary>
    static Option<int> SeedOption() => new("--seed") { Description = "Decides all chance.", DefaultValueFactory = _ => 1 };
}
