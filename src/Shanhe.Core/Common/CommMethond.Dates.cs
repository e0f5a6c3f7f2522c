using System.Globalization;

namespace Shanhe.Core.Common;

public static partial class CommMethond
{
    /// <summary>The year and month of a game date such as "198-9" or "-453-1".</summary>
    /// <exception cref="FormatException">The text is not a game date.</exception>
    public static (int Year, int Month) GetNianYue(string riqi) => riqi.Split('-') switch
    {
        ["", var year, var month] => (-Number(year), Number(month)),
        [var year, var month] => (Number(year), Number(month)),
        _ => throw new FormatException($"'{riqi}' is not a game date."),
    };

    /// <summary>The months between two game dates, never negative.</summary>
    public static int YueFenCha(string start, string end) => Math.Abs(MonthIndex(start) - MonthIndex(end));

    /// <summary>A game date as the player reads it: "198年9月", "-453年1月".</summary>
    public static string ReadableDate(string riqi)
    {
        var (year, month) = GetNianYue(riqi);
        return $"{year}年{month}月";
    }

    static int MonthIndex(string riqi)
    {
        var (year, month) = GetNianYue(riqi);
        return 12 * year + month;
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
