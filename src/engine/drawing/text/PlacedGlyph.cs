namespace Tovarin.Engine.Drawing;

/// <summary>A glyph of a laid-out text, with its pen position measured from the box's bottom left.</summary>
readonly record struct PlacedGlyph(Font Font, ushort Id, Vector2 Position);
