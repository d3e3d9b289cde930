namespace Tovarin.Extensions.Pathfinding;

/// <summary>A cell of an unbounded grid, equal to another of the same type at the same place.</summary>
public class GridPosition(int x, int y)
{
    public const float Sqrt2 = 1.4142135f;

    public GridPosition(GridPosition other) : this(other.X, other.Y) { }

    public static GridPosition Zero => new(0, 0);

    public int X { get; set; } = x;
    public int Y { get; set; } = y;

    public void SetPosition(int x, int y) => (X, Y) = (x, y);

    public void SetPosition(GridPosition other) => SetPosition(other.X, other.Y);

    public GridPosition AddDelta(int x, int y) => new(X + x, Y + y);

    public void GetDeltaXY(GridPosition target, out int x, out int y) => (x, y) = (target.X - X, target.Y - Y);

    /// <summary>The length of a walk that goes diagonally as far as it can.</summary>
    public float GetDeltaDist(GridPosition dest)
    {
        var (diagonal, straight) = StepsTo(dest);
        return Sqrt2 * diagonal + straight;
    }

    public override bool Equals(object? obj) =>
        obj is GridPosition other && other.GetType() == GetType() && other.X == X && other.Y == Y;

    public override int GetHashCode() => X ^ Y;

    public override string ToString() => $"({X},{Y})";

    internal (int Diagonal, int Straight) StepsTo(GridPosition dest)
    {
        var (across, up) = (Math.Abs(dest.X - X), Math.Abs(dest.Y - Y));
        return (Math.Min(across, up), Math.Abs(across - up));
    }
}
