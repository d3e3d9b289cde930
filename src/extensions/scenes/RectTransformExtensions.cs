using Tovarin.Engine.UI;

namespace Tovarin.Extensions;

/// <summary>Measures rectangles and carries their positions from one space to another.</summary>
public static class RectTransformExtensions
{
    /// <summary>Anchors the rectangle to an area given in screen pixels, leaving its offsets as they are.</summary>
    public static void Resize(this RectNode rect, Rect area) =>
        (rect.AnchorMin, rect.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);

    /// <summary>The scale that the node has within its nearest canvas.</summary>
    public static Vector2 CanvaslessLossyScale(this Node node) =>
        node.Parent is { } parent && parent.Get<Canvas>() is null
            ? node.LocalScale * parent.CanvaslessLossyScale()
            : node.LocalScale;

    /// <summary>The rectangle in world units, taking its pivot to be in the middle.</summary>
    public static Rect ToScreenSpaceRect(this RectNode rect) => Rect.FromCenter(rect.Position, rect.Size * rect.WorldScale);

    /// <summary>The anchored position that puts <paramref name="to"/> where <paramref name="from"/> stands.</summary>
    public static Vector2 TransformAnchoredPositionOnSameCanvas(this RectNode to, RectNode from) =>
        to.AnchoredPosition + to.ToLocal(from.Position);

    public static Vector2 GetPositionOnOtherCanvas(
        this RectNode rect, RectNode parentCanvasRectTransform, RectNode targetCanvasRectTransform) =>
        rect.BoundsIn(parentCanvasRectTransform).Center / parentCanvasRectTransform.SizeDelta * targetCanvasRectTransform.SizeDelta;

    /// <summary>Every canvas lives in the camera's space, so a world position holds on any of them.</summary>
    public static Vector2 TransformPositionToOtherCanvas(this RectNode rect, Canvas originalCanvas, Canvas targetCanvas) =>
        rect.Position;

    public static RectNode FindOrBuildPanel(this Node parent, string childName) =>
        parent.SearchForNamedChild<RectNode>(childName) ?? parent.AddChild(new RectNode(childName));
}
