namespace Pawlour.Managers;

/// <summary>What screens share across scenes.</summary>
public sealed class UIManager
{
    [Inject] readonly DeviceManager device = null!;
    [Inject(Optional = true)] readonly ItemSelectionScrollViewManager? trays = null;

    /// <summary>The screens that are showing, in the order in which they were opened.</summary>
    public List<UISceneController> ShownScreens { get; } = [];

    public bool IsItemSelectionScrollviewOpen() => trays?.IsItemSelectionScrollviewOpen() ?? false;

    /// <summary>Only tall screens have notches to keep clear of.</summary>
    public void ResizeCanvases()
    {
        if (!device.IsTallScreen)
            return;

        foreach (var resizer in Runtime.Current.Scenes.FindAll<CanvasResizer>())
            resizer.ResizeCanvas(device.ScreenSafeArea);
    }
}
