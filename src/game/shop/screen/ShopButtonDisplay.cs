namespace Pawlour.UI;

/// <summary>The menu button of the shop, which is alert while a free basket or the club's gift waits there.</summary>
public sealed class ShopButtonDisplay() : AlertingMenuButton(IconSpriteType.ShopIconNormal, IconSpriteType.ShopIconAlert)
{
    [Inject] readonly ShopUIController shop = null!;

    public override UISceneController UISceneController => shop;

    public void ShowDeliveryAttentionIcon(bool show) => SetAlert(show, withPaw: true);
}
