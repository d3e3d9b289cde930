namespace Pawlour.UI;

/// <summary>The pastry order, which is let down from above.</summary>
public sealed class PastryMGOrder : MGOrder
{
    public override void AnimateIn()
    {
        Node.TweenLocalMoveY(-50, 0.25f).SetEase(Ease.InOutSine);
        CustomerPicture.TweenLocalMoveY(-16, 0.25f).SetEase(Ease.InOutSine);
    }

    public override void AnimateOut() => SlideAway(-250);
}
