namespace Pawlour.UI;

/// <summary>One of the furniture tray's tabs, which shows its "Icon" or its "SelectedIcon".</summary>
public sealed class ScrollRectTab(params FurnitureTab[] furnitureTabs) : Component
{
    [Inject] readonly FurnitureModeUIController furnitureMode = null!;

    /// <summary>The kinds of furniture that the tab stands for.</summary>
    public IReadOnlyList<FurnitureTab> FurnitureTabs => furnitureTabs;

    Node Icon => field ??= Node.Child("Icon");
    Node SelectedIcon => field ??= Node.Child("SelectedIcon");

    public void SelectTab() => furnitureMode.NavigateToCategory(FurnitureTabs);

    public bool GetSelected() => SelectedIcon.IsActive;

    public void SetSelected(bool selected)
    {
        SelectedIcon.SetActive(selected);
        Icon.SetActive(!selected);
    }

    public void SetTabEnabled(bool enabled) => Node.SetActive(enabled);

    protected override void Awake() => Node.Get<Button>()?.SetClickHandler(SelectTab);
}
