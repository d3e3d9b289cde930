namespace Tovarin.Engine.Skeletons;

/// <summary>Where a slot is drawn: in which piece, and how far forward.</summary>
readonly record struct SlotPlace(int Piece, float Depth);
