/*
 * Turns the cat hearts balance into the button's alert. Start subscribes to currency changes and
 * checks once, later receipts check again, and OnDestroy unsubscribes, so the inventory doesn't go
 * on calling a destroyed button.
 */
namespace Pawlour.UI;

/// <summary>The menu button of the lucky cat, which is alert while the player can afford a pull.</summary>
public sealed class LuckyCatButtonDisplay() : AlertingMenuButton(IconSpriteType.LuckyCatIconNormal, IconSpriteType.LuckyCatIconAlert,
        IconSpriteType.LuckyCatIconNormalHighlighted, IconSpriteType.LuckyCatIconAlertHighlighted)
{
    [Inject] readonly LuckyCatUIController luckyCat = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly HUDUIController hud = null!;

    public override UISceneController UISceneController => luckyCat;

    public void SetButtonAlertStatus(bool alert) => SetAlert(alert);

    protected override void RequestHint(bool show) => hud.ShowLuckyCatHint(show);

    protected override void Start()
    {
        inventory.OnCurrencyModified += HandleCurrencyModified;
        RefreshAlert();
    }

    protected override void OnDestroy() => inventory.OnCurrencyModified -= HandleCurrencyModified;

    void HandleCurrencyModified(TransactionReceiptInstance receipt)
    {
        // Other currencies can't change the answer, so their receipts are passed over.
        if (receipt.TransactionInstance.Currency == Currency.CatHearts)
            RefreshAlert();
    }

    /// <summary>
    /// SetAlert does nothing when the answer is unchanged, so calling this after each hearts
    /// receipt doesn't redraw the icon.
    /// </summary>
    void RefreshAlert() => SetAlert(inventory.CanAfford(Currency.CatHearts, inventory.GetCatHeartsNeededForNextRoll()));
}
