namespace Tovarin.Engine.Drawing;

/// <summary>Draws a sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() => Replays = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Unpark();
        }
    }

    public SpriteMode Mode
    {
        get;
        set
        {
            if (field != value)
                Redraw();
            field = value;
        }
    }

    public bool FlipX
    {
        get;
        set
        {
            field = value;
            Unpark();
        }
    }

    public bool FlipY
    {
        get;
        set
        {
            field = value;
            Unpark();
        }
    }

    /// <summary>Draws only the sprite's shape, filled with the colour.</summary>
    public bool Silhouette
    {
        get;
        set
        {
            if (field != value)
                Redraw();
            field = value;
        }
    }

    /// <summary>World units to stretch, slice or tile the sprite over; null is the sprite's own size.</summary>
    public Vector2? Size
    {
        get;
        set
        {
            field = value;
            Unpark();
        }
    }

    public Rect LocalBounds => Sprite == null ? default : Size is { } size ? new Rect(-size * Sprite.Pivot, size) : Sprite.Bounds;

    /// <summary>The box around the drawing, in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(ToWorld);

    Matrix3x2 ToWorld => FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Node.LocalToWorld : Node.LocalToWorld;

    // Every way of drawing it stays inside its bounds. A pixel's margin covers the rounding of going through the world.
    internal override bool IsOutOfSight(DrawList list) =>
        Sprite == null || !list.CanSee(Bounds.Grown(MathF.Max(list.View.Width / list.PixelWidth, list.View.Height / list.PixelHeight)));

    internal override Rect? ReachIn(DrawList list) => Sprite == null ? null : Bounds.Transformed(list.WorldToPixels);

    public override void Draw(DrawList list)
    {
        if (Sprite == null)
            return;

        if (Silhouette)
            list.Silhouette(Sprite, LocalBounds, ToWorld, Tint);
        else if (Mode == SpriteMode.Tiled)
            list.Tiled(Sprite, LocalBounds, ToWorld, Tint, Sprite.Bounds.Size);
        else if (Mode == SpriteMode.Sliced)
            list.Sliced(Sprite, LocalBounds, ToWorld, Tint, 1 / Sprite.PixelsPerUnit);
        else
            list.Sprite(Sprite, LocalBounds, ToWorld, Tint);
    }
}
