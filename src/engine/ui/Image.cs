using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.UI;

/// <summary>A sprite in a rectangle. One with a border is nine-sliced; without a sprite nothing is drawn.</summary>
public sealed class Image : Graphic
{
    public Image() => Replays = true;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set => Change(ref field, value); }

    public bool Tiled { get; set => Change(ref field, value); }

    /// <summary>Draws just the sprite's shape, in the image's colour.</summary>
    public bool Silhouette { get; set => Change(ref field, value); }

    /// <summary>How <see cref="FillAmount"/> uncovers the sprite. A nine-sliced bar grows instead, keeping its round ends.</summary>
    public FillMethod FillMethod { get; set => Change(ref field, value); } = FillMethod.LeftToRight;

    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value)); } = 1;

    /// <summary>The part of the rectangle that the sprite covers.</summary>
    public Rect DrawnRect
    {
        get
        {
            var rect = RectNode.Rect;
            if (!KeepAspect || Sprite == null)
                return rect;

            var fit = rect.Size / Sprite.Size;
            return Rect.FromCenter(rect.Center, Sprite.Size * MathF.Min(fit.X, fit.Y));
        }
    }

    /// <summary>Whether it paints its rectangle all in its colour, the same wherever its art is read.</summary>
    internal bool IsPlain => Sprite == Art.White && !Silhouette && !Tiled && FillAmount == 1;

    public void SetNativeSize() => RectNode.Size = Sprite?.Size ?? Vector2.Zero;

    // However it is sliced, tiled or filled, it stays inside the rectangle it is drawn in.
    internal override Rect? ReachIn(DrawList list) => Sprite == null ? null : DrawnRect.Transformed(Node.LocalToWorld * list.WorldToPixels);

    internal override bool IsOutOfSight(DrawList list) => Sprite == null || !list.CanSee(DrawnRect, Node.LocalToWorld);

    public override void Draw(DrawList list)
    {
        var rect = DrawnRect;
        if (Sprite == null || FillAmount == 0 || rect.IsEmpty)
            return;

        if (Silhouette)
            list.Silhouette(Sprite, rect, Node.LocalToWorld, Tint);
        else if (Tiled)
            list.Tiled(Sprite, rect, Node.LocalToWorld, Tint, Sprite.Size);
        else if (Sprite.Border != default && (FillAmount == 1 || FillMethod == FillMethod.LeftToRight))
            DrawSliced(list, Sprite, rect);
        else if (FillAmount < 1)
            list.Filled(Sprite, rect, Node.LocalToWorld, Tint, FillMethod, FillAmount);
        else
            list.Sprite(Sprite, rect, Node.LocalToWorld, Tint);
    }

    /// <summary>
    /// The pixels of a list that this image, drawn with a fade of <paramref name="alpha"/>, paints over with solid paint: as
    /// far into its border as the sprite is opaque, when the middle of its nine slices is, drawn whole and upright, less a
    /// pixel all round where its quad's edge may be only partly painted. Null when it hides nothing.
    /// </summary>
    internal Rect? SolidBox(DrawList list, float alpha, float margin)
    {
        // What the image itself says is asked first, so that one that cannot cover leaves its node unread.
        if (Sprite is not { IsSliced: true } sprite || Silhouette || Tiled || FillAmount < 1 || Color.A * alpha < 1)
            return null;

        var rect = DrawnRect;
        if (rect.IsEmpty)
            return null;

        var toPixels = Node.LocalToWorld * list.WorldToPixels;
        if (toPixels.M12 != 0 || toPixels.M21 != 0 || sprite.SolidInsets is not { } solid)
            return null;

        var room = rect.Size / Vector2.Max(sprite.Border.Total, Vector2.One);
        var borderScale = MathF.Min(1, MathF.Min(room.X, room.Y));
        var middle = SolidMiddle.Inside(rect, sprite.Border, borderScale);
        if (middle.IsEmpty)
            return null;

        // Beyond the middle the border is drawn at the size of its stamp, whose opaque edge may lie a pixel further in, and
        // whose filtering reads one more.
        var box = middle.Transformed(toPixels).Shrunk(margin);
        var painted = SolidMiddle.Inside(rect, solid, borderScale).Transformed(toPixels).Shrunk(margin + SolidMiddle.EdgeRoom);
        box = painted.IsEmpty ? box : Rect.FromMinMax(Vector2.Min(box.Min, painted.Min), Vector2.Max(box.Max, painted.Max));
        return box.IsEmpty ? null : box;
    }

    // Any setting may bring it into sight, as a new sprite does where it keeps its aspect, so one put aside is looked at again.
    void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        Unpark();
    }

    /// <summary>Borders that do not fit shrink evenly, so a pill stays a pill at any height.</summary>
    void DrawSliced(DrawList list, Sprite sprite, Rect rect)
    {
        var room = rect.Size / Vector2.Max(sprite.Border.Total, Vector2.One);
        var borderScale = MathF.Min(1, MathF.Min(room.X, room.Y));
        var width = Maths.Lerp(sprite.Border.Horizontal * borderScale, rect.Width, FillAmount);
        list.Sliced(sprite, rect with { Width = width }, Node.LocalToWorld, Tint, borderScale);
    }
}
