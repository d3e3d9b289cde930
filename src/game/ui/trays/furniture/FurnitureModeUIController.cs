/*
 * Ties the furniture tray to furniture mode, the HUD's side buttons and the tutorial's tracking.
 * ShowUI clears the other windows, then switches the mode on and fills the panel once the layout
 * is loaded; HideUI switches the mode off before the tray goes. The remaining calls are passed to
 * OpenPanel and do nothing when that is null.
 */
namespace Pawlour.UI;

/// <summary>Opens and closes the furniture tray, and furniture mode with it.</summary>
public sealed class FurnitureModeUIController : UISceneController<FurnitureModeUIBehaviour>
{
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    public FurnitureModeUIController() : base("FurnitureModeUI") => ShouldKeepUILoadedWhenHiding = true;

    public void ShowScrollView() => ShowUI();

    public override void ShowUI(Action? onLoaded = null)
    {
        // Skipped when the tray is up or moving, so a repeated call does not mark another opening.
        if (!IsShowing && !IsAnimating)
        {
            trays.HideAllWindows();
            hud.SetSideButtonsVisible(false);
            tutorial.Mark(TrackedEvent.OpenFuniturePanel);
        }

        hud.ShowFurnitureHint(false);
        base.ShowUI(() =>
        {
            // The mode is already on when the panel is filled, and the caller's action runs after
            // both.
            furniture.TriggerOnFurnitureModeSet(true);
            Panel?.Show(null);
            onLoaded?.Invoke();
        });
    }

    public override void HideUI(Action? onUnloaded = null)
    {
        // Read before the base call, and true only for a tray that is up and still, so calling
        // again during the slide does not mark a second closing.
        if (IsShowing && !IsAnimating)
        {
            furniture.TriggerOnFurnitureModeSet(false);
            hud.SetSideButtonsVisible(true);
            tutorial.Mark(TrackedEvent.CloseFurniturePanel);
        }

        base.HideUI(onUnloaded);
    }

    /// <summary>
    /// Only a lowering with isTemp false sets the panel's IsDownShifted; raising the tray clears
    /// it.
    /// </summary>
    public void ShiftDownScrollView(bool isTemp) => OpenPanel?.ShiftDown(isTemp);

    public void ShiftUpScrollView() => OpenPanel?.ShiftUp();

    /// <summary>
    /// A tapped ScrollRectTab comes through here to reach the panel.
    /// </summary>
    public void NavigateToCategory(IReadOnlyList<FurnitureTab> categories) => OpenPanel?.NavigateToCategory(categories);

    public void UpdateCardForID(string id) => OpenPanel?.UpdateCardForID(id);

    public void RefreshFurnitureCards() => OpenPanel?.RefreshFurnitureCards();

    public void ShowRecycleArea(bool show) => OpenPanel?.ShowRecycleArea(show);

    public RecycleArea? GetRecycleArea() => OpenPanel?.RecycleArea;

    protected override Node BuildLayout() => FurnitureTrayLayout.Build(SceneName);
}
