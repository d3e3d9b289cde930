namespace Pawlour.UI;

// Pending: only what the save and the economy call.
/// <summary>Opens and closes a cat's page.</summary>
public sealed class CatInfoUIController() : UISceneController("CatInfoUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());

    public void TriggerAlternateCatUpgradeFeedbackInUIBehaviour()
    {
    }

    public void ShowInfoPanel(CatInstance cat, string animationName) { }
}
