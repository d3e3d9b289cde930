namespace Pawlour.UI;

/// <summary>Flies pictures of a reward from where it was won to where it is kept.</summary>
public sealed class RewardFlights
{
    const int MostPictures = 8;
    const float PictureSize = 60;
    const float Scatter = 80;
    const float BurstTime = 0.25f;
    const float FlightTime = 0.5f;
    const float Stagger = 0.05f;

    [Inject] readonly FloatyTextCanvas canvas = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly CurrencyFeedbackManager feedback = null!;
    [Inject] readonly FoundationAudio audio = null!;

    /// <summary>Pays at once, and lets the counter catch up when the pictures reach it.</summary>
    public TransactionReceiptInstance Pay(Currency currency, long amount, Vector2 from)
    {
        var receipt = inventory.ModifyCurrency(currency, amount, waitForFeedback: true);
        FlyToCounter(currency, amount, from, () => feedback.TriggerCurrencyFeedback(receipt));
        return receipt;
    }

    /// <summary>Only the pictures. For a currency without a counter, <paramref name="onArrived"/> runs at once.</summary>
    public void FlyToCounter(Currency currency, long amount, Vector2 from, Action? onArrived = null)
    {
        if (hud.GetStatusPanel()?.IconOf(currency) is { } counter)
            Fly(resources.GetSpriteFromCurrency(currency), from, counter, (int)Math.Clamp(amount, 1, MostPictures), onArrived);
        else
            onArrived?.Invoke();
    }

    /// <summary>Bursts pictures from a world position and draws them to a node; the first to land runs the action.</summary>
    public void Fly(Sprite? sprite, Vector2 from, Node target, int count = 1, Action? onArrived = null)
    {
        audio.PlayAudioEvent(AudioEvent.IconMoveToHUD);
        var (start, end) = (canvas.Node.ToLocal(from), canvas.Node.ToLocal(target.Position));
        for (var i = 0; i < count; i++)
        {
            var picture = canvas.Node.AddChild(Kit.Icon("FlyingReward", null, PictureSize).At(start.X, start.Y).Scaled(0));
            picture.Get<Image>()!.Sprite = sprite;
            var burst = start + new Vector2(0, Scatter * Rng.Range(0.6f, 1f)).Rotated(360f * i / count);
            var flight = Tween.Sequence(picture)
                .Append(picture.TweenScale(1, BurstTime).SetEase(Ease.OutBack))
                .Join(picture.TweenLocalMove(burst, BurstTime))
                .AppendInterval(i * Stagger)
                .Append(picture.TweenLocalMove(end, FlightTime).SetEase(Ease.InQuad))
                .AppendCallback(picture.Destroy);
            if (i == 0 && onArrived != null)
                flight.AppendCallback(onArrived);
        }
    }
}
