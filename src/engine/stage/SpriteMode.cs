namespace Tovarin.Engine.Drawing;

/// <summary>How a sprite covers a box that is not its own size.</summary>
public enum SpriteMode
{
    Stretched,
    Sliced,
    Tiled,
}
