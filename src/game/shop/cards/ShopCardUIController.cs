namespace Pawlour.UI;

/// <summary>Opens and closes the page that a shop card grows into.</summary>
public sealed class ShopCardUIController() : UISceneController<ShopCardInfoUIBehaviour>("ShopCardInfoUI")
{
    [Inject] readonly SuccessfulPurchaseUI purchases = null!;

    /// <summary>The card on the shelf that was tapped last.</summary>
    public ShopCard? StaticCard { get; private set; }

    public void ShowCard(ShopCard card)
    {
        if (IsShowing)
            return;

        StaticCard = card;
        ShowUI();
    }

    public override bool HandleOnBackButton()
    {
        if (IsShowing)
            HandleOnRequestCloseUI();

        return IsShowing;
    }

    protected override Node BuildLayout() => ShopCardInfoLayout.Build();

    protected override void HandleOnRequestCloseUI()
    {
        if (!purchases.PurchaseAnimationRunning)
            HideUI();
    }
}
