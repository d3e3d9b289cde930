namespace Nimbrel;

/// <summary>The ledger after a spend or a gain of hard currency.</summary>
public sealed class HCTransactionData : ReturnedData
{
    public uint hc_transaction_id { get; set; }
    public int current_hc { get; set; }
}
