namespace Shanhe.Core.Cloud;

/// <summary>A general's class, the level that he joins at and the stats that he was born with.</summary>
public readonly record struct BornStats(string Class, int Level, int Leadership, int Strength, int Intelligence, int Stamina);
