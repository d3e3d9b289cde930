namespace Pawlour.UI;

/// <summary>Keeps what pops up at a point from hanging off the screen.</summary>
public static class ViewFitting
{
    /// <summary>Lays a rectangle out, and moves it sideways just far enough to be wholly in view at its full size.</summary>
    /// <returns>How far it moved, in its parent's units.</returns>
    public static float KeepInView(this RectNode node)
    {
        Layouts.Update(node);
        var scale = node.Parent!.WorldScale.X;
        if (scale == 0)
            return 0;

        var (view, x) = (Camera.Main.View, node.Position.X);
        var shift = Maths.Clamp(x, view.Left - node.Rect.Left * scale, view.Right - node.Rect.Right * scale) - x;
        node.Position += new Vector2(shift, 0);
        return shift / scale;
    }
}
