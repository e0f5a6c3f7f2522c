/*
 * Wraps one refusal message, with a Windows, a Linux and a Chinese-named folder in it, at every
 * width from 16 to 75, and checks that no line is too wide, no text is lost and no name is split.
 */
using Shanhe.Desktop;

namespace Shanhe.Game.Tests.Desktop;

public sealed class RefusalWindowTests
{
    [Theory]
    [InlineData(@"C:\Users\Administrator\AppData\Local\Shanhe")]
    [InlineData("/home/someone/.local/share/Shanhe")]
    [InlineData(@"D:\游戏\存档 备份\Shanhe")]
    public void A_message_is_broken_between_Chinese_characters_or_after_a_separator_never_inside_a_name(string folder)
    {
        var message = StartupRefusal.SecondCopy(folder);
        // A Chinese character is as wide as two others.
        static float Measure(string text) => text.Sum(character => character >= 0x2E80 ? 2f : 1f);

        foreach (var width in Enumerable.Range(16, 60))
        {
            var lines = RefusalWindow.Wrap(message, Measure, width);
            // Only line feeds may go missing, so a space at a break must stay on one of its two
            // lines.
            Assert.Equal(message.Replace("\n", ""), string.Concat(lines));
            Assert.All(lines, line => Assert.InRange(Measure(line), 0, width));
            foreach (var (line, next) in lines.Zip(lines.Skip(1)))
            {
                // Empty lines have no end character to index, and a break beside a Chinese
                // character is free.
                if (line != "" && next != "" && line[^1] < 0x2E80 && next[0] < 0x2E80)
                    Assert.True(line[^1] is '\\' or '/' or ' ', $"At {width}: \"{line}\" / \"{next}\"");
            }
        }
    }
}
