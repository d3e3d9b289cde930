/*
 * Pulse and bounce are endless routines that start tweens on the picture, and starting one stops
 * the other. Stop has to end both the routines and the image's tweens, then fades the picture out.
 * The pulse field and IsPulsing let callers repeat StartPulse and Stop freely, as the HUD's
 * periodic hint refresh does.
 */
namespace Pawlour.UI;

/// <summary>Makes the picture beside it, unseen at rest, close in on a button like a ripple or bounce over it.</summary>
public sealed class SoftGuidanceHint : Component
{
    const float CloseInTime = 0.4f;
    const float FadeOutTime = 0.2f;
    const float PulseRest = 0.5f;
    const float HopTime = 0.2f;
    const float BounceRest = 1;
    const float QuickFade = 0.1f;

    Routine? pulse;
    Routine? bounce;

    /// <summary>Where a bounce starts and turns, from the picture's anchors.</summary>
    public Vector2 StartPosition { get; init; }

    /// <summary>
    /// Each hop goes here and then back to StartPosition.
    /// </summary>
    public Vector2 EndPosition { get; init; } = new(0, -30);
    public bool IsPulsing => pulse is { IsRunning: true };
    Image Image => field ??= Node.Get<Image>()!;

    public void StartPulse(float delay = 0)
    {
        // The hint refresh asks again about once a second; restarting each time would cut every
        // cycle short. A pulse still in its delay should count as running too, so the wait is not
        // restarted.
        if (IsPulsing)
            return;

        StopAllRoutines();
        pulse = StartRoutine(Pulse(delay));
    }

    /// <summary>
    /// Unlike StartPulse, a repeated call starts the bounce over, delay included.
    /// </summary>
    public void StartBounce(float delay = 0)
    {
        StopAllRoutines();
        bounce = StartRoutine(Bounce(delay));
    }

    public void Stop()
    {
        // Repeated stops end here, so they do not restart the fade.
        if (pulse == null && bounce == null)
            return;

        StopAllRoutines();
        pulse = bounce = null;
        Image.KillTweens();
        Image.TweenFade(0, QuickFade);
    }

    protected override void OnEnable()
    {
        Image.KillTweens();
        Image.Alpha = 0;
    }

    IEnumerator Pulse(float delay)
    {
        yield return Wait.Seconds(delay);
        // Ends any fade left over from Stop, which would otherwise compete with the first ripple.
        Image.KillTweens();
        Image.Alpha = 0;
        while (true)
        {
            for (var ripple = 0; ripple < 2; ripple++)
            {
                Node.LocalScale = new Vector2(2);
                // The scale tween is not waited for, so the picture shrinks from double size while
                // it fades in. Two ripples of 0.6 seconds and a rest of 0.5 make a cycle of about
                // 1.7 seconds.
                Node.TweenScale(1, CloseInTime);
                yield return Image.TweenFade(1, CloseInTime);
                yield return Image.TweenFade(0, FadeOutTime);
            }

            yield return Wait.Seconds(PulseRest);
        }
    }

    IEnumerator Bounce(float delay)
    {
        yield return Wait.Seconds(delay);
        // Fades in alongside the first hop, then stays visible through the rests. Two hops of 0.4
        // seconds and a rest of 1 make a cycle of about 1.8 seconds.
        Image.TweenFade(1, QuickFade);
        while (true)
        {
            for (var hop = 0; hop < 2; hop++)
            {
                yield return RectNode.TweenAnchoredMove(EndPosition, HopTime);
                yield return RectNode.TweenAnchoredMove(StartPosition, HopTime);
            }

            yield return Wait.Seconds(BounceRest);
        }
    }
}
