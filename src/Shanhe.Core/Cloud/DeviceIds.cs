namespace Shanhe.Core.Cloud;

/// <summary>The ids that name an installation to the cloud realm: 32 lower-case hexadecimal digits, as the game makes them.</summary>
public static class DeviceIds
{
    public static bool IsWhole(string id) => id.Length == 32 && id.All(char.IsAsciiHexDigitLower);
}
