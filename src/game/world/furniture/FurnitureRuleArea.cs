namespace Pawlour.Behaviours;

/// <summary>A rectangle in which certain types of furniture may stand.</summary>
public sealed class FurnitureRuleArea(params IReadOnlyList<FurnitureType> validTypes) : WorldBounds
{
    /// <summary>Left out of the floor's overlay.</summary>
    public bool VosselRow { get; init; }

    /// <summary>The text that tells a player why a piece may not stand here, for an area kept clear.</summary>
    public string Refusal { get; init; } = "";

    public IReadOnlyList<FurnitureType> GetValidFurnitureTypes() => validTypes;
}
