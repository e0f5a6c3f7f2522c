/*
 * Runs the bench's command line in-process with the console captured, checking that help returns 0
 * and bad options 2, with usage printed and no results.
 */
using Shanhe.CloudHost;

namespace Shanhe.CloudServer.Tests;

public sealed class BenchTests
{
    [Theory]
    [InlineData(0, "--players", "10", "--requests", "200", "--help")]
    [InlineData(0, "-h")]
    [InlineData(2, "--players", "10", "--requests", "200", "--player", "5")]
    [InlineData(2, "--players", "10", "--requests")]
    public async Task Help_and_unknown_options_run_no_bench(int code, params string[] args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (standard, error) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            Assert.Equal(code, await Bench.Run(args));
        }
        finally
        {
            // The console's writers are process-wide, so they are restored even when an assertion
            // throws.
            Console.SetOut(standard);
            Console.SetError(error);
        }
        // On an error, usage may follow a message and a blank line; splitting at most once keeps
        // its own blank lines.
        Assert.StartsWith("Usage: bench", code == 0 ? output.ToString() : errors.ToString().Split("\n\n", 2)[^1]);
        Assert.DoesNotContain("requests_per_second", output.ToString());
    }
}
