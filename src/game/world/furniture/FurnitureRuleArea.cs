namespace Pawlour.Behaviours;

/// <summary>A rectangle in which certain types of furniture may stand.</summary>
public sealed class FurnitureRuleArea(params IReadOnlyList<FurnitureType> validTypes) : WorldBounds
{
    /// <summary>Left out of the floor's overlay.</summary>
    public bool VosselRow { get; init; }

    public IReadOnlyList<FurnitureType> GetValidFurnitureTypes() => validTypes;
}
