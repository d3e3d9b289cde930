namespace Pawlour.Instances;

/// <summary>The ordinary customers.</summary>
public sealed class CustomerProvider : ItemInstanceProvider<CustomerInstance>;
