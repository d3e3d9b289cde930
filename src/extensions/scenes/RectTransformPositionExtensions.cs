namespace Tovarin.Extensions;

/// <summary>
/// Stretches a rectangle across its parent and resets its scale. A right offset counts outward, so an inset is
/// negative.
/// </summary>
public static class RectTransformPositionExtensions
{
    /// <summary>Moves the pivot point, and the rectangle with it, to an anchored position.</summary>
    public static RectNode SetPivot(this RectNode rect, float x, float y) => rect.At(x, y);

    public static RectNode ExpandRectFull(this RectNode rect, float bottom = 0, float left = 0, float top = 0, float right = 0) =>
        rect.Span(0, 1, new(left, bottom), new(right, -top));

    public static RectNode ExpandRectTop(this RectNode rect, float left, float top, float right, float height) =>
        rect.Span(1, 1, new(left, -top - height), new(right, -top));

    /// <summary>A band that hangs from the parent's top edge, with its bottom <paramref name="height"/> below it.</summary>
    public static RectNode ExpandRectBottom(this RectNode rect, float left, float height, float right) =>
        rect.ExpandRectTop(left, 0, right, height);

    public static RectNode ExpandRectMiddle(this RectNode rect, float left, float right) =>
        rect.Span(0.5f, 0.5f, rect.OffsetMin with { X = left }, rect.OffsetMax with { X = right });

    static RectNode Span(this RectNode rect, float lowerAnchor, float upperAnchor, Vector2 offsetMin, Vector2 offsetMax)
    {
        (rect.AnchorMin, rect.AnchorMax) = (new(0, lowerAnchor), new(1, upperAnchor));
        rect.SetOffsets(offsetMin, offsetMax);
        return rect.Scaled(1);
    }
}
