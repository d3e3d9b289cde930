namespace Pawlour.UI;

/// <summary>Makes its button raise and release the blocker over everything. The button must sort in front of that.</summary>
public sealed class ToggleInputBlockerButton : ButtonAction
{
    [Inject] readonly InputBlockerManager blockers = null!;

    bool isRaised;

    protected override void OnClick()
    {
        isRaised = !isRaised;
        if (isRaised)
            blockers.CreateBlockingLayer(BlockerLayer.All);
        else
            blockers.RemoveBlockingLayer(BlockerLayer.All);
    }
}
