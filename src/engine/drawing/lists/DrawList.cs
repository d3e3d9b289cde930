namespace Tovarin.Engine.Drawing;

/// <summary>One picture as textured quads, back to front. It holds no pixels: a painter makes those when it needs them.</summary>
public sealed partial class DrawList
{
    // Two plain arrays, taken in turn: each frame writes over the one of the frame before last from the front, and leaves the
    // last frame's as it was, for a painter to compare with. What an array holds beyond its own frame's end is cleared once
    // it is let go, so that it does not keep that artwork.
    Quad[] quads = [];
    Quad[] earlier = [];
    int count;
    int earlierCount;
    int filled;
    int earlierFilled;

    readonly Patch[] maskPatches = new Patch[Patch.MostSlices];

    // Each mask patch's box in pixels, grown by a pixel, so that a quad clear of it is not cut against it for nothing.
    readonly Rect[] maskPatchBoxes = new Rect[Patch.MostSlices];
    Matrix3x2 worldToPixels;
    Rect screen;
    Rect visible;
    bool isClipped;
    Stamp mask;
    int maskPatchCount;

    // The box, in pixels, that the mask's patches lie in.
    Rect maskBox;

    // The pixels where the mask is surely solid paint, its filtering and a pixel's reach allowed for; empty when none are.
    Rect maskSolid;
    Matrix3x2 pixelsToMask;
    Stamp.Buckets buckets;

    // Stands for this list in the marks of its frames, which renderers keep.
    readonly object token = new();

    public Rect View { get; private set; }
    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }
    public Color Background { get; private set; }

    /// <summary>While set, sprites are drawn as flat shapes in their tint.</summary>
    public bool Silhouettes { get; set; }

    /// <summary>
    /// Whether a quad that lies wholly where its mask is solid paint goes in whole and plain, as the mask changes none of its
    /// pixels there; off, every quad under a mask is cut along the mask's slices and each piece masked.
    /// </summary>
    public bool UnmasksSolid { get; set; } = true;

    /// <summary>Whether a sprite drawn with a kept stamp may take it again; off, its stamp is chosen afresh every time.</summary>
    public bool KeepsStamps { get; set; } = true;

    /// <summary>Nobody sees this picture, as an opaque cover stands over it.</summary>
    public bool IsCovered { get; set; }

    /// <summary>Whether some quad shows an editable texture, or is masked by one, whose pixels may have changed since.</summary>
    public bool HasTextures { get; private set; }

    public ReadOnlySpan<Quad> Quads => new(quads, 0, count);

    /// <summary>The quads of the frame before this one, as they were; empty before the second frame, or while not shown.</summary>
    public ReadOnlySpan<Quad> EarlierQuads => ShowsEarlier ? new(earlier, 0, earlierCount) : default;

    /// <summary>Whether the painter is shown the frame before, to keep what stayed the same; off, it paints every frame whole.</summary>
    public bool ShowsEarlier { get; set; } = true;

    /// <summary>How many frames have been begun.</summary>
    public int Frames { get; private set; }

    /// <summary>This frame of this list, which no other frame of any list matches.</summary>
    internal FrameMark Mark { get; private set; }

    /// <summary>This list's frame before this one; no frame before the second.</summary>
    internal FrameMark EarlierMark { get; private set; }

    /// <summary>Whether the frame before this one had the same view on the same pixels, so that its quads still stand.</summary>
    internal bool IsLikeEarlier { get; private set; }

    public void Begin(Rect worldView, int pixelWidth, int pixelHeight, Color background)
    {
        IsLikeEarlier = Frames > 0 && worldView == View && pixelWidth == PixelWidth && pixelHeight == PixelHeight;
        (EarlierMark, Mark) = (Mark, new FrameMark(token, Frames + 1));
        (View, PixelWidth, PixelHeight, Background) = (worldView, pixelWidth, pixelHeight, background);
        worldToPixels = Matrix3x2.CreateTranslation(-worldView.Left, -worldView.Top)
            * Matrix3x2.CreateScale(pixelWidth / worldView.Width, -pixelHeight / worldView.Height);
        screen = new Rect(0, 0, pixelWidth, pixelHeight);
        filled = Math.Max(filled, count);
        Array.Clear(quads, count, filled - count);
        (quads, earlier, filled, earlierFilled) = (earlier, quads, earlierFilled, count);
        (earlierCount, count) = (count, 0);
        Frames++;
        (Silhouettes, IsCovered, HasTextures) = (false, false, false);
        covers.Clear();
        ForgetUnseen();
        mask = default;
        SetClip(null);
        LiftShade();
    }

    /// <summary>Cuts what follows to a box in the world; null lifts the clip.</summary>
    public void SetClip(Rect? world)
    {
        isClipped = world is not null;
        visible = world switch
        {
            null => screen,
            { IsEmpty: true } => default,
            { } box => box.Transformed(worldToPixels).Intersection(screen),
        };
    }

    /// <summary>Shows what follows through a sprite's alpha, nine-sliced if it has a border; null lifts the mask.</summary>
    public void SetMask(Sprite? sprite, Rect local, in Matrix3x2 toWorld, float borderScale = 1)
    {
        mask = default;
        if (sprite is null)
            return;

        var toPixels = toWorld * worldToPixels;
        maskBox = local.Transformed(toPixels);
        var canSee = Matrix3x2.Invert(toPixels, out pixelsToMask) && !local.IsEmpty;
        maskPatchCount = canSee ? Patch.Slice(sprite, local, ref borderScale, maskPatches) : 0;
        for (var i = 0; i < maskPatchCount; i++)
            maskPatchBoxes[i] = Rect.FromMinMax(maskPatches[i].Min, maskPatches[i].Max).Transformed(toPixels).Grown(1);
        // A quad reaches a pixel past its corners, and the mask's stamp may be solid a little less far than its sprite is at
        // its own size; only an upright mask is looked at, as only then is its solid box upright on the screen.
        var isSolidKnown = canSee && UnmasksSolid && toPixels.M12 == 0 && toPixels.M21 == 0 && sprite.SolidInsets is not null;
        maskSolid = isSolidKnown
            ? SolidMiddle.Inside(local, sprite.SolidInsets!.Value, borderScale).Transformed(toPixels).Shrunk(1 + SolidMiddle.EdgeRoom)
            : default;
        var scale = sprite.IsSliced ? new Vector2(borderScale) : local.Size / sprite.Size;
        mask = Stamp.For(sprite.Artwork, scale * ScaleOf(toPixels), isSilhouette: true, ref buckets);
    }

    /// <summary>
    /// Adds again <paramref name="count"/> quads of the frame before, from <paramref name="start"/>, and says where they now
    /// begin. Only quads of no editable texture may be copied, since those are what <see cref="HasTextures"/> watches for.
    /// </summary>
    internal int Replay(int start, int count)
    {
        var at = this.count;
        if (at + count > quads.Length)
            Array.Resize(ref quads, Math.Max(Math.Max(64, quads.Length * 2), at + count));
        Array.Copy(earlier, start, quads, at, count);
        this.count += count;
        return at;
    }

    /// <summary>The pixels that anything added now can reach: those the clip lets through, within the mask's box if there is one.</summary>
    internal Rect Reachable => mask.Artwork is null ? visible : visible.Intersection(maskBox);

    /// <summary>Whether nothing added now could show: the clip lets nothing through, or the mask lies wholly outside it.</summary>
    internal bool ReachesNothing => visible.IsEmpty || Reachable is { Width: < 0 } or { Height: < 0 };

    /// <summary>From the world to this frame's pixels, y down.</summary>
    internal Matrix3x2 WorldToPixels => worldToPixels;

    /// <summary>Takes back the quads from <paramref name="start"/> on, as if they had never been added.</summary>
    internal void Truncate(int start, bool hadTextures)
    {
        while (covers.Count > 0 && covers[^1].End > start)
            covers.RemoveAt(covers.Count - 1);
        Array.Clear(quads, start, count - start);
        (count, HasTextures) = (start, hadTextures);
    }

    /// <summary>Whether any of the quads from <paramref name="start"/> on shows an editable texture, or is masked by one.</summary>
    internal bool ShowsTexturesFrom(int start)
    {
        if (!HasTextures)
            return false;

        foreach (ref readonly var quad in Quads[start..])
        {
            if (quad.Stamp.Artwork is Texture || quad.Mask.Artwork is Texture)
                return true;
        }

        return false;
    }

    /// <summary>Whether any of a box could show, for skipping whole groups of sprites.</summary>
    public bool CanSee(Rect world) => !visible.IsEmpty && world.Transformed(worldToPixels).Overlaps(visible);

    /// <summary>Whether anything drawn inside a box of some space could show, a pixel's rounding allowed for.</summary>
    internal bool CanSee(Rect local, in Matrix3x2 toWorld) =>
        !visible.IsEmpty && local.Transformed(toWorld * worldToPixels).Grown(1).Overlaps(visible);

    /// <summary>Whether text laid out in a box could show: what <see cref="Text"/> asks before it draws a glyph.</summary>
    internal bool CanSee(TextBlock text, Rect local, in Matrix3x2 toWorld) =>
        !visible.IsEmpty && text.Arrange(local).Grown(text.FontSize + text.ShadowOffset.Length()).Transformed(toWorld * worldToPixels).Overlaps(visible);

    /// <summary>Stretches a sprite over a box.</summary>
    public void Sprite(Sprite sprite, Rect local, in Matrix3x2 toWorld, Color tint)
    {
        if (Shows(sprite, local, toWorld, tint, out var toPixels))
            Add(new Patch(local), toPixels, tint, StampFor(sprite, local.Size / sprite.Size, toPixels));
    }

    /// <summary>
    /// Stretches a sprite over its own bounds. Its stamp depends only on the artwork and on how the sprite is turned and sized
    /// on screen, so <paramref name="kept"/> carries it from one call to the next while those stay the same.
    /// </summary>
    internal void Sprite(Sprite sprite, in Matrix3x2 toWorld, Color tint, ref KeptStamp kept)
    {
        var local = sprite.Bounds;
        if (!Shows(sprite, local, toWorld, tint, out var toPixels))
            return;

        var turn = new Vector4(toPixels.M11, toPixels.M12, toPixels.M21, toPixels.M22);
        if (!KeepsStamps || kept.Artwork != sprite.Artwork || kept.Turn != turn || kept.Silhouettes != Silhouettes || sprite.Artwork is Texture)
            kept = new(sprite.Artwork, turn, Silhouettes, StampFor(sprite, local.Size / sprite.Size, toPixels));

        Add(new Patch(local), toPixels, tint, kept.Stamp);
    }

    public void Silhouette(Sprite sprite, Rect local, in Matrix3x2 toWorld, Color tint)
    {
        var before = Silhouettes;
        Silhouettes = true;
        Sprite(sprite, local, toWorld, tint);
        Silhouettes = before;
    }

    /// <summary>
    /// Stretches only the middle, and leaves it out where the sprite is hollow. Each pixel of the border covers
    /// <paramref name="borderScale"/> local units.
    /// </summary>
    public void Sliced(Sprite sprite, Rect local, in Matrix3x2 toWorld, Color tint, float borderScale = 1)
    {
        if (!sprite.IsSliced)
        {
            Sprite(sprite, local, toWorld, tint);
        }
        else if (!local.IsEmpty && Shows(sprite, local, toWorld, tint, out var toPixels))
        {
            Span<Patch> patches = stackalloc Patch[Patch.MostSlices];
            // A middle that is clear paint would blend nothing over all it spans, nor would a hollow sprite's edge slices
            // about the band of their paint across them.
            var count = Patch.Slice(sprite, local, ref borderScale, patches, hasMiddle: !sprite.IsHollow);
            var stamp = StampFor(sprite, new Vector2(borderScale), toPixels);
            count = Patch.CutToPaint(sprite, stamp, patches[..count]);
            foreach (ref var patch in patches[..count])
                Add(patch, toPixels, tint, stamp);
        }
    }

    /// <summary>Repeats a sprite from the box's bottom left, cutting the last row and column to fit.</summary>
    public void Tiled(Sprite sprite, Rect local, in Matrix3x2 toWorld, Color tint, Vector2 tileSize)
    {
        if (tileSize is not { X: > 0, Y: > 0 } || !Shows(sprite, local, toWorld, tint, out var toPixels))
            return;
        if (!Matrix3x2.Invert(toPixels, out var toLocal))
            return;

        var stamp = StampFor(sprite, tileSize / sprite.Size, toPixels);
        var seen = visible.Transformed(toLocal).Intersection(local);
        var first = Vector2.Truncate((seen.Min - local.Min) / tileSize);
        var end = (seen.Max - local.Min) / tileSize;
        for (var row = first.Y; row < end.Y; row++)
        {
            for (var column = first.X; column < end.X; column++)
            {
                var min = local.Min + new Vector2(column, row) * tileSize;
                var max = Vector2.Min(local.Min + new Vector2(column + 1, row + 1) * tileSize, local.Max);
                if (max.X > min.X && max.Y > min.Y)
                    Add(new Patch(min, max, Vector2.Zero, (max - min) / tileSize), toPixels, tint, stamp);
            }
        }
    }

    /// <summary>Shows a fraction of a sprite. A bar with a border is nine-sliced first and cut afterwards.</summary>
    public void Filled(
        Sprite sprite, Rect local, in Matrix3x2 toWorld, Color tint, FillMethod method, float amount, float borderScale = 1)
    {
        amount = Maths.Clamp01(amount);
        if (amount is not > 0 || local.IsEmpty || !Shows(sprite, local, toWorld, tint, out var toPixels))
            return;

        if (method is FillMethod.Clockwise or FillMethod.CounterClockwise)
        {
            var stamp = StampFor(sprite, local.Size / sprite.Size, toPixels);
            AddSweep(local, toPixels, tint, stamp, amount, method == FillMethod.Clockwise ? 1 : -1);
            return;
        }

        var empty = local.Size * (1 - amount);
        var shown = local.Shrunk(method switch
        {
            FillMethod.LeftToRight => new Insets(0, 0, empty.X, 0),
            FillMethod.RightToLeft => new Insets(empty.X, 0, 0, 0),
            FillMethod.BottomToTop => new Insets(0, empty.Y, 0, 0),
            _ => new Insets(0, 0, 0, empty.Y),
        });

        Span<Patch> patches = stackalloc Patch[Patch.MostSlices];
        var count = Patch.Slice(sprite, local, ref borderScale, patches);
        var bar = StampFor(sprite, sprite.IsSliced ? new Vector2(borderScale) : local.Size / sprite.Size, toPixels);
        foreach (ref var patch in patches[..count])
        {
            var min = Vector2.Max(patch.Min, shown.Min);
            var max = Vector2.Min(patch.Max, shown.Max);
            if (max.X > min.X && max.Y > min.Y)
                Add(patch, min, max, toPixels, tint, bar);
        }
    }

    /// <summary>Stretches a sprite between any four points of the world that make a convex shape.</summary>
    public void Quad(Sprite sprite, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Color tint)
    {
        if (tint.A <= 0 || sprite == Art.Blank)
            return;

        var size = new Vector2(Vector2.Distance(bottomLeft, bottomRight), Vector2.Distance(bottomLeft, topLeft));
        Add(
            new Corner(Vector2.Transform(bottomLeft, worldToPixels), Vector2.UnitY),
            new Corner(Vector2.Transform(bottomRight, worldToPixels), Vector2.One),
            new Corner(Vector2.Transform(topRight, worldToPixels), Vector2.UnitX),
            new Corner(Vector2.Transform(topLeft, worldToPixels), Vector2.Zero),
            tint,
            StampFor(sprite, size / sprite.Size, worldToPixels));
    }

    /// <summary>Lays text out in a box and draws it. Its sizes are in the box's units.</summary>
    public void Text(TextBlock text, Rect local, in Matrix3x2 toWorld, Color tint)
    {
        if (tint.A <= 0 || text.Text.Length == 0 || !CanSee(text, local, toWorld))
            return;

        var toPixels = toWorld * worldToPixels;
        var outline = text.OutlineColor.A > 0 ? text.OutlineWidth : 0;
        if (text.ShadowOffset != default)
            AddGlyphs(text, local.Min + text.ShadowOffset, toPixels, text.ShadowColor * tint, outline);
        if (outline > 0)
            AddGlyphs(text, local.Min, toPixels, text.OutlineColor * tint, outline);
        AddGlyphs(text, local.Min, toPixels, text.Color * tint, 0);
    }

    void AddGlyphs(TextBlock text, Vector2 origin, in Matrix3x2 toPixels, Color color, float outline)
    {
        if (color.A <= 0)
            return;

        var size = text.FittedFontSize;
        var scale = ScaleOf(toPixels);
        var pixelsPerEm = MathF.Max(scale.X, scale.Y) * size;
        foreach (ref readonly var placed in text.Glyphs)
        {
            if (placed.Font.Shape(placed.Id, outline / size) is not { } glyph)
                continue;

            var box = new Rect(origin + placed.Position + glyph.Box.Min * size, glyph.Box.Size * size);
            Add(new Patch(box), toPixels, color, Stamp.For(glyph, new Vector2(pixelsPerEm / Font.EmSize), isSilhouette: false, ref buckets));
        }
    }

    /// <summary>Fans out from the centre in eighths of a turn, each of which meets just one side of the box.</summary>
    void AddSweep(Rect local, in Matrix3x2 toPixels, Color tint, Stamp stamp, float amount, int direction)
    {
        const float Eighth = 1f / 8;
        var whole = new Patch(local);
        var centre = CornerAt(whole, local.Center, toPixels);
        for (var turn = 0f; turn < amount; turn += Eighth)
        {
            var from = CornerAt(whole, Rim(turn), toPixels);
            var to = CornerAt(whole, Rim(MathF.Min(turn + Eighth, amount)), toPixels);
            Add(centre, from, to, to, tint, stamp);
        }

        Vector2 Rim(float turn)
        {
            var (sin, cos) = float.SinCosPi(2 * turn);
            return local.Center + new Vector2(sin * direction, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)) * local.Extents;
        }
    }

    bool Shows(Sprite sprite, Rect local, in Matrix3x2 toWorld, Color tint, out Matrix3x2 toPixels)
    {
        toPixels = toWorld * worldToPixels;
        return tint.A > 0
            && sprite != Art.Blank
            && local.Transformed(toPixels) is { IsEmpty: false } box
            && box.Overlaps(visible);
    }

    Stamp StampFor(Sprite sprite, Vector2 unitsPerPixel, in Matrix3x2 toPixels) =>
        Stamp.For(sprite.Artwork, Vector2.Abs(unitsPerPixel) * ScaleOf(toPixels), Silhouettes, ref buckets);

    static Vector2 ScaleOf(in Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    static Corner CornerAt(in Patch patch, Vector2 point, in Matrix3x2 toPixels) =>
        new(Vector2.Transform(point, toPixels), patch.UvAt(point));

    void Add(in Patch patch, in Matrix3x2 toPixels, Color tint, Stamp stamp) =>
        Add(patch, patch.Min, patch.Max, toPixels, tint, stamp);

    void Add(in Patch patch, Vector2 min, Vector2 max, in Matrix3x2 toPixels, Color tint, Stamp stamp)
    {
        // A box's corners share two texture coordinates across and two up, so they are worked out once each, by the same
        // sums as a single corner's, in one division.
        var (span, from, to) = (patch.Max - patch.Min, min - patch.Min, max - patch.Min);
        var along = new Vector4(from.X, from.Y, to.X, to.Y) / new Vector4(span.X, span.Y, span.X, span.Y);
        var uvSpan = patch.UvMax - patch.UvMin;
        var near = patch.UvMin + new Vector2(along.X, along.Y) * uvSpan;
        var far = patch.UvMin + new Vector2(along.Z, along.W) * uvSpan;
        (near.Y, far.Y) = (1 - near.Y, 1 - far.Y);
        Add(
            new Corner(Vector2.Transform(min, toPixels), near),
            new Corner(Vector2.Transform(new(max.X, min.Y), toPixels), new(far.X, near.Y)),
            new Corner(Vector2.Transform(max, toPixels), far),
            new Corner(Vector2.Transform(new(min.X, max.Y), toPixels), new(near.X, far.Y)),
            tint,
            stamp);
    }

    void Add(in Corner a, in Corner b, in Corner c, in Corner d, Color tint, Stamp stamp)
    {
        var min = Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position));
        var max = Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position));
        if (visible.IsEmpty || !Rect.FromMinMax(min, max).Overlaps(visible))
            return;

        var crossesClip = isClipped && !(visible.Contains(min) && visible.Contains(max));
        if (crossesClip || mask.Artwork is not null)
            AddCut([a, b, c, d], crossesClip, tint, stamp);
        else
        {
            HasTextures |= stamp.Artwork is Texture;
            if (IsShaded)
                AddShaded([a, b, c, d], tint, stamp, default);
            else
                Next() = new Quad(a, b, c, d, tint, stamp, default);
        }
    }

    // Its rooms for corners are read only as far as they have been written, so they are not cleared first.
    [System.Runtime.CompilerServices.SkipLocalsInit]
    void AddCut(ReadOnlySpan<Corner> quad, bool crossesClip, Color tint, Stamp stamp)
    {
        Span<Corner> corners = stackalloc Corner[Polygon.MostCorners];
        quad.CopyTo(corners);
        var count = crossesClip ? Polygon.Clip(corners, quad.Length, visible.Min, visible.Max, Matrix3x2.Identity) : quad.Length;
        if (mask.Artwork is null || count < 3)
        {
            AddFan(corners[..count], tint, stamp, mask);
            return;
        }

        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners[1..count])
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));

        // Where the mask is solid it changes no pixel, so a quad that lies wholly there needs neither its cuts nor the mask.
        if (!maskSolid.IsEmpty && maskSolid.Contains(min) && maskSolid.Contains(max))
        {
            AddFan(corners[..count], tint, stamp, default);
            return;
        }

        Span<Corner> piece = stackalloc Corner[Polygon.MostCorners];
        for (var i = 0; i < maskPatchCount; i++)
        {
            if (!maskPatchBoxes[i].Overlaps(Rect.FromMinMax(min, max)))
                continue;

            ref var patch = ref maskPatches[i];
            corners[..count].CopyTo(piece);
            var inside = piece[..Polygon.Clip(piece, count, patch.Min, patch.Max, pixelsToMask)];
            foreach (ref var corner in inside)
                corner.MaskUv = patch.UvAt(Vector2.Transform(corner.Position, pixelsToMask));
            AddFan(inside, tint, stamp, mask);
        }
    }

    void AddFan(ReadOnlySpan<Corner> corners, Color tint, Stamp stamp, Stamp through)
    {
        if (IsShaded && corners.Length > 2)
            AddShaded(corners, tint, stamp, through);
        else
            AddPieces(corners, tint, stamp, through);
    }

    void AddPieces(ReadOnlySpan<Corner> corners, Color tint, Stamp stamp, Stamp through)
    {
        var last = corners.Length - 1;
        HasTextures |= last > 1 && (stamp.Artwork is Texture || through.Artwork is Texture);
        for (var i = 1; i < last; i += 2)
            Next() = new Quad(corners[0], corners[i], corners[i + 1], corners[Math.Min(i + 2, last)], tint, stamp, through);
    }

    ref Quad Next()
    {
        if (count == quads.Length)
            Array.Resize(ref quads, Math.Max(64, quads.Length * 2));
        return ref quads[count++];
    }
}
