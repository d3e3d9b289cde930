namespace Nimbrel;

/// <summary>A gain of hard currency, or the starting balance.</summary>
public sealed record AddHC(string source, int amount, int last_transaction) : IEnqueable;
