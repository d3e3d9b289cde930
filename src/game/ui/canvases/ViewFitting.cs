namespace Pawlour.UI;

/// <summary>Keeps what pops up at a point from hanging off the screen.</summary>
public static class ViewFitting
{
    /// <summary>How far, in canvas units, a bubble that had to step back stays from the screen's edge, so it never seems cut off.</summary>
    public const float EdgeMargin = Theme.Gap;

    /// <summary>
    /// Lays a rectangle out, and moves it sideways just far enough to be wholly in view at its full size, a small margin
    /// inside the edge.
    /// </summary>
    /// <returns>How far it moved, in its parent's units.</returns>
    public static float KeepInView(this RectNode node)
    {
        Layouts.Rebuild(node);
        var scale = node.Parent!.WorldScale.X;
        if (scale == 0)
            return 0;

        var (view, x) = (Camera.Main.View, node.Position.X);
        var margin = MathF.Min(EdgeMargin, MathF.Max(0, (view.Width / scale - node.Rect.Width) / 2)) * scale;
        var shift = Maths.Clamp(x, view.Left + margin - node.Rect.Left * scale, view.Right - margin - node.Rect.Right * scale) - x;
        node.Position += new Vector2(shift, 0);
        return shift / scale;
    }
}
