namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>Three colours of one thing.</summary>
readonly record struct Tones(uint Dark, uint Middle, uint Light);
