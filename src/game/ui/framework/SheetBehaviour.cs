namespace Pawlour.UI;

/// <summary>A page that slides up from behind the dock. Its close button works by itself.</summary>
public abstract class SheetBehaviour : UIBehaviour
{
    protected const float SlideTime = 0.5f;

    public override bool HasTitleAtTop => true;

    float? onScreenPosition;
    bool hasEntered;

    /// <summary>What moves: the whole panel, unless a subclass picks a part.</summary>
    protected virtual RectNode Slider => RectNode;

    protected virtual (float Seconds, Ease Ease, AudioEvent? Sound) Entrance => (SlideTime, Ease.OutCirc, AudioEvent.SlideInLong);
    protected virtual (float Seconds, Ease Ease, AudioEvent? Sound) Exit => (SlideTime, Ease.InCirc, AudioEvent.SlideOutLong);

    float OnScreenPosition => onScreenPosition ??= Slider.AnchoredPosition.Y;
    float OffScreenPosition => OnScreenPosition - Node.FindInParents<Canvas>()!.RectNode.Height;

    /// <summary>Puts the page where it is shown, or back where it waits, at once and in silence.</summary>
    public void StandInPlace(bool inPlace)
    {
        Slider.KillTweens();
        Slider.AnchoredPosition = Slider.AnchoredPosition with { Y = inPlace ? OnScreenPosition : OffScreenPosition };
    }

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        hasEntered = true;
        Slider.AnchoredPosition = Slider.AnchoredPosition with { Y = OffScreenPosition };
        yield return Slide(OnScreenPosition, Entrance);
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        // A page that is only being loaded ahead of time has not been seen, so it leaves at once and in silence.
        yield return Slide(OffScreenPosition, hasEntered ? Exit : (0, Ease.Linear, null));
    }

    [Inject]
    void BindSheet() => BindCloseButton();

    Tween Slide(float y, (float Seconds, Ease Ease, AudioEvent? Sound) motion)
    {
        if (motion.Sound is { } sound)
            Audio.PlayAudioEvent(sound);

        Slider.KillTweens();
        return Slider.TweenAnchoredMoveY(y, motion.Seconds).SetEase(motion.Ease);
    }
}
