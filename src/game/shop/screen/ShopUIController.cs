namespace Pawlour.UI;

/// <summary>Opens and closes the shop.</summary>
public sealed class ShopUIController() : UISceneController<ShopUIBehaviour>("ShopUI")
{
    /// <summary>Stands for the top of the shop, since nothing leads straight to the baskets.</summary>
    public const ShopPackType NoSection = ShopPackType.Delivery;

    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly IGEventManager events = null!;

    public ShopPackType ShopSectionToScrollTo { get; set; } = NoSection;

    /// <summary>Makes the shelves again, as soon as they are in view and no card is out.</summary>
    public void Rebuild() => Panel?.MarkStale();

    public void ScrollToSection()
    {
        Panel?.ScrollToSection(ShopSectionToScrollTo);
        ShopSectionToScrollTo = NoSection;
    }

    protected override Node BuildLayout() => ShopLayout.Build();

    [Inject]
    void Initialise(ShopManager shop, MCBManager club)
    {
        ShouldKeepUILoadedWhenHiding = true;
        inventory.OnPlayerLevelUp += _ => Rebuild();
        events.OnNewEventStarted += _ => Rebuild();
        events.OnEventFinished += _ => Rebuild();
        shop.OnRestocked += Rebuild;
        club.OnMCBEnded += Rebuild;
    }
}
