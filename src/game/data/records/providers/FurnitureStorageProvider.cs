namespace Pawlour.Instances;

/// <summary>The furniture in storage.</summary>
public sealed class FurnitureStorageProvider : ItemInstanceProvider<FurnitureStorageInstance>;
