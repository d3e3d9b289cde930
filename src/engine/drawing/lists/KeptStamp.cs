namespace Tovarin.Engine.Drawing;

/// <summary>The stamp that a sprite was last drawn with, and the artwork, turn and size on screen that chose it.</summary>
readonly record struct KeptStamp(Artwork? Artwork, Vector4 Turn, bool Silhouettes, Stamp Stamp);
