/*
 * Shows and hides the rack sheet that RackLayout builds, and marks each for the tutorial.
 */
namespace Pawlour.UI;

/// <summary>Opens and closes the basket rack.</summary>
public sealed class DeliveryMenuUIController() : UISceneController<DeliveryMenuUIBehaviour>("DeliveryMenuUI")
{
    [Inject] readonly TutorialUIController tutorial = null!;

    public override void ShowUI(Action? onLoaded = null)
    {
        base.ShowUI(onLoaded);
        tutorial.Mark(TrackedEvent.OpenBasketPanel);
    }

    public override void HideUI(Action? onUnloaded = null)
    {
        // Read before the base call, which may change it, so hiding a rack that isn't open marks
        // nothing.
        var wasShowing = IsShowing;
        base.HideUI(onUnloaded);
        if (wasShowing)
            tutorial.Mark(TrackedEvent.CloseBasketPanel);
    }

    protected override Node BuildLayout() => RackLayout.Build();
}
