namespace Pawlour.Events;

/// <summary>A purchase was asked for, went through or failed.</summary>
public sealed class ShopEventArgs(
    string packID,
    TransactionReceiptInstance? paymentReceipt,
    List<TransactionReceiptInstance?>? acquiredItemsReceipts) : EventArgs
{
    public string PackID { get; } = packID;
    public TransactionReceiptInstance? PaymentReceipt { get; } = paymentReceipt;
    public List<TransactionReceiptInstance?>? AcquiredItemsReceipts { get; } = acquiredItemsReceipts;

    /// <summary>The offer of the day that it is about; none for a pack of the catalogue.</summary>
    public ShopItemInstance? PackInstance { get; }

    public ShopEventArgs(
        ShopItemInstance packInstance,
        TransactionReceiptInstance? paymentReceipt,
        List<TransactionReceiptInstance?>? acquiredItemsReceipts)
        : this("", paymentReceipt, acquiredItemsReceipts) => PackInstance = packInstance;
}
