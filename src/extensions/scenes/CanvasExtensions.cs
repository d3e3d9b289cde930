using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Extensions;

/// <summary>Brings world points onto a canvas.</summary>
public static class CanvasExtensions
{
    /// <summary>In canvas units from the canvas's centre.</summary>
    public static Vector2 WorldPointToCanvasPoint(this Canvas canvas, Vector2 worldPoint, RectNode? canvasRectTransform = null) =>
        (canvasRectTransform ?? canvas.RectNode).FromViewport(Camera.Main.WorldToViewport(worldPoint));

    internal static Vector2 FromViewport(this RectNode canvas, Vector2 fraction) =>
        (fraction - new Vector2(0.5f)) * canvas.SizeDelta;
}
