namespace Pawlour.Managers;

/// <summary>What screens share across scenes.</summary>
public sealed class UIManager
{
    /// <summary>The screens that are showing, in the order in which they were opened.</summary>
    public List<UISceneController> ShownScreens { get; } = [];

    public void ResizeCanvases()
    {
        foreach (var resizer in Runtime.Current.Scenes.FindAll<CanvasResizer>())
            resizer.ResizeCanvas(Screen.SafeArea);
    }
}
