namespace Nimbrel;

/// <summary>Receives a reply that holds only its codes.</summary>
public delegate void EmptyDataDelegate(EmptyData reply);
