/*
 * Plays the show for an item that the caller has already given and charged for. Play runs one
 * tween sequence up to the waiting card, and BlackScreenTapped runs a second that closes it.
 * Offered, Collected and Finished are raised in that order, for the screen to follow along. The
 * node's own active state marks a show in progress, and the HUD stays blocked from Play until the
 * closing sequence ends.
 */
namespace Pawlour.UI;

/// <summary>The show of a roll: a cat heart flies to the cat, light bursts out, and the prize waits on a card for a tap.</summary>
public sealed class LuckyCatReveal : Component
{
    const float Dimness = 0.6f;
    const float PromptDelay = 2;

    [Inject] readonly InputBlockerManager blockers = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly InventoryManager inventory = null!;

    /// <summary>
    /// The delayed showing of the prompt, kept so that an early tap can stop it.
    /// </summary>
    Routine? prompting;

    /// <summary>The cat heart has reached the cat.</summary>
    public event Action? Offered;

    public event Action? Collected;

    public event Action? Finished;

    public bool IsPlaying => Node.IsActive;

    /// <summary>
    /// True only between the end of the opening sequence and the tap that closes the card.
    /// </summary>
    public bool IsWaitingForTap { get; private set; }

    Image Dimmer => field ??= Node.Child<Image>("Dimmer");

    CanvasGroup Card => field ??= Node.Child<CanvasGroup>("ResultCard");

    Node Prompt => field ??= Node.Child("TapToContinue");

    public void Play(UpgradeItemData item, Vector2 purse, Vector2 belly)
    {
        Node.SetActive(true);
        blockers.CreateBlockingLayer(BlockerLayer.HUD, fade: false, visible: false);
        FillCard(item);

        var (heart, ambient, flash) = (Node.Child<Image>("Offering"), Node.Child<Image>("Ambient"), Node.Child("Flash"));
        (Dimmer.Alpha, ambient.Alpha, Card.Alpha, heart.Alpha) = (0, 0, 0, 1);
        // The same nodes serve every show, and the last one left the heart transparent and the
        // card at scale 0, so position, scale and alpha are all set anew.
        heart.Node.Scaled(1).Position = purse;
        flash.Scaled(0).Position = belly;
        Card.Node.Scaled(1);

        // Offered comes after 0.2 + 0.25 = 0.45 seconds, the card starts to appear at 1.65, and
        // taps count from 1.95. Joined tweens run beside the one before them and add no time here.
        Tween.Sequence(this)
            .Append(heart.Node.TweenScale(2, 0.2f).SetEase(Ease.InOutBack))
            .Append(heart.Node.TweenMoveX(belly.X, 0.25f).SetEase(Ease.InQuad))
            .Join(heart.Node.TweenMoveY(belly.Y, 0.25f))
            .AppendCallback(() => Offered?.Invoke())
            .AppendInterval(0.75f)
            .Append(flash.TweenScale(1, 0.45f).SetEase(Ease.InCirc))
            .Join(ambient.TweenFade(0.5f, 0.45f).SetEase(Ease.InCirc))
            .Join(heart.TweenFade(0, 0.4f))
            .AppendCallback(() =>
            {
                hud.SetHUDVisibleForLuckyCatAnimation(false);
                audio.PlayAudioEvent(AudioEvent.NextDeliveryItem);
                Card.TweenFade(1, 0.5f);
                (ambient.Alpha, Dimmer.Alpha) = (0, Dimness);
            })
            .Append(flash.TweenScale(0, 0.3f).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                IsWaitingForTap = true;
                // The card can be tapped at once; only the written prompt waits.
                prompting = After(PromptDelay, () => Prompt.SetActive(true));
            });
    }

    public void BlackScreenTapped()
    {
        // The dimmer's button is there from the start of the show, so taps before the card is
        // ready end here.
        if (!IsWaitingForTap)
            return;

        // Cleared first, so a second tap during the closing sequence cannot raise Collected again.
        IsWaitingForTap = false;
        // Without this, a tap within the first 2 seconds would let the prompt appear over the
        // closing card.
        prompting?.Stop();
        Prompt.SetActive(false);
        hud.SetHUDVisibleForLuckyCatAnimation(true);
        audio.PlayAudioEvent(AudioEvent.CollectItem);
        Collected?.Invoke();
        Tween.Sequence(this)
            .Append(Card.Node.TweenScale(0, 0.5f).SetEase(Ease.InBack))
            .Append(Dimmer.TweenFade(0, 0.25f))
            .AppendCallback(() =>
            {
                // Switched off before Finished is raised, so its handlers already find IsPlaying
                // false.
                Node.SetActive(false);
                blockers.RemoveBlockingLayer(BlockerLayer.HUD);
                Finished?.Invoke();
            });
    }

    protected override void Awake() => Dimmer.Node.Get<Button>()!.SetClickHandler(BlackScreenTapped);

    void FillCard(UpgradeItemData item)
    {
        Node.Child<Image>("ItemBackdrop").Color = Theme.Wash(Theme.ColorOf(item.Rarity));
        Node.Child<Image>("ItemIcon").Sprite = Node.Child<Image>("Total/Icon").Sprite = resources.GetSpriteFromUpgradeItemID(item.ID);
        Node.Child<Label>("Rarity/Text").Text = texts.GetString(resources.GetLocalizationKeyFromRarity(item.Rarity));
        Node.Child<Label>("ItemName").Text = texts.GetString(item.Name);
        Node.Child<Label>("ItemDescription").Text = texts.GetString(item.Description);
        // Includes the new item, because the roll adds it to the inventory before it calls Play.
        Node.Child<Label>("Total/Text").Text = $"{inventory.GetCatUpgradeItemQuantityForID(item.ID)}";
    }
}
