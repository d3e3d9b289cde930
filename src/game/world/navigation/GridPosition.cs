namespace Pawlour.Navigation;

/// <summary>A column and a row of the navigation grid.</summary>
public readonly record struct GridPosition(int X, int Y)
{
    public const float Sqrt2 = 1.4142135f;

    public GridPosition AddDelta(int x, int y) => new(X + x, Y + y);

    /// <summary>The length of the shortest walk by straight and diagonal steps.</summary>
    public float GetDeltaDist(GridPosition dest)
    {
        var (dx, dy) = (Math.Abs(X - dest.X), Math.Abs(Y - dest.Y));
        return Math.Min(dx, dy) * Sqrt2 + Math.Abs(dx - dy);
    }

    public override string ToString() => $"({X},{Y})";
}
