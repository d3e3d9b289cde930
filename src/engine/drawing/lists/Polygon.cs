using System.Runtime.CompilerServices;

namespace Tovarin.Engine.Drawing;

/// <summary>Cuts convex shapes. Doing this before the GPU sees them means that a clip never costs a draw call.</summary>
// Every corner of the room a cut works in is written before it is read, so the room is not cleared first.
[SkipLocalsInit]
static class Polygon
{
    /// <summary>Room for a quad cut by a wedge, a clip and a mask.</summary>
    public const int MostCorners = 16;

    /// <summary>Keeps the part that lies in a box once it is taken through <paramref name="toBox"/>.</summary>
    public static int Clip(Span<Corner> corners, int count, Vector2 min, Vector2 max, in Matrix3x2 toBox)
    {
        var across = new Vector2(toBox.M11, toBox.M21);
        var up = new Vector2(toBox.M12, toBox.M22);
        count = Cut(corners, count, across, min.X - toBox.M31);
        count = Cut(corners, count, -across, toBox.M31 - max.X);
        count = Cut(corners, count, up, min.Y - toBox.M32);
        return Cut(corners, count, -up, toBox.M32 - max.Y);
    }

    /// <summary>Keeps the part whose positions reach at least <paramref name="distance"/> along a normal.</summary>
    static int Cut(Span<Corner> corners, int count, Vector2 normal, float distance)
    {
        // Most shapes lie wholly on the kept side of most cuts, as a cat's piece does of its card's mask, and come out as they
        // went in: nothing is copied for them.
        var inside = 0;
        while (inside < count && Vector2.Dot(corners[inside].Position, normal) - distance >= 0)
            inside++;
        if (inside == count && count < MostCorners)
            return count;

        Span<Corner> kept = stackalloc Corner[MostCorners];
        var total = 0;
        for (var i = 0; i < count && total < MostCorners - 1; i++)
        {
            ref var from = ref corners[i];
            ref var to = ref corners[(i + 1) % count];
            var fromDepth = Vector2.Dot(from.Position, normal) - distance;
            var toDepth = Vector2.Dot(to.Position, normal) - distance;
            if (fromDepth >= 0)
                kept[total++] = from;
            if (fromDepth * toDepth < 0)
                kept[total++] = Corner.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }
        kept[..total].CopyTo(corners);
        return total;
    }
}
