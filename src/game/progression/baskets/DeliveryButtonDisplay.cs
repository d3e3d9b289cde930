namespace Pawlour.UI;

// Pending: a drawing for each state of the rack, the badge and the sound.
/// <summary>The menu button of the basket rack.</summary>
public sealed class DeliveryButtonDisplay() : AlertingMenuButton(IconSpriteType.DeliveryQueueEmpty, IconSpriteType.DeliveryReady)
{
    [Inject] readonly DeliveryMenuUIController rack = null!;
    [Inject] readonly HUDUIController hud = null!;

    public override UISceneController UISceneController => rack;

    public void ShowDeliveryArrived() => SetAlert(true, withPaw: true);

    public void ShowDeliveryQueueEmpty() => SetAlert(false, withPaw: true);

    public void ShowDeliveryRunning() => SetAlert(false, withPaw: true);

    public void ShowDeliveryStartOpening() => SetAlert(false, withPaw: true);

    protected override void RequestHint(bool show) => hud.ShowDeliveryHint(show);
}
