/*
 * Runs the opening and closing of the page with two nodes that travel together: a copy of the
 * tapped card, which fades out as it grows, and the panel, which fades in over it. AnimateIn
 * stores the shelf card, the copy and the starting point, and AnimateOut needs them to play the
 * same path backwards.
 */
namespace Pawlour.UI;

/// <summary>Grows a copy of the tapped card into its page, and shrinks it back onto its peg.</summary>
public sealed class ShopCardInfoUIBehaviour : UIBehaviour
{
    [Inject] readonly ShopCardUIController cardInfo = null!;
    [Inject] readonly ShopCard.Factory cardFactory = null!;

    ShopCard staticCard = null!;
    ShopCard animatingCard = null!;
    Vector2 cardPosition;

    public ShopCardInfoPanel ShopCardInfoPanel => field ??= Node.Child<ShopCardInfoPanel>("Panel");

    Node Page => ShopCardInfoPanel.Node;
    CanvasGroup PageFade => Page.Get<CanvasGroup>()!;
    /// <summary>
    /// How much wider the page is than the card: a 600 page and a 150 card give 4, so the page
    /// starts at scale 1/4 and the card grows to 4.
    /// </summary>
    float CardToPage => Theme.WindowWidth / animatingCard.RectNode.Width;

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        staticCard = cardInfo.StaticCard!;
        cardPosition = staticCard.RectNode.WorldRect.Center;
        staticCard.HideCard();
        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true, Page);
        ShopCardInfoPanel.Show(staticCard.Pack, staticCard.Item);

        animatingCard = cardFactory.Create(staticCard.Pack, staticCard.Item, Node);
        animatingCard.HideHanger();
        var middle = Page.Position;
        // Must come before Inflate, which records the copy's position as the place that Deflate
        // returns to.
        Page.Position = animatingCard.Node.Position = cardPosition;
        Page.LocalScale = new Vector2(1 / CardToPage);
        animatingCard.Inflate(middle, CardToPage);
        PageFade.TweenFade(1, ShopCard.TweenTime);
        yield return ShopCard.Fly(Page, middle, 1, isGrowing: true);
        PageFade.TakesPointer = true;
    }

    public override void CleanUpBeforeHideUI() => ReleaseBlocker();

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        PageFade.TakesPointer = false;
        PageFade.TweenFade(0, ShopCard.TweenTime);
        ShopCard.Fly(Page, cardPosition, 1 / CardToPage, isGrowing: false);
        yield return animatingCard.Deflate();
        // Buy rebuilds the shop as the page closes, so the card on the shelf may no longer exist.
        if (staticCard.Exists())
            staticCard.ShowCard();
    }

    protected override void Awake() => BindCloseButton();
}
