namespace Pawlour.UI;

/// <summary>Closes every open tooltip.</summary>
public sealed class CloseTooltipsButton : ButtonAction
{
    [Inject] readonly TooltipController tooltips = null!;
    [Inject] readonly CurrencyTooltipController currencyTooltip = null!;

    public void CloseAllTooltips()
    {
        tooltips.HideAllTooltips();
        currencyTooltip.HideMenu();
    }

    protected override void OnClick() => CloseAllTooltips();
}
