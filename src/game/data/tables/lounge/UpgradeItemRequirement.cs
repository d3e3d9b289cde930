namespace Pawlour.Data;

/// <summary>How many of an upgrade item a recipe takes.</summary>
public readonly record struct UpgradeItemRequirement(string itemID, int quantity);
