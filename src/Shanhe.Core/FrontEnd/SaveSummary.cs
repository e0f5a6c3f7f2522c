namespace Shanhe.Core.FrontEnd;

/// <summary>A saved campaign as the list shows it, with the player's cities and generals; a damaged one counts none.</summary>
public sealed record SaveSummary(TRecordModel Record, int Cities = 0, int Generals = 0, bool IsDamaged = false);
