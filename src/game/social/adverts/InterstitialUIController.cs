/*
 * Shows a dimmed window with a notice, then raises an event 1.5 seconds after it is shown;
 * InterstitialManager answers by starting the advert and hiding the window.
 */
namespace Pawlour.UI;

/// <summary>A moment's warning before an advert that the player did not ask for.</summary>
public sealed class InterstitialUIController() : UISceneController("InterstitialUI")
{
    const float WarningTime = 1.5f;

    public event Action? OnReadyToShowInterstitial;

    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Window + 60,
            Kit.Image("Dim", Art.White).Tinted(Theme.Dim.WithAlpha(0.6f)).Fill().Solid(),
            Kit.Dialogue("Window", "INTERSTITIAL_TITLE",
                Vignette.Nap.Build(),
                Kit.Text("Description", Theme.Prose, "INTERSTITIAL_DESCRIPTION").FillWidth()))
        .With(new UIBehaviour());

    /// <summary>
    /// Subscribed once, but the timer starts anew at each showing, so each showing raises the event
    /// once.
    /// </summary>
    [Inject]
    void Initialize() => OnShown += (_, _) => Routine.After(WarningTime, () => OnReadyToShowInterstitial?.Invoke());
}
