/*
 * Shows a short message that fades in while rising above a point, holds and fades out, after which
 * the node is switched off again.
 */
namespace Pawlour.UI;

/// <summary>The words that rise over a VIP when one of their favourite traits is found.</summary>
public sealed class VIPTraitUnlockFeedback : Component
{
    const float Height = 3.4f;
    const float Rise = 0.25f;
    const float FadeInTime = 0.2f;
    const float HoldTime = 2;
    const float FadeOutTime = 0.4f;
    const int OverTheBubbles = 21000;

    Tween? playing;

    Label Text => field ??= Node.Child<Label>("SuccessText");

    public static Node Build() => new Node(nameof(VIPTraitUnlockFeedback)).With(new VIPTraitUnlockFeedback()).Inactive().Containing(
        Kit.WorldCanvas("Canvas", SortingLayer.FrontEffects, OverTheBubbles, Kit.Label("SuccessText", Theme.Overlay.In(Theme.Gold))));

    public void PlayFeedback(string feedbackText, Vector2 targetPosition)
    {
        // Stops a message still playing; otherwise its last step would switch the node off in the
        // middle of the new one.
        playing?.Kill();
        Node.Position = targetPosition + new Vector2(0, Height);
        // The node is built inactive and ends each run inactive, so it has to be woken here.
        Node.SetActive(true);
        (Text.Text, Text.Alpha) = (feedbackText, 0);
        // The rise runs alongside the fade-in, from 3.4 to 3.65 above the target. The whole run
        // lasts 0.2 + 2 + 0.4 = 2.6 seconds.
        playing = Tween.Sequence(this)
            .Append(Text.TweenFade(1, FadeInTime))
            .Join(Node.TweenMoveY(Node.Position.Y + Rise, FadeInTime))
            .AppendInterval(HoldTime)
            .Append(Text.TweenFade(0, FadeOutTime))
            .AppendCallback(() => Node.SetActive(false));
    }
}
