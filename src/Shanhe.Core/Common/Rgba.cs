namespace Shanhe.Core.Common;

/// <summary>A colour that the rules name, free of any drawing library.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255);
