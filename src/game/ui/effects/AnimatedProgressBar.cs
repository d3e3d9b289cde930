/*
 * Animates one fill at a time as a routine and keeps ProgressBarHasFinished false until it reaches
 * its end.
 */
namespace Pawlour.UI;

/// <summary>A bar, "StaticBar", that fills over a second and lights "GreenBar" when it is full.</summary>
public sealed class AnimatedProgressBar : Component
{
    const float FillTime = 1;

    public bool ProgressBarHasFinished { get; private set; }
    public Image StaticBar => field ??= Node.Child<Image>("StaticBar");
    public Image GreenBar => field ??= Node.Child<Image>("GreenBar");

    public IEnumerator AnimateProgressBarOverTime(float initialPercentage, float targetPercentage)
    {
        GreenBar.Node.SetActive(false);
        ProgressBarHasFinished = false;
        // A tween left over from an earlier fill would go on overwriting the new starting amount.
        StaticBar.KillTweens();
        StaticBar.FillAmount = initialPercentage;
        // A target of 0.6 only fills; a target of exactly 1 passes both tests, so it fills first
        // and then lights the green bar.
        if (targetPercentage <= 1)
            yield return StaticBar.TweenFill(targetPercentage, FillTime);

        if (targetPercentage >= 1)
            GreenBar.Node.SetActive(true);

        ProgressBarHasFinished = true;
    }

    public void SkipAnimation(float finalPercentage)
    {
        StaticBar.CompleteTweens();
        StaticBar.FillAmount = finalPercentage;
    }
}
