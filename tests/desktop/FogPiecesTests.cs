namespace Pawlour.Desktop.Tests;

public sealed class FogPiecesTests
{
    // Photo mode's shade at the player's window as the stage cuts it: the view less the viewfinder, its foot cut about the
    // controls' counter, the viewfinder's sides overlapping the band above by a rounding step.
    static readonly List<(Vector2 Min, Vector2 Max)> PhotoShade =
    [
        (new(-1523.8333f, -1406.8895f), new(2192.8335f, 451.44385f)),
        (new(-1523.8333f, 738.5563f), new(2192.8335f, 1055.4834f)),
        (new(-1523.8333f, 1192.5751f), new(2192.8335f, 2596.8896f)),
        (new(-1523.8333f, 1055.4834f), new(3.000061f, 1192.5751f)),
        (new(666.00006f, 1055.4834f), new(2192.8335f, 1192.5751f)),
        (new(-1711.0604f, 451.44376f), new(147.27295f, 738.5563f)),
        (new(521.7272f, 451.44376f), new(2380.0605f, 738.5563f)),
    ];

    /// <summary>
    /// Quads that lie across the shade's edges, upright, turned, sheared and of no parallel sides, in pieces: every pixel
    /// centre that the quad covers is covered by a piece that is shaded just where the shade covers that centre, and shows the
    /// stamp there as the quad's own triangle does; and the pieces add up to the quad's area, so none overlaps another.
    /// </summary>
    [Fact]
    public void Pieces_cover_the_quad_once_shaded_where_the_shade_is_with_its_stamp_in_place()
    {
        var random = new Random(11);
        var corners = new List<Vector2[]>
        {
            new[] { new Vector2(100, 400), new Vector2(200, 400), new Vector2(200, 500), new Vector2(100, 500) },
            new[] { new Vector2(500, 700), new Vector2(700, 720), new Vector2(690, 1100), new Vector2(480, 1080) },
        };
        for (var i = 0; i < 60; i++)
        {
            var centre = new Vector2(random.Next(0, 669), random.Next(380, 1200));
            var (width, height, turn, shear) = (random.Next(4, 260), random.Next(4, 260), (float)random.NextDouble() * 6.3f, (float)random.NextDouble() - 0.5f);
            var (across, up) = (new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * width, new Vector2(-MathF.Sin(turn) + shear, MathF.Cos(turn)) * height);
            var a = centre - (across + up) / 2;
            // Every third quad has one corner pulled in, so that its sides are not parallel.
            var pull = i % 3 == 0 ? up * 0.3f : Vector2.Zero;
            corners.Add([a, a + across, a + across + up - pull, a + up]);
        }

        foreach (var at in corners)
        {
            var quad = new Quad(new(at[0], new(0, 0)), new(at[1], new(1, 0)), new(at[2], new(1, 1)), new(at[3], new(0, 1)), default, default, default);
            var pieces = new Collected([]);
            FogPieces.Cut(quad, PhotoShade, ref pieces);
            var area = pieces.List.Sum(piece => Area(piece.Corners[0].Position, piece.Corners[1].Position, piece.Corners[2].Position)
                + Area(piece.Corners[0].Position, piece.Corners[2].Position, piece.Corners[3].Position));
            var whole = Area(at[0], at[1], at[2]) + Area(at[0], at[2], at[3]);
            Assert.True(MathF.Abs(area - whole) <= 1e-3f * whole, $"pieces of {string.Join(", ", at)} cover {area} of {whole}");

            foreach (var piece in pieces.List)
            {
                var middle = piece.Corners.Aggregate(Vector2.Zero, (sum, corner) => sum + corner.Position) / 4;
                Assert.Equal(FogPieces.IsShaded(middle, PhotoShade), piece.IsShaded);
            }

            var (min, max) = (Vector2.Min(Vector2.Min(at[0], at[1]), Vector2.Min(at[2], at[3])), Vector2.Max(Vector2.Max(at[0], at[1]), Vector2.Max(at[2], at[3])));
            for (var y = MathF.Floor(min.Y) + 0.5f; y < max.Y; y++)
            {
                for (var x = MathF.Floor(min.X) + 0.5f; x < max.X; x++)
                {
                    var centre = new Vector2(x, y);
                    var own = Uv(quad.A, quad.B, quad.C, centre, 0) ?? Uv(quad.A, quad.C, quad.D, centre, 0);
                    // A centre on a seam inside a piece (a diagonal of its fan) may fall a rounding step outside both of its
                    // triangles, so it is looked for again a hair wider.
                    var found = Hits(pieces.List, centre, 0);
                    if (found.Count == 0)
                        found = Hits(pieces.List, centre, -1e-5f);
                    if (own is not { } uv)
                        continue;
                    Assert.True(found.Count > 0, $"{centre} of {string.Join(", ", at)} is in no piece");
                    foreach (var (piece, pieceUv) in found)
                    {
                        Assert.True(FogPieces.IsShaded(centre, PhotoShade) == piece.IsShaded, $"{centre} of {string.Join(", ", at)} in a piece shaded {piece.IsShaded}");
                        Assert.True(Vector2.Distance(uv, pieceUv!.Value) < 1e-3f, $"{centre}: {pieceUv} for {uv}");
                    }
                }
            }
        }
    }

    static List<(Piece Piece, Vector2? Uv)> Hits(List<Piece> pieces, Vector2 centre, float edge) =>
        pieces.Select(piece => (piece, Uv(piece.Corners[0], piece.Corners[1], piece.Corners[2], centre, edge) ?? Uv(piece.Corners[0], piece.Corners[2], piece.Corners[3], centre, edge)))
            .Where(hit => hit.Item2 != null).ToList();

    static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;

    // The stamp's place at a point of a triangle, by its corners' weights; null outside it, or past a hair over its edges.
    static Vector2? Uv(in Corner a, in Corner b, in Corner c, Vector2 p, float edge)
    {
        var d = (b.Position.Y - c.Position.Y) * (a.Position.X - c.Position.X) + (c.Position.X - b.Position.X) * (a.Position.Y - c.Position.Y);
        if (MathF.Abs(d) < 1e-6f)
            return null;
        var wa = ((b.Position.Y - c.Position.Y) * (p.X - c.Position.X) + (c.Position.X - b.Position.X) * (p.Y - c.Position.Y)) / d;
        var wb = ((c.Position.Y - a.Position.Y) * (p.X - c.Position.X) + (a.Position.X - c.Position.X) * (p.Y - c.Position.Y)) / d;
        var wc = 1 - wa - wb;
        return wa >= edge && wb >= edge && wc >= edge ? a.Uv * wa + b.Uv * wb + c.Uv * wc : null;
    }

    readonly record struct Piece(Corner[] Corners, bool IsShaded);

    readonly struct Collected(List<Piece> list) : FogPieces.IPieces
    {
        public List<Piece> List => list;

        public void Add(in Corner a, in Corner b, in Corner c, in Corner d, bool isShaded) => list.Add(new Piece([a, b, c, d], isShaded));
    }

    /// <summary>
    /// The rule takes only the last run of flat see-through quads of the white, in one tint, upright, apart, with no edge
    /// near a pixel's centre, that shades more than half of the view and not all of it; a run after it that is no shade is
    /// passed over; whatever breaks the rule leaves the shade to be blended.
    /// </summary>
    [Theory]
    [InlineData("shade", 3)]
    [InlineData("shade then art", 3)]
    [InlineData("photo mode's shade", 7)]
    [InlineData("shade then a small dim", 3)]
    [InlineData("solid", 0)]
    [InlineData("overlapping", 0)]
    [InlineData("edge on a centre", 0)]
    [InlineData("turned", 0)]
    [InlineData("two tints", 0)]
    [InlineData("art between", 2)]
    [InlineData("the whole view", 0)]
    [InlineData("under half the view", 0)]
    public void The_shade_is_found_only_as_the_rule_says(string layout, int found)
    {
        var (white, art) = (new object(), new object());
        var dim = new Color(0.2f, 0.1f, 0.1f, 0.4f);
        var quads = new List<(Quad Quad, object Stamp)> { (Box(0, 0, 600, 900, Color.White), art) };
        (Quad, object) Shade(float left, float top, float right, float bottom, Color? tint = null) => (Box(left, top, right, bottom, tint ?? dim), white);
        (Quad, object)[] shade = [Shade(-50.2f, -50.2f, 650.2f, 300.2f), Shade(-50.2f, 300.2f, 200.2f, 950.2f), Shade(400.2f, 300.2f, 650.2f, 950.2f)];
        quads.AddRange(layout switch
        {
            "shade" => shade,
            "shade then art" => [.. shade, (Box(10, 10, 50, 50, Color.White), art)],
            "photo mode's shade" => [.. PhotoShade.Select(box => Shade(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y))],
            "shade then a small dim" => [.. shade, Shade(10, 10, 50, 50, dim with { A = 0.2f })],
            "solid" => [Shade(-50.2f, -50.2f, 650.2f, 300.2f, dim with { A = 1 }), shade[1], shade[2]],
            "overlapping" => [shade[0], Shade(-50.2f, 290.2f, 200.2f, 950.2f), shade[2]],
            "edge on a centre" => [shade[0], Shade(-50.2f, 300.2f, 200.5f, 950.2f), shade[2]],
            "turned" => [(new Quad(new(new(-50, 500), default), new(new(650, 505), default), new(new(650, 950), default), new(new(-50, 950), default), dim, default, default), white)],
            "two tints" => [shade[0], Shade(-50.2f, 300.2f, 200.2f, 950.2f, dim with { A = 0.5f }), shade[2]],
            "art between" => [shade[0], shade[1], (Box(10, 10, 50, 50, Color.White), art), shade[2]],
            "the whole view" => [Shade(-50.2f, -50.2f, 650.2f, 950.2f)],
            "under half the view" => [Shade(-50.2f, -50.2f, 650.2f, 300.2f), Shade(-50.2f, 300.2f, 100.2f, 950.2f)],
            _ => throw new ArgumentException(layout),
        });

        var shading = new ShadeFog();
        var (list, stamps) = (quads.Select(entry => entry.Quad).ToArray(), quads.Select(entry => entry.Stamp).ToArray());
        shading.Find(list, stamps, white, new Vector2(600, 900));
        Assert.Equal(found, shading.Boxes.Count);
        Assert.Equal(found, shading.End - shading.Start);
        Assert.True(found == 0 || shading.Start == 1, $"found from {shading.Start}");

        shading.Find(list, stamps, white, new Vector2(600, 900), isOn: false);
        Assert.False(shading.IsFound);
    }

    static Quad Box(float left, float top, float right, float bottom, Color tint) =>
        new(new(new(left, bottom), default), new(new(right, bottom), default), new(new(right, top), default), new(new(left, top), default), tint, default, default);
}
