/*
 * Puts the furniture tray on screen through its base controller: ShowScrollView hands over to
 * ShowUI, and BuildLayout supplies a canvas at tray depth whose group carries the behaviour that
 * callers reach through OpenPanel.
 */
namespace Pawlour.UI;

// Pending: the tray itself.
/// <summary>Opens and closes the furniture tray.</summary>
public sealed class FurnitureModeUIController() : UISceneController<FurnitureModeUIBehaviour>("FurnitureModeUI")
{
    public void ShowScrollView() => ShowUI();

    public void ShiftDownScrollView(bool isTemp)
    {
    }

    public void ShiftUpScrollView()
    {
    }

    public void NavigateToCategory(IReadOnlyList<FurnitureTab> categories)
    {
    }

    public void UpdateCardForID(string id)
    {
    }

    public void RefreshFurnitureCards()
    {
    }

    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Tray, Kit.Group("Tray").With(new FurnitureModeUIBehaviour()));
}
