namespace Pawlour.UI;

/// <summary>A bubble that pops up to explain something. Lay it out with <see cref="Kit.Tooltip"/>.</summary>
public class Tooltip : UIBehaviour
{
    const float PopTime = 0.3f;
    const float SmallestScale = 0.1f;

    bool isLeaving;

    /// <summary>Shown, and not on its way out.</summary>
    public bool IsOpen => IsActive && !isLeaving;

    /// <summary>Pops up at a world position. A subclass fills in its texts first.</summary>
    public virtual void ShowTooltip(Vector2 position)
    {
        Node.Position = position;

        // The tail goes on pointing at the spot when the bubble has to step back from the screen's edge.
        var shift = RectNode.KeepInView();
        if (Node.Find("Tail") is RectNode tail)
            tail.AnchoredPosition = tail.AnchoredPosition with { X = -shift };

        DoShowTooltipEffect();
    }

    public void DoShowTooltipEffect()
    {
        isLeaving = false;
        Node.LocalScale = new Vector2(SmallestScale);
        Pop(1, Ease.OutBack, AudioEvent.SwooshIn);
    }

    public void DoHideTooltipEffect()
    {
        if (!IsOpen)
            return;

        isLeaving = true;
        Pop(0, Ease.InBack, AudioEvent.SwooshOut).OnComplete(HideMenu);
    }

    Tween Pop(float scale, Ease ease, AudioEvent sound)
    {
        Audio.PlayAudioEvent(sound);
        Node.KillTweens();
        return Node.TweenScale(scale, PopTime).SetEase(ease);
    }
}
