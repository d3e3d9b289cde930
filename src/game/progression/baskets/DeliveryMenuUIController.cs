namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the baskets.</summary>
public sealed class DeliveryMenuUIController() : UISceneController("DeliveryMenuUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
