using Tovarin.Engine.Drawing;

namespace Tovarin.Extensions;

/// <summary>Fades anything that draws, on a canvas or in the world.</summary>
public static class GraphicExtensions
{
    public static void SetAlpha(this Renderer renderer, float alpha) => renderer.Alpha = alpha;
}
