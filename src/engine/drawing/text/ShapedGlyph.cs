namespace Tovarin.Engine.Drawing;

/// <summary>A glyph of a shaped text, in ems. <paramref name="Index"/> is the first character that it stands for.</summary>
readonly record struct ShapedGlyph(Font Font, ushort Id, int Index, float Advance, Vector2 Offset);
