namespace Pawlour.UI;

/// <summary>A window that swells open and shrinks away. Its close button works by itself.</summary>
public abstract class WindowBehaviour : UIBehaviour
{
    protected const float ScaleTime = 0.3f;

    /// <summary>What scales: the whole panel, unless a subclass picks a part.</summary>
    protected virtual Node Window => Node;

    public override bool HasTitleAtTop => true;

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        Window.LocalScale = Vector2.Zero;
        yield return Scale(1, Ease.OutQuad, AudioEvent.SwooshIn);
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        yield return Scale(0, Ease.InQuad, AudioEvent.SwooshOut);
    }

    [Inject]
    void BindWindow() => BindCloseButton();

    Tween Scale(float to, Ease ease, AudioEvent sound)
    {
        Audio.PlayAudioEvent(sound);
        Window.KillTweens();
        return Window.TweenScale(to, ScaleTime).SetEase(ease);
    }
}
