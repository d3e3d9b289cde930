namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the lucky cat.</summary>
public sealed class LuckyCatUIController() : UISceneController("LuckyCatUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
