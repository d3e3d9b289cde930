namespace Pawlour.UI;

// Pending: only what its callers need so far.
/// <summary>Opens and closes the cat collection.</summary>
public sealed class CatInventoryUIController() : UISceneController("CatInventoryUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());

    public void RefreshCards()
    {
    }
}
