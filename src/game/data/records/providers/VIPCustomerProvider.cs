namespace Pawlour.Instances;

/// <summary>The VIPs that the player has met.</summary>
public sealed class VIPCustomerProvider : ItemInstanceProvider<VIPCustomerInstance>;
