namespace Pawlour.Instances;

/// <summary>The placed furniture.</summary>
public sealed class FurnitureProvider : ItemInstanceProvider<FurnitureInstance>;
