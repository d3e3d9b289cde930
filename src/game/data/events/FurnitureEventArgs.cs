namespace Pawlour.Events;

/// <summary>A piece of furniture was selected, lifted or put down.</summary>
public sealed class FurnitureEventArgs(
    FurnitureInstance furnitureInstance,
    bool placed,
    TransactionReceiptInstance? paymentReceipt = null) : EventArgs
{
    public FurnitureInstance FurnitureInstance { get; } = furnitureInstance;
    public bool Placed { get; } = placed;
    public TransactionReceiptInstance? PaymentReceipt { get; } = paymentReceipt;
}
