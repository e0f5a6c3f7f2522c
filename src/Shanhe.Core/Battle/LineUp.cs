namespace Shanhe.Core.Battle;

/// <summary>One side as it comes to the field.</summary>
/// <param name="Skin">The suffix of its soldiers' figures; empty for none.</param>
/// <param name="Power">Combat power, for show.</param>
/// <param name="Bonus">What its formation adds to each soldier. The generals' own values already include it.</param>
public sealed record LineUp(string Name, Rgba Color, string Skin, int Power, IReadOnlyList<TJiangLingModel> Generals, UnitValues Bonus);
