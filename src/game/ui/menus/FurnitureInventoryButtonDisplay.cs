namespace Pawlour.UI;

/// <summary>The menu button of the furniture tray.</summary>
public sealed class FurnitureInventoryButtonDisplay()
    : AlertingMenuButton(IconSpriteType.FurnitureInventory, IconSpriteType.FurnitureInventory)
{
    [Inject] readonly FurnitureModeUIController furnitureMode = null!;

    public override UISceneController UISceneController => furnitureMode;
}
