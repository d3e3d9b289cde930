/*
 * Slides the bin's icon between a place 160 to the left and its resting place, and tells whether
 * the pointer is over it. Show resets through Hide, then clears isHidden only when the slide ends.
 * Update compares the hit test with isHighlighted, so the icon rescales just when the pointer
 * crosses the edge.
 */
namespace Pawlour.UI;

/// <summary>The bin that slides in while a piece is carried. It takes a drop only once it has arrived.</summary>
public sealed class RecycleArea : Component
{
    const float SlideTime = 0.3f;
    const float ScaleTime = 0.1f;
    const float HighlightScale = 1.2f;
    const float HiddenOffset = -160;

    bool isHidden = true;
    bool isHighlighted;

    RectNode Icon => field ??= (RectNode)Node.Child("RecycleIcon");

    public bool IsPointInRecycleArea() => !isHidden && RectNode.WorldRect.Contains(InputRouter.Current.Pointer.WorldPosition);

    public void Show()
    {
        Hide(instant: true);
        Icon.SetActive(true);
        Icon.TweenAnchoredMoveX(0, SlideTime).SetEase(Ease.InOutSine).OnComplete(() => isHidden = false);
    }

    public void Hide(bool instant = false)
    {
        isHidden = true;
        isHighlighted = false;
        // A slide in or a rescale may still be running, and would go on writing the position or
        // scale set below.
        Icon.KillTweens();
        Icon.LocalScale = Vector2.One;
        if (instant)
            Icon.At(HiddenOffset, 0).SetActive(false);
        else
            Icon.TweenAnchoredMoveX(HiddenOffset, SlideTime).SetEase(Ease.InOutSine).OnComplete(() => Icon.SetActive(false));
    }

    protected override void Update()
    {
        if (IsPointInRecycleArea() == isHighlighted)
            return;

        isHighlighted = !isHighlighted;
        Icon.TweenScale(isHighlighted ? HighlightScale : 1, ScaleTime);
    }
}
