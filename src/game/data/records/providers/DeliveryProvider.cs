namespace Pawlour.Instances;

/// <summary>A row of baskets.</summary>
public sealed class DeliveryProvider : ItemInstanceProvider<DeliveryInstance>;
