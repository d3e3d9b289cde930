/*
 * Shows its label with a sound, a growth from nothing and a swing, and words a multiplier as a
 * percentage for the cards that stamp it.
 */
namespace Pawlour.UI;

/// <summary>A "+15%" or "x2" that is stamped on a reward card.</summary>
public sealed class MultiplierBadge : Component
{
    public const float AnimateInTime = 0.5f;

    const float Swing = 15;

    [Inject] readonly FoundationAudio audio = null!;

    public static string Percentage(float multiplier) => $"+{MathF.Round((multiplier - 1) * 100):n0}%";

    public void Stamp(string text)
    {
        audio.PlayAudioEvent(AudioEvent.CollectHearts);
        Node.SetActive(true);
        Node.Get<Label>()!.Text = text;
        // Ends an earlier stamp's tweens first, so that a second stamp does not start from a
        // half-swung angle.
        Node.CompleteTweens();
        Node.TweenScale(1, AnimateInTime).From(0).SetEase(Ease.OutQuint);
        Node.TweenPunchRotation(Swing, 3 * AnimateInTime).SetEase(Ease.Linear);
    }
}
