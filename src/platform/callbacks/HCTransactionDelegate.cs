namespace Nimbrel;

/// <summary>Receives the reply to a ledger call.</summary>
public delegate void HCTransactionDelegate(HCTransactionData reply);
