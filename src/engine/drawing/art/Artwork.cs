using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>Anything that can become pixels: a vector drawing, a glyph or a texture.</summary>
public abstract class Artwork
{
    /// <summary>Its natural size in pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Paints into the box from (0, 0) to <see cref="Size"/>, y down. May be called from a worker thread.</summary>
    internal abstract void Paint(SKCanvas canvas);

    /// <summary>
    /// Gets whatever its first painting would have to make ready first, such as a drawing's compiled picture. A picture made
    /// of many drawings makes theirs side by side, which painting it would otherwise do one after another.
    /// </summary>
    public virtual void Prepare()
    {
    }

    /// <summary>Whether <see cref="Prepare"/> has nothing left to do, so that a first painting only paints.</summary>
    public virtual bool IsPrepared => true;
}
