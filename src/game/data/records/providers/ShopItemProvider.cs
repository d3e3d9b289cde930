namespace Pawlour.Instances;

/// <summary>The shop's daily items.</summary>
public sealed class ShopItemProvider : ItemInstanceProvider<ShopItemInstance>;
