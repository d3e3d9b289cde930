using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;

namespace Tovarin.Engine.Tests;

/// <summary>A shade laid on the quads themselves: multiplied outside its clear box, cut at the box's edges.</summary>
public sealed class ShadeTests : IDisposable
{
    static readonly Rect Page = new(0, 0, 100, 100);
    static readonly Color Dim = new(0.72f, 0.67f, 0.66f);

    // In the world, y up; the page's pixels run y down, so this is pixels 30..70 across and 40..80 down.
    static readonly Rect Clear = new(30, 20, 40, 40);
    static readonly Rect ClearPixels = new(30, 40, 40, 40);

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Whatever a quad's place about the box, its pieces cover it once, each wholly inside the box or outside, the outside
    /// ones multiplied and the inside ones as they were, every corner reading the art where the whole quad read it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 0f, 0)] // wholly outside
    [InlineData(40, 30, 10, 10, 0f, 0)] // wholly inside
    [InlineData(20, 30, 20, 10, 0f, 0)] // across the left edge
    [InlineData(60, 50, 20, 20, 0f, 0)] // across a corner
    [InlineData(28, 30, 3, 10, 0f, 0)] // across the left edge by a pixel
    [InlineData(10, 10, 80, 80, 0f, 0)] // over the whole box
    [InlineData(25, 25, 50, 30, 0.6f, 0)] // turned, across every edge
    [InlineData(20, 30, 20, 10, 0f, 1)] // clipped
    [InlineData(20, 10, 60, 60, 0.3f, 2)] // turned and masked
    public void A_quad_is_cut_at_the_clear_box_into_pieces_that_cover_it_once_shaded_outside(
        float x, float y, float width, float height, float turn, int cut)
    {
        var local = new Rect(x, y, width, height);
        var toWorld = Matrix3x2.CreateRotation(turn, local.Center);
        var tint = new Color(0.9f, 0.5f, 0.3f, 0.8f);
        var (plain, shaded) = (Draw(shade: false), Draw(shade: true));
        var whole = Assert.Single(plain.Quads.ToArray());

        var (area, inside, outside) = (0f, 0, 0);
        foreach (var piece in shaded.Quads)
        {
            var bounds = Bounds(piece);
            var isInside = ClearPixels.Grown(1e-3f).Contains(bounds.Min) && ClearPixels.Grown(1e-3f).Contains(bounds.Max);
            Assert.True(isInside || bounds.Intersection(ClearPixels) is { Width: <= 1e-3f } or { Height: <= 1e-3f }, $"{bounds} lies across the box");
            Assert.Equal(isInside ? tint : tint * Dim, piece.Tint);
            Assert.Equal(whole.Stamp, piece.Stamp);
            foreach (var corner in (Corner[])[piece.A, piece.B, piece.C, piece.D])
                Assert.Equal(UvAt(whole, corner.Position), corner.Uv, new Near(1e-4f));
            area += Area(piece);
            (inside, outside) = (inside + (isInside ? 1 : 0), outside + (isInside ? 0 : 1));
        }

        Assert.Equal(Area(whole), area, 0.01f);
        var plainBounds = Bounds(whole);
        Assert.Equal(plainBounds.Overlaps(ClearPixels), inside > 0);
        Assert.Equal(!(ClearPixels.Contains(plainBounds.Min) && ClearPixels.Contains(plainBounds.Max)), outside > 0);

        DrawList Draw(bool shade)
        {
            var list = new DrawList();
            list.Begin(Page, 100, 100, Color.Clear);
            if (cut == 1)
                list.SetClip(new Rect(25, 0, 100, 100));
            if (cut == 2)
                list.SetMask(Art.White, new Rect(0, 0, 100, 100), Matrix3x2.CreateRotation(0.2f, Page.Center));
            if (shade)
                list.SetShade(Dim, Clear);
            list.Sprite(Art.White, local, toWorld, tint);
            return list;
        }
    }

    /// <summary>
    /// Painted, the shaded quads come to the plain picture multiplied outside the box, translucent art over a ground and a
    /// turned quad over both; and what follows the shade's lifting is left as it is.
    /// </summary>
    [Fact]
    public void Shaded_quads_paint_the_plain_picture_multiplied_outside_the_box()
    {
        var art = Sprite.FromSvg("shaded", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
              <defs><linearGradient id="g" x2="1" y2="1"><stop offset="0" stop-color="#f47f72"/><stop offset="1" stop-color="#4fa396"/></linearGradient></defs>
              <rect width="64" height="64" fill="url(#g)" fill-opacity="0.7"/>
              <circle cx="32" cy="32" r="20" fill="#fbe8c8"/>
            </svg>
            """);
        var (plain, shaded) = (Paint(shade: false), Paint(shade: true));
        var (worst, counted) = (0, 0);
        for (var i = 0; i < plain.Length; i += 4)
        {
            var (px, py) = (i / 4 % 100, i / 4 / 100);
            var isDimmed = !ClearPixels.Contains(new Vector2(px + 0.5f, py + 0.5f)) && py < 90;
            for (var channel = 0; channel < 4; channel++)
            {
                var expected = isDimmed && channel < 3 ? plain[i + channel] * (channel == 0 ? Dim.R : channel == 1 ? Dim.G : Dim.B) : plain[i + channel];
                worst = Math.Max(worst, (int)MathF.Abs(shaded[i + channel] - expected + 0.0f));
            }
            counted += isDimmed ? 1 : 0;
        }

        Assert.True(worst <= 1, $"{worst} steps apart at worst");
        Assert.True(counted > 5000);

        byte[] Paint(bool shade)
        {
            var texture = new Texture(100, 100);
            var list = texture.BeginDraw(Page, Color.Clear);
            if (shade)
                list.SetShade(Dim, Clear);
            list.Sprite(Art.White, new Rect(0, 10, 100, 90), Matrix3x2.Identity, Color.Hex(0xe8d4b0));
            list.Sprite(art, new Rect(15, 15, 60, 60), Matrix3x2.Identity, Color.White.WithAlpha(0.8f));
            list.Sprite(art, new Rect(45, 35, 40, 30), Matrix3x2.CreateRotation(0.5f, new Vector2(65, 50)), Color.White);
            list.SetShade(default, null);
            list.Sprite(Art.White, new Rect(0, 0, 100, 10), Matrix3x2.Identity, Color.Hex(0x3a2420));
            return texture.Copy().ToRgba();
        }
    }

    static Rect Bounds(in Quad quad) => Rect.FromMinMax(
        Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position)),
        Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position)));

    // Of a convex shape of four corners, the last of which may repeat the third.
    static float Area(in Quad quad) => MathF.Abs(Cross(quad.A.Position, quad.B.Position, quad.C.Position) + Cross(quad.A.Position, quad.C.Position, quad.D.Position)) / 2;

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // Where an affine quad reads its art at a point: by its corners A, B and D.
    static Vector2 UvAt(in Quad quad, Vector2 point)
    {
        var (across, down) = (quad.B.Position - quad.A.Position, quad.D.Position - quad.A.Position);
        var offset = point - quad.A.Position;
        var determinant = across.X * down.Y - across.Y * down.X;
        var s = (offset.X * down.Y - offset.Y * down.X) / determinant;
        var t = (across.X * offset.Y - across.Y * offset.X) / determinant;
        return quad.A.Uv + (quad.B.Uv - quad.A.Uv) * s + (quad.D.Uv - quad.A.Uv) * t;
    }

    sealed class Near(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        public int GetHashCode(Vector2 value) => 0;
    }
}
