namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a currency's tooltip.</summary>
public sealed class CurrencyTooltipController
{
    public void HideMenu()
    {
    }
}
