using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Shanhe.Core.Common;

public static partial class CommMethond
{
    /// <summary>Masks each UTF-16 unit with the repeating key.</summary>
    public static string Encrypt(string input, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var units = input.ToCharArray();
        for (var i = 0; i < units.Length; i++)
            units[i] ^= key[i % key.Length];
        return new string(units);
    }

    public static string Decrypt(string encrypted, string key) => Encrypt(encrypted, key);

    /// <summary>The first 8 bytes of the MD5 of the UTF-8 text, as 16 lower-case hexadecimal digits.</summary>
    public static string Get16BitMd5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)), 0, 8);

    /// <summary>Whether the text is made only of Chinese characters, ASCII letters and digits.</summary>
    public static bool ValidateInputName(string? input) => input is not null && NamePattern().IsMatch(input);

    /// <summary>Whether the text holds a banned word.</summary>
    public static bool ValidateInputJingYong(string input, IEnumerable<string> forbiddenWords) =>
        forbiddenWords.Any(word => input.Contains(word, StringComparison.OrdinalIgnoreCase));

    [GeneratedRegex(@"^[\u4e00-\u9fa5a-zA-Z0-9]+\z")]
    private static partial Regex NamePattern();
}
