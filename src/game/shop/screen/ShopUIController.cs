namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the shop.</summary>
public sealed class ShopUIController() : UISceneController("ShopUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());

    public ShopPackType ShopSectionToScrollTo { get; set; }

    public void ScrollToSection() { }
}
