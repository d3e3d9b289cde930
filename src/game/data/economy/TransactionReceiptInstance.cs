namespace Pawlour.Instances;

/// <summary>What came of a transaction.</summary>
public sealed class TransactionReceiptInstance(TransactionInstance transaction)
{
    public TransactionInstance TransactionInstance = transaction;
    public TransactionFeedbackInstance TransactionFeedbackInstance = new();
    public long OriginalValue;
    public long NewValue;
    public bool TransactionSuccessful;

    /// <summary>How many levels or baskets the change completed.</summary>
    public int BarFills;

    public override string ToString() =>
        $"{TransactionInstance}: {(TransactionSuccessful ? "success" : "failure")} ({OriginalValue} -> {NewValue})";
}
