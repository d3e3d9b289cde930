/*
 * Shows how many hearts wait at a station and reports taps through an event, leaving the
 * collecting to its listener. The heart drifts only while enabled.
 */
namespace Pawlour.Behaviours;

/// <summary>The cat heart that hovers over a station while hearts wait there.</summary>
public sealed class StationCatHeartButtonBehaviour : InteractableBehaviour
{
    const float Drift = 0.05f;
    const float DriftTime = 5;

    Tween? drifting;

    public event Action? OnCatHeartButtonTapped;

    public void Show(int hearts)
    {
        Node.Child<Label>("Amount").Text = $"{hearts}";
        Node.SetActive(hearts > 0);
    }

    public override void OnTapEnd(PointerEvent data) => OnCatHeartButtonTapped?.Invoke();

    /// <summary>
    /// Centred first, so that a drift killed midway leaves no offset for the next one; the loop is
    /// endless, so OnDisable has to kill it.
    /// </summary>
    protected override void OnEnable() => drifting = Node.Child("Heart").At(0, 0)
        .TweenShakePosition(Drift, DriftTime, vibrato: 1, randomness: 90)
        .SetLoops(Tween.Forever, LoopType.Yoyo);

    protected override void OnDisable() => drifting?.Kill();
}
