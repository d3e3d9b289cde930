namespace Pawlour.UI;

/// <summary>One offer as it hangs in the shop: its name, its picture and its price.</summary>
public class ShopCard : Component
{
    public const float TweenTime = 0.25f;

    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly ShopCardUIController cardInfo = null!;

    Vector2 normalPosition;

    public ShopPackData Pack { get; private set; } = null!;

    /// <summary>The day's item that this card sells; none for a pack of the catalogue.</summary>
    public ShopItemInstance? Item { get; private set; }

    protected ShopManager Shop => shop;
    protected DataManager Data => data;

    CanvasGroup Face => Node.Child<CanvasGroup>("Card");

    bool ShowsClubBadge =>
        shop.HasMemberPrice(Pack) || (Pack.PackType == ShopPackType.Customisation && furniture.IsFurnitureMCBbyID(Pack.ID));

    /// <summary>How many of its one thing a pack holds; empty when that goes without saying.</summary>
    public static string QuantityOf(ShopPackData pack) => pack.ContentList is [{ Quantity: > 1 } only] ? $"{only.Quantity:n0}" : "";

    /// <summary>The colour behind a pack's picture: an item's rarity, or else its section's.</summary>
    public static Color ColorOf(ShopPackData pack, DataManager data) => pack.PackType switch
    {
        ShopPackType.Item when data.UpgradeItemDB.GetByID(pack.ID) is { Rarity: not ItemRarity.CommonTrait } item =>
            Theme.ColorOf(item.Rarity),
        ShopPackType.Item => Theme.Pink,
        ShopPackType.Customisation or ShopPackType.Mini => Theme.Mint,
        ShopPackType.VidozEred => Theme.Lilac,
        ShopPackType.Fish => Theme.Sky,
        ShopPackType.Delivery => Theme.Leaf,
        ShopPackType.Event or ShopPackType.EventDelivery => Theme.Pink,
        ShopPackType.RotationalIAP => (pack.Order % 4) switch { 1 => Theme.Sky, 2 => Theme.Mint, 3 => Theme.Gold, _ => Theme.Lilac },
        _ => Theme.Gold,
    };

    public void ShowCard() => Face.Node.SetActive(true);

    public void HideCard() => Face.Node.SetActive(false);

    /// <summary>Makes this a loose copy, to be animated.</summary>
    public void HideHanger()
    {
        Node.Child("Hanger").SetActive(false);
        Face.TakesPointer = false;
    }

    /// <summary>Grows towards the page that takes its place, fading as it goes.</summary>
    public Tween Inflate(Vector2 endPosition, float endScale)
    {
        normalPosition = Node.Position;
        audio.PlayAudioEvent(AudioEvent.SwooshIn);
        Face.TweenFade(0, TweenTime);
        return Fly(Node, endPosition, endScale, isGrowing: true);
    }

    public Tween Deflate()
    {
        audio.PlayAudioEvent(AudioEvent.SwooshOut);
        Face.TweenFade(1, TweenTime);
        return Fly(Node, normalPosition, 1, isGrowing: false);
    }

    /// <summary>The curve along which a card and its page travel together.</summary>
    public static Tween Fly(Node node, Vector2 to, float scale, bool isGrowing) => Tween.Sequence(node)
        .Append(node.TweenMoveX(to.X, TweenTime).SetEase(isGrowing ? Ease.InCubic : Ease.OutCubic))
        .Join(node.TweenMoveY(to.Y, TweenTime).SetEase(isGrowing ? Ease.OutSine : Ease.InSine))
        .Join(node.TweenScale(scale, TweenTime).SetEase(isGrowing ? Ease.InCubic : Ease.OutCubic));

    protected virtual void Refresh()
    {
        shop.ContentsOf(Pack);
        Node.Child<LocalizedText>("Title").SetKeyAndUpdate(Pack.Title);
        Node.Child<Image>("Backdrop").Color = Theme.Wash(ColorOf(Pack, data));
        Node.Child<Image>("Image").Sprite = resources.GetSpriteForShopPackData(Pack);
        Node.Child<Label>("Quantity").Text = QuantityOf(Pack);
        Node.Child<PackPrice>("Price").Show(Pack);
        Node.Child("DiscountBadge").SetActive(ShowsClubBadge);
        Node.Child<CustomButton>("Card").RegisterEvent(OnTap);
        if (Pack.HighlightCard)
            Node.Child<Image>("Card").Sprite = Kit.Faced("kit/card", Theme.Wash(Theme.Gold));
    }

    protected virtual void OnTap() => cardInfo.ShowCard(this);

    public sealed class Factory : IFactory
    {
        /// <summary>A card of the kind that the pack asks for.</summary>
        public ShopCard Create(ShopPackData pack, ShopItemInstance? item, Node parent)
        {
            var (layout, card) = pack.PackType switch
            {
                ShopPackType.StarterPack or ShopPackType.TieredIAP or ShopPackType.Event or ShopPackType.Mini =>
                    (ShopCardLayout.Complex(), new ShopCardComplex()),
                ShopPackType.RotationalIAP => (ShopCardLayout.Rotational(), new ShopCardRotational()),
                ShopPackType.Item or ShopPackType.Customisation => (ShopCardLayout.Simple(cardsAcross: 4), new ShopCard()),
                _ => (ShopCardLayout.Simple(cardsAcross: 3), new ShopCard()),
            };
            (card.Pack, card.Item) = (pack, item);
            parent.AddChild(layout.With(card));
            card.Refresh();
            return card;
        }
    }
}
