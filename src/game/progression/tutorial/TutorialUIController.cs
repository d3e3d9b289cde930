namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the tutorial.</summary>
public sealed class TutorialUIController
{
    public void Mark(TrackedEvent trackedEvent)
    {
    }

    public void HideWhileMenuUp(bool show) { }

    public GoalInstance? GetTutorialGoalInstance() => null;

    public void RaiseHelpClosed() { }
}
