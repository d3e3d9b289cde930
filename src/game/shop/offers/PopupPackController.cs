namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a pop-up offer.</summary>
public sealed class PopupPackController() : UISceneController("PopupPackUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());

    public void ShowPopupPack(TimedShopPackInstance instance) { }
}
