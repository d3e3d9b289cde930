namespace Pawlour.UI;

/// <summary>An unseen sheet over the screen that closes every tooltip when it is tapped.</summary>
public sealed class CloseAllTooltipsContainer : Component
{
    /// <summary>Over the sheets but under the dock, so that the counters still answer.</summary>
    static readonly Depth UsualDepth = new(SortingLayer.HUD, 805);

    public Canvas ParentCanvas => Node.Get<Canvas>()!;

    public static Node Build() =>
        Kit.Canvas("CloseAllTooltipsContainer", UsualDepth, Kit.Group("CloseTooltipsButton").With(new CloseTooltipsButton()))
            .With(new CloseAllTooltipsContainer())
            .Inactive();

    public void Open(Depth? depth = null)
    {
        (ParentCanvas.Layer, ParentCanvas.Order) = depth ?? UsualDepth;
        Node.SetActive(true);
    }

    public void Close() => Node.SetActive(false);
}
