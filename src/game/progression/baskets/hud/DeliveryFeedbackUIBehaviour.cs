/*
 * Plays the flourish for a newly earned basket, in a fixed order run by Play. It waits until the
 * view is clear, dresses the card for the basket's rarity, and then runs three tweened steps, each
 * starting where the last one left the heart, the card and the title. At the end it reports
 * completion, pays the experience and asks to be closed.
 */
namespace Pawlour.UI;

/// <summary>The full heart leaves its bar and bursts into a basket, which drops into the menu and pays its experience.</summary>
public sealed class DeliveryFeedbackUIBehaviour : UIBehaviour
{
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly CurrencyFeedbackManager feedback = null!;
    [Inject] readonly DeliveryFeedbackUIController screen = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly CollectableCanvas notes = null!;

    /// <summary>
    /// Each node is looked up on first use and then kept.
    /// </summary>
    Image Heart => field ??= Node.Child<Image>("Heart");
    CanvasGroup Title => field ??= Node.Child<CanvasGroup>("Ribbon");
    Node Card => field ??= Node.Child("BasketCard");

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        // Play runs as its own routine and AnimateIn ends at once, so opening the screen does not
        // wait for the whole flourish.
        StartRoutine(Play());
        yield break;
    }

    IEnumerator Play()
    {
        // The hearts that fill the bar may come from a note, which is read to its end before the basket covers it.
        while (trays.IsItemSelectionScrollviewOpen() || notes.IsShowingNote)
            yield return null;

        // Read only after the wait, so it is the newest basket at that moment. With an empty rack
        // or a missing row the flourish still plays, dressed as rarity 1.
        var basket = deliveries.LastEarnedDelivery?.DeliveryInfoData;
        Dress(basket?.Rarity ?? 1);
        yield return RaiseHeart();
        yield return BurstIntoBasket();
        yield return DropIntoMenu();

        feedback.TriggerNewDeliveryFeedbackComplete();
        // Comes after the drop, so the experience starts from where the card landed, at the menu
        // button.
        screen.PayExperience(Card.Position);
        TriggerOnRequestCloseUI();
    }

    void Dress(int rarity)
    {
        Node.Child<Image>("Basket").Sprite = resources.GetFrontAndBackSpritesFromBasketRarity(rarity).Back;
        Node.Child<Image>("Backdrop").Color = Theme.Wash(BasketStyle.ColorOf(rarity));
        Node.Child<LocalizedText>("RarityText").SetKeyAndUpdate(resources.GetLocalizationKeyFromBasketRarity(rarity));
    }

    IEnumerator RaiseHeart()
    {
        var heart = Heart.Node;
        heart.SetActive(true);
        // Starts on the hearts icon of the status panel, or in the middle of this screen when that
        // icon cannot be found. The move to zero below then brings it to the centre.
        heart.Position = hud.GetStatusPanel()?.IconOf(Currency.Hearts)?.Position ?? Node.Position;
        yield return Tween.Sequence(this)
            .Append(heart.TweenScale(2, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(0.05f)
            .Append(heart.TweenLocalMove(Vector2.Zero, 0.75f).SetEase(Ease.OutQuart))
            .Append(heart.TweenScale(4, 0.5f).SetEase(Ease.InQuart));
    }

    IEnumerator BurstIntoBasket()
    {
        Audio.PlayAudioEvent(AudioEvent.DeliveryCardCollection);
        Node.Child<ParticleEmitter>("DustParticles").Play();
        Card.SetActive(true);
        Card.LocalScale = new Vector2(0.6f);
        // Joined tweens run along with the card's 0.4 second growth; the interval then holds the
        // finished card for one second before it drops.
        yield return Tween.Sequence(this)
            .Append(Card.TweenScale(1, 0.4f).SetEase(Ease.OutBack))
            .Join(Heart.Node.TweenScale(6, 0.4f).SetEase(Ease.OutQuint))
            .Join(Heart.TweenFade(0, 0.2f).SetEase(Ease.OutQuint))
            .Join(Title.TweenFade(1, 0.2f).SetEase(Ease.InQuint))
            .AppendInterval(1);
    }

    IEnumerator DropIntoMenu()
    {
        Audio.PlayAudioEvent(AudioEvent.NextDeliveryItem);

        // Measured on the canvas, because the view may be panned while the card falls.
        var button = menus.DeliveryButton?.Node.Position ?? Node.Position;
        // The offset to the button is divided by the world scale to become a local one: 300 units
        // away at a scale of 1.5 is a local move of 200.
        yield return Tween.Sequence(this)
            .Append(Card.TweenScale(0, 0.5f).SetEase(Ease.InBack))
            .Join(Card.TweenLocalMove((button - Node.Position) / Node.WorldScale, 0.5f).SetEase(Ease.InBack))
            .Join(Title.TweenFade(0, 0.25f).SetEase(Ease.OutQuint));
    }
}
