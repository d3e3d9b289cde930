using Microsoft.Xna.Framework.Graphics;

namespace Pawlour.Desktop;

/// <summary>How large the window opens, and which part of it the game fills.</summary>
public static class WindowShape
{
    public const int SmallestWidth = 180;
    public const int SmallestHeight = 320;

    const float Opening = 9f / 16;
    const float Narrowest = 9f / 20;
    const float Widest = 3f / 4;
    const float ShareOfMonitor = 0.85f;

    public static (int Width, int Height) OpeningSize(int monitorHeight) =>
        (Maths.RoundToInt(monitorHeight * ShareOfMonitor * Opening), Maths.RoundToInt(monitorHeight * ShareOfMonitor));

    /// <summary>
    /// The whole window, or its middle when it is too narrow, or wider than both a phone's shapes and the view that the
    /// game has art for, <paramref name="widestView"/> being that view's width over its height.
    /// </summary>
    public static Viewport GameArea(int windowWidth, int windowHeight, float widestView = 0)
    {
        var widest = Math.Max(Widest, widestView);
        var width = Math.Max(1, Math.Min(windowWidth, Maths.RoundToInt(Math.Min(windowHeight * widest, int.MaxValue))));
        var height = Math.Max(1, Math.Min(windowHeight, Maths.RoundToInt(windowWidth / Narrowest)));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
