/*
 * Adds to a grid cell the cost so far, the guess of what remains and the parent link that a search
 * follows back. Score sums the first two, so CalcHeuristic must run before nodes are ranked.
 */
namespace Tovarin.Extensions.Pathfinding;

/// <summary>A cell as a search sees it, with costs in tenths of a cell.</summary>
public sealed class NavigationNode(int x, int y) : GridPosition(x, y)
{
    internal const int StraightCost = 10;
    internal const int DiagonalCost = 14;

    public NavigationNode(GridPosition position) : this(position.X, position.Y) { }

    public int Cost { get; set; }
    public int Heuristic { get; set; }
    public int Score => Cost + Heuristic;
    public Vector2 WorldPosition { get; } = new(x, y);
    public NavigationNode? Parent { get; set; }

    /// <summary>
    /// Compares coordinates alone, so a plain GridPosition can match, which Equals refuses because
    /// the types differ.
    /// </summary>
    public bool IsCoord(GridPosition position) => position.X == X && position.Y == Y;

    public void CalcHeuristic(GridPosition dest, HeuristicMethod method)
    {
        var (diagonal, straight) = StepsTo(dest);
        // An offset of (3, 1) is one diagonal and two straight steps: Manhattan gives 20 + 20 =
        // 40, Diagonal 20 + 14 = 34. The switch is evaluated even when diagonal is 0, so an
        // unsupported method always throws.
        Heuristic = StraightCost * straight + diagonal * method switch
        {
            HeuristicMethod.Manhattan => 2 * StraightCost,
            HeuristicMethod.Diagonal => DiagonalCost,
            _ => throw new NotSupportedException("Heuristic method not implemented"),
        };
    }

    public override string ToString() => $"({X},{Y}) S={Score}, H={Heuristic}, C={Cost}";
}
