namespace Pawlour.UI;

/// <summary>Puts the hub's sheet away while something opened from the hub is in front, and brings it back.</summary>
public sealed class GoalUIController : UIMenuController
{
    public void SetGoalsVisible(bool visible) => UIBehaviour?.Node.SetActive(visible);
}
