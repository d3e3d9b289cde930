namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the news.</summary>
public sealed class NewsUIController() : UISceneController("NewsUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
