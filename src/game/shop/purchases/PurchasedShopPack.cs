/*
 * Plays the animation of a bought pack and then reports back. Factory.Create hands over the pack,
 * receipts and card, after which the caller starts PurchaseSequence. The picture pops off its card
 * or scales in, then bursts into several items or gives way to a single one. Each item flies as a
 * PurchaseItem of its own and triggers its receipt's feedback on arrival; the sequence ends by
 * calling onComplete and destroying the node.
 */
namespace Pawlour.UI;

/// <summary>The picture of a pack that has just been bought: it pops off its card, bursts, and sends its contents flying.</summary>
public sealed class PurchasedShopPack : Component
{
    const float MultiItemDelay = 0.5f;
    const float PullPinchTime = 1;
    const float PullScale = 1.25f;
    const float PinchScale = 0.9f;
    const float SnapTime = 0.2f;
    const float BounceTime = 0.4f;
    const float WaitTime = 1;
    const float ScaleInTime = 0.5f;
    const float ScaleOutEnlargeTime = 0.25f;
    const float ScaleOutContractTime = 0.5f;
    const float ScaleOutEnlargeFactor = 1.2f;

    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly CurrencyFeedbackManager feedback = null!;
    [Inject] readonly PurchaseItem.Factory itemFactory = null!;

    ShopPackData pack = null!;
    /// <summary>
    /// Read by a line's index in pack.ContentList, so both must keep the same order. A null entry
    /// means no feedback for that line.
    /// </summary>
    List<TransactionReceiptInstance?> receipts = null!;
    /// <summary>
    /// Null when no matching page was open. The page can also go away during the waits, so its
    /// existence is tested again after them.
    /// </summary>
    ShopCardInfoPanel? card;

    Image Picture => Node.Get<Image>()!;

    public void PurchaseSequence(Action onComplete) => StartRoutine(Sequence(onComplete));

    IEnumerator Sequence(Action onComplete)
    {
        if (card.Exists())
            yield return PopOffCard();
        else if (pack.PackType != ShopPackType.MCB)
            yield return ScaleIn();

        yield return pack.IsComposite ? BurstOpen() : SendSingleItem();
        if (card.Exists())
            card.FadeItemImageIn();

        onComplete();
        Node.Destroy();
    }

    IEnumerator PopOffCard()
    {
        // Both moves are reckoned from this starting height, so it is read before the first tween
        // changes it: from 400 the picture rises to 500, then to 600.
        var y = Node.Position.Y;
        card!.HideItemImage();
        audio.PlayAudioEvent(AudioEvent.TakeOutCustomisation);
        Node.TweenMoveY(y * PullScale, PullPinchTime).SetEase(Ease.OutExpo);
        yield return Node.TweenScale(new Vector2(PinchScale, PullScale), PullPinchTime).SetEase(Ease.OutExpo);

        if (card.Exists())
            card.Pop();

        audio.PlayAudioEvent(AudioEvent.DeliveryCardFlip);
        // The move is not waited for, but at 0.2 seconds it ends within the 0.4 second bounce that
        // is.
        Node.TweenMoveY(y * (2 * PullScale - 1), SnapTime).SetEase(Ease.OutExpo);
        yield return Node.TweenScale(1, BounceTime).SetEase(Ease.OutBounce);
    }

    Tween ScaleIn()
    {
        audio.PlayAudioEvent(AudioEvent.SwooshIn);
        return Node.TweenScale(Vector2.Zero, ScaleInTime).From();
    }

    IEnumerator BurstOpen()
    {
        yield return Wait.Seconds(WaitTime);
        audio.PlayAudioEvent(AudioEvent.DeliveryOpenBasket);
        yield return Node.TweenScale(ScaleOutEnlargeFactor, ScaleOutEnlargeTime).SetEase(Ease.OutExpo);
        yield return Node.TweenScale(0, ScaleOutContractTime).SetEase(Ease.InExpo);
        // The index counts skipped lines too, which keeps the later ones matched to their
        // receipts.
        foreach (var (index, line) in pack.ContentList.Index())
        {
            if (line.ItemType is ItemType.Cats or ItemType.MCBSubscription)
                continue;

            // The picture has shrunk to zero by now, so the item is given full scale instead of
            // the node's own.
            var item = itemFactory.Create(line, RectNode, Vector2.One, Picture.Sprite);
            item.AnimateInToStorage(CountOnArrival(index));
            // With the item's default times this waits 0.33 + 1 + 0.5 = 1.83 seconds, so the next
            // one appears about when this one lands.
            yield return Wait.Seconds(item.AnimateInTime + item.PauseDuration + MultiItemDelay);
        }
    }

    IEnumerator SendSingleItem()
    {
        // The flying item starts in the same place and size, so the picture must vanish or it
        // would stay behind.
        Picture.Enabled = false;
        if (pack.ContentList is not [var line, ..])
            yield break;

        var item = itemFactory.Create(line, RectNode, Vector2.One, Picture.Sprite);
        item.AnimateToStorage(CountOnArrival(0));
        // Lasts as long as the item's pause and flight, 1.5 seconds by default, so the sequence
        // does not finish ahead of it.
        yield return Wait.Seconds(item.PauseDuration + item.AnimateToTargetTime);
    }

    Action? CountOnArrival(int line) => receipts[line] is { } receipt ? () => feedback.TriggerCurrencyFeedback(receipt) : null;

    public sealed class Factory : TemplateFactory<PurchasedShopPack>
    {
        [Inject] readonly FloatyTextCanvas effects = null!;
        [Inject] readonly ResourceManager resources = null!;

        /// <param name="card">The page that it was bought from; without one, the pack appears high in the view.</param>
        public PurchasedShopPack Create(ShopPackData pack, List<TransactionReceiptInstance?> receipts, ShopCardInfoPanel? card)
        {
            var bought = Spawn(effects.Node, fresh => (fresh.pack, fresh.receipts, fresh.card) = (pack, receipts, card));
            bought.Picture.Sprite = resources.GetSpriteForShopPackData(pack);
            // Without a card the template's own position stands.
            if (card != null)
                bought.Node.Position = card.ImageMiddle;

            return bought;
        }

        // High enough to be seen over the shopkeeper's thanks.
        protected override Node Template() =>
            Kit.Icon("PurchasedShopPack", null, ShopCardInfoLayout.ImageSize).At(0, 430).With(new PurchasedShopPack());
    }
}
