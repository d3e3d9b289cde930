namespace Tovarin.Extensions.Pathfinding;

/// <summary>How a search guesses the distance that is left.</summary>
public enum HeuristicMethod
{
    Manhattan,
    Diagonal,
    NotImplemented,
}
