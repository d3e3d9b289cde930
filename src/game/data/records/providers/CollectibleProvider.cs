namespace Pawlour.Instances;

/// <summary>The payments and gifts that wait to be picked up.</summary>
public sealed class CollectibleProvider : ItemInstanceProvider<CollectibleInstance>;
