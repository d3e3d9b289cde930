namespace Pawlour.Behaviours;

/// <summary>Marks the node that holds the customers.</summary>
public sealed class CustomersRoot : Component;
