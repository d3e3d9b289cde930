namespace Pawlour.UI;

/// <summary>Makes a counter open its tooltip, and darken while it is pressed.</summary>
public sealed class CurrencyTooltipTarget(Currency currency) : Component, IPressHandler
{
    const float PressedShade = 1 / 1.5f;

    [Inject] readonly CurrencyTooltipController tooltip = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly HUDUIController hud = null!;

    Image Icon => field ??= Node.Get<StatusCounter>()!.Icon.Get<Image>()!;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        statistics.SendEvent(TrackedEvent.CheckHeartsPanel);
        tooltip.ShowMenu(currency, Node.Position);
        hud.GetStatusPanel()?.StopHeartIconHint();
        Icon.Color = new Color(PressedShade, PressedShade, PressedShade);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Icon.Color = Color.White;
}
