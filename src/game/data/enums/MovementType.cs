namespace Pawlour;

/// <summary>How a character gets about.</summary>
public enum MovementType
{
    Walk = 0,
    Run = 1,
    Crawl = 2,
}
