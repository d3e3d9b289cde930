/*
 * Decides what a press on a counter does to the one tooltip they share. CurrencyTooltipTarget
 * calls ShowMenu with its currency and place, and the tooltip is fetched from the HUD each time.
 * The catcher is opened and closed along with it.
 */
namespace Pawlour.UI;

/// <summary>Opens the tooltip of a counter, moves it to another, and closes it.</summary>
public sealed class CurrencyTooltipController : UIMenuController
{
    [Inject] readonly CloseAllTooltipsContainer catcher = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly BackButtonManager backButton = null!;
    [Inject] readonly HUDUIController hud = null!;

    /// <param name="position">The counter's place in the world.</param>
    public void ShowMenu(Currency currency, Vector2 position)
    {
        if (trays.IsItemSelectionScrollviewOpen() || hud.GetCurrencyTooltip() is not { } tooltip)
            return;

        // A second press on the same counter closes the bubble; a press on another falls through
        // and moves it without closing first.
        if (tooltip.IsOpen && tooltip.CurrentCurrency == currency)
        {
            HideMenu();
            return;
        }

        // The panel must be set first, because the base ShowMenu ignores a missing one.
        SetUIBehaviour(tooltip);
        ShowMenu();
        tooltip.ShowTooltip(currency, position);
        catcher.Open();
    }

    public override void HideMenu()
    {
        if (!IsShowing)
            return;

        // Cleared before the catcher closes, so a call that led back here would return at the
        // check.
        IsShowing = false;
        hud.GetCurrencyTooltip()?.DoHideTooltipEffect();
        catcher.Close();
    }

    [Inject]
    void Initialize() => InitialiseBackButton(backButton, "CurrencyTooltip", UISceneController.ScreenBackPriority);
}
