namespace Pawlour.UI;

// Pending: only what the save and the economy call.
/// <summary>Opens and closes a cat's page.</summary>
public sealed class CatInfoUIController
{
    public void TriggerAlternateCatUpgradeFeedbackInUIBehaviour()
    {
    }

    public void HideUI()
    {
    }
}
