using System.Globalization;

namespace Shanhe.Core.Common;

/// <summary>The one text form of a date and time, whatever the machine's culture: <c>2025/3/11 9:05:07</c>.</summary>
public static class StoredTime
{
    const string DatePattern = "yyyy/M/d";
    const string Pattern = DatePattern + " H:mm:ss";

    /// <summary>The device's local date and time.</summary>
    public static DateTime LocalNow(this TimeProvider clock) => clock.GetLocalNow().DateTime;

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>The date alone, which reads back as its midnight.</summary>
    public static string FormatDate(DateTime time) => time.ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <summary>The time that the text means, or null when it is empty or unreadable.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, [Pattern, DatePattern], CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;
}
