namespace Pawlour.Data;

/// <summary>
/// How many of an upgrade item a recipe takes. A class rather than a value, so that a list of them runs on the framework's
/// code for lists of references, which it brings compiled, where the lucky cat first opens.
/// </summary>
public sealed record UpgradeItemRequirement(string itemID, int quantity);
