namespace Shanhe.Game.Art;

/// <summary>
/// Where a drawing's places are: the foot of what stands at the place of this name, in the pixels of a drawing of this size.
/// A drawing marks what stands at a place with <c>data-place="NAME"</c>, and its scene's plan says where that is.
/// </summary>
delegate Vector2 PlacePlan(string place, Vector2 drawingSize);
