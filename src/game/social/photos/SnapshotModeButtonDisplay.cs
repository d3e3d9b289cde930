/*
 * Opens the photo mode when tapped, after deselecting the menu buttons and hiding the trays.
 * Initialize sets its visibility from the current level, then follows each level-up, so it shows
 * from level 3 on.
 */
namespace Pawlour.UI;

/// <summary>The HUD's camera, which appears once the player has found their feet.</summary>
public sealed class SnapshotModeButtonDisplay : ButtonAction
{
    const int UnlockLevel = 3;

    [Inject] readonly SnapshotModeUIController photoMode = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;

    protected override void OnClick()
    {
        menus.DeselectAllButtons();
        trays.HideAllWindows();
        photoMode.ShowUI();
    }

    [Inject]
    void Initialize()
    {
        Refresh(inventory.GetPlayerLevel());
        inventory.OnPlayerLevelUp += Refresh;
        // Without this, the inventory manager would go on calling a button that is gone.
        WhenDestroyed(() => inventory.OnPlayerLevelUp -= Refresh);
    }

    void Refresh(float level) => Node.SetActive(level >= UnlockLevel);
}
