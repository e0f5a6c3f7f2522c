namespace Shanhe.Core.Campaign.Map;

/// <summary>The rough measure by which the computer plans its attacks and settles its own fights.</summary>
static class MapPower
{
    public const int PowerOfSoldier = 100;

    public static int Power(this TJiangLingModel general) => general.StrengthSum() + PowerOfSoldier * general.bingli;
}
