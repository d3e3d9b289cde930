namespace Pawlour.Data;

/// <summary>
/// So many of one station item. A class rather than a pair, so that lists of them run on the framework's code for lists of
/// references, which it brings compiled, where a station's card and page first show.
/// </summary>
public sealed record UpgradeItemCount(UpgradeItemData Item, long Count);
