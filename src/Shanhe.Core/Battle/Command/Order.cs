namespace Shanhe.Core.Battle;

/// <summary>What a unit has been told to do.</summary>
public enum Order
{
    Advance = 1,
    Hold,
    Charge,
    Retreat,
}
