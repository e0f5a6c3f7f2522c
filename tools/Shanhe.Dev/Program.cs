/*
 * Hands the command line to one of the tool's subcommands; expected failures reach standard error
 * as a plain message and others with their stack trace, and both end in exit code 1.
 */
using System.CommandLine;
using System.Text;
using Shanhe.Desktop;
using Shanhe.Dev;
using Shanhe.Dev.Play;

Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
var root = new RootCommand("Shanhe's development tool.")
{
    Commands.Play(),
    Commands.Gallery(),
    Commands.Bench(),
    Commands.Icons(),
    Commands.Sounds(),
    Commands.Autoplay(),
    Commands.Monkey(),
    Commands.Kill(),
    Commands.Stages(),
};
try
{
    // The library's own handler is turned off so that exceptions reach the catch below.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error)
{
    Console.Error.WriteLine(error is PlayException or StartupException or IOException ? error.Message : error.ToString());
    return 1;
}
