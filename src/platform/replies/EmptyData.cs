namespace Nimbrel;

/// <summary>A reply that holds only its codes.</summary>
public sealed class EmptyData : ReturnedData;
