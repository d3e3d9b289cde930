namespace Pawlour;

/// <summary>The mess of the cleaning minigame.</summary>
public enum CleaningMGType
{
    Paws = 0,
    CoffeeSpill = 1,
}
