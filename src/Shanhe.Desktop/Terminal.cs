using System.Text;

namespace Shanhe.Desktop;

/// <summary>Writes the game's own lines to the terminal that started it, in a form that it can show.</summary>
static class Terminal
{
    /// <summary>Writes a line, which may be Chinese, to standard error.</summary>
    /// <remarks>
    /// On Linux and macOS the terminal takes UTF-8. Windows writes a console's text in the console's code page, which has no
    /// Chinese in most of the world (nor under Wine from a plain terminal), and the refusal came out as question marks: the console
    /// is set to UTF-8 first. Where standard error is a file or a pipe, there is no console to set, and UTF-8 goes as it is.
    /// </remarks>
    public static void WriteError(string line)
    {
        if (!OperatingSystem.IsWindows())
        {
            Console.Error.WriteLine(line);
            return;
        }
        try
        {
            Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // No console: the bytes go to the file or pipe as they are.
        }
        using var standardError = Console.OpenStandardError();
        standardError.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
    }
}
