/*
 * Builds the album's sheet, with a header above a scrolling list that takes the remaining height.
 */
namespace Pawlour.UI;

/// <summary>Opens and closes the album of VIPs.</summary>
public sealed class VIPInventoryUIController() : UISceneController<VIPInventoryUIBehaviour>("VIPInventoryUI")
{
    /// <summary>
    /// One step above Depth.Sheet, so that the album has a depth of its own over sheets placed at
    /// that value.
    /// </summary>
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet + 1,
        Kit.Sheet("Sheet", "VIP_ALBUM_TITLE",
                Kit.Row("Header", Theme.Gap,
                    Kit.Label("Met", Theme.Body.Left).Flexed(),
                    Kit.Button("CatsButton", "VIP_ALBUM_CATS", ButtonKind.Back, 180, "icons/paw")).FillWidth(),
                Kit.Scroll("List", Theme.Gap).Flexed())
            .With(new VIPInventoryUIBehaviour()));
}
