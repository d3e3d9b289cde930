namespace Pawlour.Managers;

/// <summary>Tells the counters when the things flying towards them have arrived.</summary>
public sealed class CurrencyFeedbackManager
{
    public event Action<TransactionReceiptInstance>? OnCurrencyFeedback;

    public event Action? OnNewDeliveryFeedbackComplete;

    public void TriggerCurrencyFeedback(TransactionReceiptInstance receipt) => OnCurrencyFeedback?.Invoke(receipt);

    public void TriggerNewDeliveryFeedbackComplete() => OnNewDeliveryFeedbackComplete?.Invoke();
}
