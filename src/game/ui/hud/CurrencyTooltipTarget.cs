namespace Pawlour.UI;

/// <summary>Makes a counter open its tooltip, and darken while it is pressed.</summary>
public sealed class CurrencyTooltipTarget(Currency currency) : Component, IPressHandler
{
    const float PressedDarkening = 1.5f;

    [Inject] readonly CurrencyTooltipController tooltip = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly HUDUIController hud = null!;

    // The colours from before the press, which the counter may have tinted for reasons of its own.
    Color[] startColours = [];

    Graphic[] Targets => field ??= [Node.Get<StatusCounter>()!.Icon.Get<Image>()!];

    /// <summary>The colour darkened for a press, with its alpha kept.</summary>
    public static Color GetTintColour(Color colour) =>
        new(colour.R / PressedDarkening, colour.G / PressedDarkening, colour.B / PressedDarkening, colour.A);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        statistics.SendEvent(TrackedEvent.CheckHeartsPanel);
        tooltip.ShowMenu(currency, Node.Position);
        hud.GetStatusPanel()?.StopHeartIconHint();
        TintTargets(true);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => TintTargets(false);

    void TintTargets(bool pressed)
    {
        if (pressed)
        {
            // A press that comes again before its release would take the darkened colours for the counter's own.
            if (startColours.Length > 0)
                return;

            startColours = Array.ConvertAll(Targets, target => target.Color);
            foreach (var target in Targets)
                target.Color = GetTintColour(target.Color);
        }
        else
        {
            for (var index = 0; index < startColours.Length; index++)
                Targets[index].Color = startColours[index];

            startColours = [];
        }
    }
}
