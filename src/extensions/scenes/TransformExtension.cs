using Tovarin.Engine.Drawing;

namespace Tovarin.Extensions;

/// <summary>Brings nodes of the world onto a canvas.</summary>
public static class TransformExtension
{
    /// <summary>In canvas units from the canvas's centre; when clamped, a node out of view is held at the edge.</summary>
    public static Vector2 GetPositionOnCanvas(this Node node, RectNode canvasRectTransform, bool clamped = false)
    {
        var fraction = Camera.Main.WorldToViewport(node.Position);
        return canvasRectTransform.FromViewport(clamped ? Vector2.Clamp(fraction, Vector2.Zero, Vector2.One) : fraction);
    }
}
