namespace Tovarin.Engine.Drawing;

// A shade over the picture laid on the quads themselves: every quad added while it is set has its colour multiplied outside
// a clear box, cut at the box's edges, so that the shaded picture costs no pixel more than the plain one. Multiplying the
// colours of premultiplied paint multiplies what it blends to, whatever lies under it, so the pieces come to the picture
// blended plain and then multiplied outside the box, exactly.
public sealed partial class DrawList
{
    Color shade = Color.White;

    // The pixels left as they are.
    Rect shadeClear;

    /// <summary>Whether what is added now is shaded outside a clear box.</summary>
    public bool IsShaded { get; private set; }

    /// <summary>What the shade now multiplies by, and the box in pixels it leaves clear; white and empty when none is set.</summary>
    public (Color Multiply, Rect Clear) Shade => IsShaded ? (shade, shadeClear) : (Color.White, default);

    /// <summary>
    /// Multiplies the colour of what follows by <paramref name="multiply"/> (its alpha is left) outside a box of the world;
    /// null lifts the shade.
    /// </summary>
    public void SetShade(Color multiply, Rect? clearWorld)
    {
        IsShaded = clearWorld is not null;
        shade = multiply with { A = 1 };
        shadeClear = clearWorld?.Transformed(worldToPixels) ?? default;
    }

    void LiftShade() => (IsShaded, shade, shadeClear) = (false, Color.White, default);

    // Adds a convex shape, shaded where it lies outside the clear box: whole when it lies wholly on one side of an edge, or else
    // as the pieces the box's edges cut it into, which between them cover it once.
    [System.Runtime.CompilerServices.SkipLocalsInit]
    void AddShaded(ReadOnlySpan<Corner> corners, Color tint, Stamp stamp, Stamp through)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners[1..])
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));

        var bounds = Rect.FromMinMax(min, max);
        var shaded = tint * shade;
        // A pixel is painted by the shape that holds its centre, so a shape clear of the box has none of its pixels.
        if (!bounds.Overlaps(shadeClear))
        {
            AddPieces(corners, shaded, stamp, through);
            return;
        }

        var clear = shadeClear;
        if (clear.Contains(min) && clear.Contains(max))
        {
            AddPieces(corners, tint, stamp, through);
            return;
        }

        // Above, below, and to either side between: the box's outside as four boxes, and the box itself.
        var far = new Vector2(float.MaxValue, float.MaxValue);
        AddPiece(corners, -far, new Vector2(far.X, clear.Min.Y), shaded, stamp, through);
        AddPiece(corners, new Vector2(-far.X, clear.Max.Y), far, shaded, stamp, through);
        AddPiece(corners, new Vector2(-far.X, clear.Min.Y), new Vector2(clear.Min.X, clear.Max.Y), shaded, stamp, through);
        AddPiece(corners, new Vector2(clear.Max.X, clear.Min.Y), new Vector2(far.X, clear.Max.Y), shaded, stamp, through);
        AddPiece(corners, clear.Min, clear.Max, tint, stamp, through);
    }

    [System.Runtime.CompilerServices.SkipLocalsInit]
    void AddPiece(ReadOnlySpan<Corner> corners, Vector2 min, Vector2 max, Color tint, Stamp stamp, Stamp through)
    {
        Span<Corner> piece = stackalloc Corner[Polygon.MostCorners];
        corners.CopyTo(piece);
        var count = Polygon.Clip(piece, corners.Length, min, max, Matrix3x2.Identity);
        AddPieces(piece[..count], tint, stamp, through);
    }
}
