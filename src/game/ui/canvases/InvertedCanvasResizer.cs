namespace Pawlour.UI;

/// <summary>Lets a rectangle inside a <see cref="CanvasResizer"/> reach the edges of the screen again.</summary>
public sealed class InvertedCanvasResizer : Component
{
    public void ResizeCanvas(Rect area) =>
        (RectNode.AnchorMin, RectNode.AnchorMax) = (-area.Min / Screen.Size, new Vector2(2) - area.Max / Screen.Size);

    protected override void Start() => ResizeCanvas(Screen.SafeArea);
}
