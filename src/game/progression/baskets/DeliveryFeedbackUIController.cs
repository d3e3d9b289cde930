namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a new basket's flourish.</summary>
public sealed class DeliveryFeedbackUIController() : UISceneController("DeliveryFeedbackUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
