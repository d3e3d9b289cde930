namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a pack's page.</summary>
public sealed class ShopCardUIController() : UISceneController("ShopCardInfoUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
