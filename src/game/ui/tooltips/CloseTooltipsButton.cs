namespace Pawlour.UI;

/// <summary>
/// Closes every open tooltip as soon as the screen is pressed outside them, and hands the press on to whatever lies under
/// the sheet, so that the tap that closes a tooltip still reaches the customer or button that the player meant.
/// </summary>
public sealed class CloseTooltipsButton : Component, IPressHandler
{
    [Inject] readonly TooltipController tooltips = null!;
    [Inject] readonly CurrencyTooltipController currencyTooltip = null!;
    [Inject] readonly CloseAllTooltipsContainer catcher = null!;

    public void CloseAllTooltips()
    {
        tooltips.HideAllTooltips();
        currencyTooltip.HideMenu();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        CloseAllTooltips();
        catcher.Close();
        InputRouter.Current.Press(pointer.Position);
    }
}
