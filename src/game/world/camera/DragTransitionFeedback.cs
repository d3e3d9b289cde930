namespace Pawlour.Behaviours;

/// <summary>Fills a picture to show how far a drag has got.</summary>
public sealed class DragTransitionFeedback(Image effectImage) : Component
{
    public void SetActiveAmount(float activeAmount) => effectImage.FillAmount = activeAmount;

    protected override void Start() => SetActiveAmount(0);
}
