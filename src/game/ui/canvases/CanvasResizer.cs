namespace Pawlour.UI;

/// <summary>Keeps its rectangle inside the part of the screen that no notch or rounded corner covers.</summary>
public sealed class CanvasResizer : Component
{
    public void ResizeCanvas(Rect area) => (RectNode.AnchorMin, RectNode.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);

    protected override void Start() => ResizeCanvas(Screen.SafeArea);
}
