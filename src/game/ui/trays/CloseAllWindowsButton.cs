namespace Pawlour.UI;

/// <summary>Makes its button put away the trays and whatever else rises from the dock.</summary>
public sealed class CloseAllWindowsButton : ButtonAction
{
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;

    public void CloseAllWindows() => trays.HideAllWindows();

    protected override void OnClick() => CloseAllWindows();
}
