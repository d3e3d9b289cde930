namespace Pawlour;

/// <summary>An outline around a node, which only developers see.</summary>
public abstract class DebugShape : Renderer
{
    const float HalfStroke = 1.5f / Sprite.PixelsPerUnit;

    [Inject] readonly GlobalSettings settings = null!;

    /// <summary>Whether the outline follows its node.</summary>
    public bool AutoUpdate { get; set; } = true;

    /// <summary>In the world.</summary>
    protected Rect Area { get; set; }

    public override void Draw(DrawList list)
    {
        if (!settings.EnableDeveloperFeatures)
            return;

        if (AutoUpdate)
            UpdateShape();

        DrawShape(list);
    }

    public abstract void UpdateShape();

    /// <summary>The four sides of the area, unless a shape has other lines.</summary>
    public virtual void DrawShape(DrawList list)
    {
        ReadOnlySpan<Vector2> corners = [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight];
        for (var i = 0; i < corners.Length; i++)
            DrawLine(list, corners[i], corners[(i + 1) % corners.Length]);
    }

    /// <summary>Joins two anchors of the area.</summary>
    protected void DrawLine(DrawList list, Vector2 fromAnchor, Vector2 toAnchor)
    {
        var (from, to) = (Area.At(fromAnchor), Area.At(toAnchor));
        var side = new Vector2(from.Y - to.Y, to.X - from.X).Normalized() * HalfStroke;
        list.Quad(Art.White, from - side, to - side, to + side, from + side, Tint);
    }
}
