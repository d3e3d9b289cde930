namespace Pawlour.Managers;

/// <summary>What screens share across scenes.</summary>
public sealed class UIManager
{
    /// <summary>The screens that are showing, in the order in which they were opened.</summary>
    public List<UISceneController> ShownScreens { get; } = [];

    // Pending: fit the canvas resizers to the safe area, and answer whether a tray is open.
    public void ResizeCanvases() { }
}
