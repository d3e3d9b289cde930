using System.Runtime.CompilerServices;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// The tests and sums of pixel boxes that the painter's planning makes thousands of times a frame, each giving what the
/// framework's rectangle gives, to the pixel; written here so that the compiler takes them into the loops that ask, where
/// the framework's own were each a call.
/// </summary>
static class PixelBoxes
{
    /// <summary>Whether two boxes share a pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Overlap(in Xna.Rectangle a, in Xna.Rectangle b) =>
        b.X < a.X + a.Width && a.X < b.X + b.Width && b.Y < a.Y + a.Height && a.Y < b.Y + b.Height;

    /// <summary>Whether every pixel of <paramref name="inner"/> lies in <paramref name="outer"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Holds(in Xna.Rectangle outer, in Xna.Rectangle inner) =>
        outer.X <= inner.X && inner.X + inner.Width <= outer.X + outer.Width
        && outer.Y <= inner.Y && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>The pixels that two boxes share, or an empty box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Xna.Rectangle Shared(in Xna.Rectangle a, in Xna.Rectangle b)
    {
        if (!Overlap(a, b))
            return default;

        var (left, top) = (Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        return new Xna.Rectangle(left, top, Math.Min(a.X + a.Width, b.X + b.Width) - left, Math.Min(a.Y + a.Height, b.Y + b.Height) - top);
    }

    /// <summary>The box around two.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Xna.Rectangle Around(in Xna.Rectangle a, in Xna.Rectangle b)
    {
        var (left, top) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return new Xna.Rectangle(left, top, Math.Max(a.X + a.Width, b.X + b.Width) - left, Math.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long AreaOf(in Xna.Rectangle box) => (long)box.Width * box.Height;
}
