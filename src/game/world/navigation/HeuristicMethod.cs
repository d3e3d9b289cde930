namespace Pawlour.Navigation;

/// <summary>How a search guesses the distance that is left.</summary>
public enum HeuristicMethod
{
    Manhattan,
    Diagonal,
}
