namespace Nimbrel;

/// <summary>A spend of hard currency; the service wants the cost negative.</summary>
public sealed record SpendHC(string item, int cost, int quantity, int last_transaction) : IEnqueable;
