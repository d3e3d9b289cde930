namespace Pawlour.UI;

/// <summary>One thing that was received, shown for a moment and then flown to where it is kept.</summary>
public sealed class PurchaseItem : Component
{
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly MenuManager menus = null!;

    public float AnimateInTime { get; set; } = 0.33f;
    public float PauseDuration { get; set; } = 1;
    public float AnimateToTargetTime { get; set; } = 0.5f;
    public ItemInfoInstance Contents { get; private set; } = null!;

    bool IsCurrency => Contents.ItemType == ItemType.GenericCurrency;

    /// <summary>The counter or menu button that keeps this; the lounge has other buttons than the café.</summary>
    Node? Destination => Contents.ItemType switch
    {
        ItemType.GenericCurrency => Contents.Currency switch
        {
            Currency.HC or Currency.SC or Currency.Tokens or Currency.XP => hud.GetStatusPanel()?.IconOf(Contents.Currency),
            Currency.EventCurrency => hud.GetStatusPanel()?.XP,
            _ => null,
        },
        ItemType.UpgradeItem or ItemType.Cats => FirstShown(menus.CatInventoryButton, menus.StationInventoryButton, menus.ShopButton),
        ItemType.Furniture => FirstShown(menus.FurnitureButton, menus.ShopButton),
        ItemType.Delivery => FirstShown(menus.DeliveryButton, menus.LuckyCatButton, menus.ShopButton),
        ItemType.EventBooster => hud.GetStatusPanel()?.XP,
        _ => null,
    };

    /// <summary>Appears in a puff, pauses, and flies.</summary>
    public void AnimateInToStorage(Action? onComplete = null) => StartRoutine(AppearAndFly(onComplete));

    /// <summary>Pauses and flies.</summary>
    public void AnimateToStorage(Action? onComplete = null) => StartRoutine(Fly(onComplete));

    static Node? FirstShown(params IEnumerable<Component?> buttons) =>
        buttons.FirstOrDefault(button => button is { Node.IsActive: true })?.Node;

    void Show(ItemInfoInstance line, Sprite? defaultSprite, bool withQuantity)
    {
        Contents = line;
        var hasOwnPicture = line.ItemType is ItemType.Cats or ItemType.Furniture or ItemType.GenericCurrency or ItemType.UpgradeItem;
        Node.Child<Image>("Image").Sprite = hasOwnPicture ? resources.GetSpriteForInfoItem(line) : defaultSprite;
        Node.Child<Label>("Quantity").Text = withQuantity && line.Quantity > 1 ? $"{line.Quantity}" : "";
    }

    IEnumerator AppearAndFly(Action? onComplete)
    {
        audio.PlayAudioEvent(IsCurrency ? resources.GetAudioEventFromCollectCurrency(Contents.Currency) : AudioEvent.CollectItem);
        Node.Child<ParticleEmitter>("CloudPuffParticleSystem").Play();
        yield return Node.TweenScale(Vector2.Zero, AnimateInTime).From();
        yield return Fly(onComplete);
    }

    IEnumerator Fly(Action? onComplete)
    {
        yield return Wait.Seconds(PauseDuration);
        if (Destination is { Position: var target })
        {
            audio.PlayAudioEvent(AudioEvent.IconMoveToHUD);
            Node.TweenMoveX(target.X, AnimateToTargetTime).SetEase(Ease.OutCubic);
            Node.TweenMoveY(target.Y, AnimateToTargetTime).SetEase(Ease.InSine);
        }

        yield return Node.TweenScale(0, AnimateToTargetTime).SetEase(Ease.InCubic);
        Node.Destroy();
        onComplete?.Invoke();
    }

    public sealed class Factory : TemplateFactory<PurchaseItem>
    {
        [Inject] readonly FloatyTextCanvas effects = null!;

        /// <summary>An item over a rectangle and of its size. It lives in front of every screen, and outlasts them.</summary>
        /// <param name="defaultSprite">For a line that has no picture of its own, such as a basket.</param>
        /// <param name="withQuantity">
        /// False for a picture that leaves a card which shows the amount itself: its own number would lie over the card's
        /// while it rises and waits, and hide it.
        /// </param>
        public PurchaseItem Create(ItemInfoInstance contents, RectNode over, Vector2 scale, Sprite? defaultSprite, bool withQuantity = true)
        {
            var item = Spawn(effects.Node);
            (item.RectNode.Size, item.Node.Position, item.Node.LocalScale) = (over.Size, over.Position, scale);
            item.Show(contents, defaultSprite, withQuantity);
            return item;
        }

        protected override Node Template() => new RectNode("PurchaseItem").With(new PurchaseItem()).Containing(
            PackPieces.Puff("CloudPuffParticleSystem"),
            Kit.Icon("Image", null, 0).Fill(),
            Kit.Label("Quantity", Theme.Overlay.OneLine with { Size = 44, Outline = 5 }).CenterOn(Anchor.Bottom));
    }
}
