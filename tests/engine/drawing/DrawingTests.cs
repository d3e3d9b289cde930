using System.Runtime.CompilerServices;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Skeletons;

namespace Tovarin.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -30 40 40" data-slice="10 10 10 10">
          <rect class="coat" x="-10" y="-30" width="40" height="40" fill="#ff0000"/>
          <rect class="bib" display="none" x="0" y="-20" width="20" height="20" fill="#0000ff"/>
        </svg>
        """;

    static readonly Color Red = Color.Hex(0xff0000);
    static readonly Color Green = Color.Hex(0x00ff00);
    static readonly Color Blue = Color.Hex(0x0000ff);
    static readonly Rect Page = new(0, 0, 100, 100);
    static readonly Matrix3x2 Same = Matrix3x2.Identity;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_origin_is_the_pivot_and_a_palette_recolours_shows_and_hides()
    {
        Assert.Equal(new Vector2(0.25f, 0.25f), Sprite.FromSvg("cat", Svg).Pivot);
        Assert.Equal(Red, Middle(Palette.Empty));
        Assert.Equal(Green, Middle(Palette.Empty.With("coat", Green)));
        Assert.Equal(Blue, Middle(Palette.Empty.Show("bib")));
        Assert.Equal(Green, Middle(Palette.Empty.With("bib", Green)));
        Assert.Equal(Color.Clear, Middle(Palette.Empty.With("coat", Green).Merge(Palette.Empty.Hide("coat"))));

        static Color Middle(Palette palette) => Texture.FromSprite(Sprite.FromSvg("cat", Svg, palette)).GetPixel(20, 20);
    }

    [Fact]
    public void A_missing_drawing_is_one_warning_and_draws_nothing()
    {
        var picture = Paint(list => list.Sprite(Art.Get("no/such"), Page, Same, Color.White));
        Art.Get("no/such");

        Assert.Equal(Color.Clear, picture.GetPixel(50, 50));
        Assert.Contains("no/such", Assert.Single(host.Log).Message);
        Assert.NotNull(Art.Problem("no/such"));
    }

    /// <summary>The window gets drawings ready on its workers before painting them, where a throw would end the frame.</summary>
    [Fact]
    public void A_broken_drawing_can_be_got_ready_and_still_says_what_is_wrong_when_painted()
    {
        var broken = Sprite.FromSvg("broken", """<g xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>""").Artwork;

        broken.Prepare();
        using var pixels = new Stamp(broken, 8, 8).Rasterise(out var problem);

        Assert.Contains("is broken", problem);
    }

    /// <summary>Start-up reads the art ahead on workers while the window opens and the first frames look drawings up.</summary>
    [Fact]
    public void Art_read_ahead_on_workers_leaves_every_drawing_as_the_library_reads_it()
    {
        var names = Art.Names("cat");
        Exception? failure = null;
        var readers = Enumerable.Range(0, 3).Select(_ => new Thread(() =>
        {
            try
            {
                Art.ReadAhead("cat", "/no/such/", "");
            }
            catch (Exception error)
            {
                failure = error;
            }
        })).ToList();
        readers.ForEach(reader => reader.Start());
        var during = names.Select(name => Art.Get(name)).ToList();
        readers.ForEach(reader => reader.Join());

        Assert.Null(failure);
        Assert.NotEmpty(names);
        Assert.Empty(host.Log);
        Assert.All(names.Zip(during), pair =>
        {
            Assert.Same(pair.Second, Art.Get(pair.First));
            Assert.Equal(pair.Second.Artwork.Size, Art.Get(pair.First).Artwork.Size);
        });
    }

    [Fact]
    public void Tiles_and_slices_neither_part_nor_overlap()
    {
        var sprite = Sprite.FromSvg("cat", Svg);
        var (box, faint) = (Page.Grown(3.3f), Color.White.WithAlpha(0.5f));
        var tiles = Paint(list => list.Tiled(sprite, box, Same, faint, new Vector2(13.37f)));
        var slices = Paint(list => list.Sliced(sprite, box, Same, faint, 1.77f));

        Assert.All([tiles, slices], picture => Assert.Single(picture.ToRgba().Chunk(4).Select(texel => texel[3]).Distinct()));
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, 20, 50, 40, 50)]
    [InlineData(FillMethod.RightToLeft, 80, 50, 60, 50)]
    [InlineData(FillMethod.BottomToTop, 50, 20, 50, 40)]
    [InlineData(FillMethod.TopToBottom, 50, 80, 50, 60)]
    [InlineData(FillMethod.Clockwise, 95, 45, 80, 20)]
    [InlineData(FillMethod.CounterClockwise, 5, 45, 20, 20)]
    public void A_fill_grows_from_its_own_side(FillMethod method, int fullX, int fullY, int emptyX, int emptyY)
    {
        var picture = Paint(list => list.Filled(Art.White, Page, Same, Red, method, 0.3f));

        Assert.Equal((Red, Color.Clear), (picture.GetPixel(fullX, fullY), picture.GetPixel(emptyX, emptyY)));
    }

    [Fact]
    public void A_mask_and_a_clip_cut_together()
    {
        var picture = Paint(list =>
        {
            list.SetMask(Art.Disc, Page, Same);
            list.SetClip(new Rect(0, 0, 100, 50));
            list.Sprite(Art.White, Page.Grown(50), Matrix3x2.CreateRotation(0.4f, Page.Center), Red);
        });

        Assert.Equal([Red, Color.Clear, Color.Clear], [picture.GetPixel(50, 25), picture.GetPixel(50, 75), picture.GetPixel(4, 4)]);
    }

    /// <summary>
    /// A quad drawn through a nine-sliced mask comes out as a piece for each slice it reaches: together they cover the part of
    /// it inside the mask and nothing more, and each corner reads the mask where it lies. One that lies wholly where the mask
    /// is solid paint, three pixels clear of its edge, goes in whole and plain instead, as it would with no mask at all.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 20, 20, true)]
    [InlineData(12, 50, 70, 20, true)]
    [InlineData(5, 5, 30, 30, true)]
    [InlineData(3, 3, 94, 94, true)]
    [InlineData(2.9f, 40, 20, 20, false)]
    [InlineData(-20, 30, 60, 20, false)]
    [InlineData(-50, -50, 200, 200, false)]
    [InlineData(120, 120, 10, 10, false)]
    public void A_quad_through_a_sliced_mask_is_cut_along_its_slices_to_the_part_inside_unless_all_of_it_is_solid(
        float x, float y, float width, float height, bool isSolidUnder)
    {
        foreach (var unmasksSolid in new[] { false, true })
        {
            var list = new DrawList { UnmasksSolid = unmasksSolid };
            list.Begin(Page, 100, 100, Color.Clear);
            list.SetMask(Sprite.FromSvg("cat", Svg), Page, Same);
            list.Sprite(Art.White, new Rect(x, y, width, height), Same, Red);
            if (unmasksSolid && isSolidUnder)
            {
                var plain = new DrawList();
                plain.Begin(Page, 100, 100, Color.Clear);
                plain.Sprite(Art.White, new Rect(x, y, width, height), Same, Red);
                Assert.Equal(plain.Quads.ToArray(), list.Quads.ToArray());
                continue;
            }

            var inside = new Rect(x, y, width, height).Intersection(Page);
            var expected = inside.IsEmpty ? 0 : inside.Width * inside.Height;
            var area = 0f;
            foreach (var quad in list.Quads)
            {
                Assert.True(quad.IsMasked);
                Corner[] corners = [quad.A, quad.B, quad.C, quad.D];
                for (var i = 0; i < 4; i++)
                {
                    var (from, to) = (corners[i].Position, corners[(i + 1) % 4].Position);
                    area += (from.X * to.Y - to.X * from.Y) / 2;
                    // The mask's border is 10 of its 40 pixels each side, drawn 10 units wide on a page of 100, y down in pixels.
                    var world = new Vector2(from.X, 100 - from.Y);
                    Assert.Equal(new Vector2(Along(world.X), 1 - Along(world.Y)), corners[i].MaskUv, new Vector2Near(1e-4f));
                }
            }

            Assert.Equal(expected, MathF.Abs(area), 0.01f);
        }

        static float Along(float at) => at < 10 ? at / 40 : at > 90 ? 1 - (100 - at) / 40 : 0.25f + (at - 10) / 160;
    }

    /// <summary>
    /// Only a mask known to be solid under a quad lets it go plain: not one turned on the screen, whose solid box would lean,
    /// nor one whose middle is not opaque, nor one not nine-sliced, nor the rounded corner of a patch.
    /// </summary>
    /// <summary>
    /// A ring that says its middle is clear is sliced into eight quads, at any size of its border, and paints the same
    /// pixels as the same ring sliced into nine; while saying so is held to its pixels, whose room about the middle counts.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void A_hollow_slice_leaves_its_middle_out_and_paints_the_same(float borderScale)
    {
        var (hollow, whole) = (Sprite.FromSvg("hollow", Hollow(Ring)), Sprite.FromSvg("ring", Ring));
        var counts = new int[2];
        var pictures = new[] { hollow, whole }.Select((sprite, index) => Paint(list =>
        {
            list.Sliced(sprite, new Rect(3.5f, 7.25f, 90, 80), Same, Green.WithAlpha(0.6f), borderScale);
            counts[index] = list.Quads.Length;
        }).ToRgba()).ToList();

        Assert.Equal(pictures[0], pictures[1]);
        Assert.Equal([8, 9], counts);
        Assert.Equal((true, true, false), (hollow.IsHollow, hollow.IsHollowInPixels, whole.IsHollow));
        Assert.False(Sprite.FromSvg("dotted", Hollow(Ring.Replace("</svg>", """<circle cx="8" cy="20" r="0.5" fill="#fff"/></svg>"""))).IsHollowInPixels);
        Assert.False(Sprite.FromSvg("patch", Hollow(RoundedPatch)).IsHollowInPixels);
    }

    static string Hollow(string svg) => svg.Replace("data-slice=", "data-middle=\"clear\" data-slice=");

    /// <summary>
    /// A hollow frame that paints a thin line along each edge, as a viewfinder's corners do, has its edge slices cut to that
    /// line across their thickness and paints as the frame drawn whole, at every size, turned or not: where the cut quad's
    /// texture coordinates are worked out from its own corners a pixel may come out a step apart, never more. One whose
    /// edges are clear between its corners draws the corners alone, the same pixel for pixel.
    /// </summary>
    [Theory]
    [InlineData(Brackets, 0.3f, 0)]
    [InlineData(Brackets, 1, 0)]
    [InlineData(Brackets, 1.8f, 0)]
    [InlineData(Brackets, 1, 0.4f)]
    [InlineData(BracketsOnly, 1, 0)]
    [InlineData(BracketsOnly, 1.8f, 0.4f)]
    public void A_hollow_slice_cuts_its_edges_to_their_paint_and_paints_the_same(string svg, float borderScale, float turn)
    {
        var (hollow, whole) = (Sprite.FromSvg("hollow", Hollow(svg)), Sprite.FromSvg("frame", svg));
        var box = new Rect(4.5f, 6.25f, 88, 84);
        var at = Matrix3x2.CreateRotation(turn, box.Center);
        var drawn = new Quad[2][];
        var pictures = new[] { hollow, whole }.Select((sprite, index) => Paint(list =>
        {
            list.Sliced(sprite, box, at, Blue.WithAlpha(0.7f), borderScale);
            drawn[index] = list.Quads.ToArray();
        }).ToRgba()).ToList();

        var apart = pictures[0].Zip(pictures[1], (a, b) => Math.Abs(a - b)).ToList();
        Assert.InRange(apart.Max(), 0, svg == BracketsOnly ? 0 : 1);
        Assert.InRange(apart.Count(step => step > 0), 0, 24);
        var (corners, edges) = (drawn[1].Where((_, i) => i is 0 or 2 or 6 or 8), drawn[1].Where((_, i) => i is 1 or 3 or 5 or 7));
        if (svg == BracketsOnly)
        {
            Assert.Equal(corners.Select(Corners), drawn[0].Select(Corners));
            return;
        }
        // The corners as they were; each edge as long, and its thickness cut to the line and the room about it.
        Assert.Equal(8, drawn[0].Length);
        Assert.Equal(corners.Select(Corners), drawn[0].Where((_, i) => i is 0 or 2 or 5 or 7).Select(Corners));
        foreach (var (cut, uncut) in drawn[0].Where((_, i) => i is 1 or 3 or 4 or 6).Zip(edges))
        {
            var (sides, uncutSides) = (Sides(cut), Sides(uncut));
            var kept = sides.Zip(uncutSides, (side, was) => side / was).Order().ToList();
            Assert.InRange(kept[0], 0.05f, 0.7f);
            Assert.Equal(1, kept[1], 3);
        }

        static (Corner, Corner, Corner, Corner) Corners(Quad quad) => (quad.A, quad.B, quad.C, quad.D);

        static float[] Sides(Quad quad) => [(quad.B.Position - quad.A.Position).Length(), (quad.D.Position - quad.A.Position).Length()];
    }

    // Corners' brackets 6 thick over a border of 20, with a line 2 thick along each edge 4 in, as a viewfinder's; and the
    // brackets alone, clear between them.
    const string Brackets = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60" data-slice="20 20 20 20">
          <rect x="4" y="4" width="52" height="52" fill="none" stroke="#fff" stroke-width="2"/>
          <path d="M3 15V3H15M45 3H57V15M57 45V57H45M15 57H3V45" fill="none" stroke="#fff" stroke-width="6"/>
        </svg>
        """;
    const string BracketsOnly = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60" data-slice="20 20 20 20">
          <path d="M3 15V3H15M45 3H57V15M57 45V57H45M15 57H3V45" fill="none" stroke="#fff" stroke-width="6"/>
        </svg>
        """;

    [Theory]
    [InlineData(RoundedPatch, 0, 40, 40, true)]
    [InlineData(RoundedPatch, 0.3f, 40, 40, false)]
    [InlineData(RoundedPatch, 0, 4, 4, false)]
    [InlineData(RoundedPatch, 0, 10, 40, true)]
    [InlineData(Ring, 0, 40, 40, false)]
    [InlineData(Disc, 0, 40, 40, false)]
    public void A_quad_goes_without_its_mask_only_where_the_mask_is_surely_solid(string svg, float turn, float x, float y, bool isPlain)
    {
        var list = new DrawList();
        list.Begin(Page, 100, 100, Color.Clear);
        list.SetMask(Sprite.FromSvg("mask", svg), Page, Matrix3x2.CreateRotation(turn, Page.Center));
        list.Sprite(Art.White, new Rect(x, y, 20, 20), Same, Red);

        Assert.Equal(isPlain, list.Quads.ToArray() is [{ IsMasked: false }]);
        Assert.Equal(!isPlain, list.Quads.ToArray() is [_, ..] quads && quads.All(quad => quad.IsMasked));
    }

    // A patch 40 wide with corners rounded 15 about its border of 16, as a card's stage is; a ring open in the middle; a disc
    // without slices.
    const string RoundedPatch = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-slice="16 16 16 16">
          <rect width="40" height="40" rx="15" fill="#fff"/>
        </svg>
        """;
    const string Ring = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-slice="10 10 10 10">
          <path d="M0 0H40V40H0ZM5 5V35H35V5Z" fill="#fff" fill-rule="evenodd"/>
        </svg>
        """;
    const string Disc = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
          <circle cx="20" cy="20" r="20" fill="#fff"/>
        </svg>
        """;

    /// <summary>
    /// A stage masked by a rounded patch, with a shaded, translucent piece across its slices' lines inside it, one across its
    /// rounded corner and one turned across its edge, comes out the same pixel for pixel with the quads inside its solid part
    /// added whole and plain as with every piece cut and masked, and in fewer quads.
    /// </summary>
    [Fact]
    public void Quads_added_plain_where_the_mask_is_solid_paint_the_same_pixels_as_cut_and_masked()
    {
        var art = Sprite.FromSvg("shaded", Shaded);
        var counts = new int[2];
        var pictures = new[] { false, true }.Select(unmasksSolid => Paint(list =>
        {
            list.UnmasksSolid = unmasksSolid;
            list.SetMask(Sprite.FromSvg("mask", RoundedPatch), new Rect(6, 4, 88, 92), Same);
            list.Sprite(art, new Rect(16, 16, 64, 56), Same, Color.White.WithAlpha(0.7f));
            list.Sprite(art, new Rect(0, 70, 30, 30), Same, Green);
            list.Sprite(art, new Rect(50, 30, 50, 20), Matrix3x2.CreateRotation(0.5f, new Vector2(75, 40)), Blue);
            counts[unmasksSolid ? 1 : 0] = list.Quads.Length;
        }).ToRgba()).ToList();

        Assert.Equal(pictures[0], pictures[1]);
        Assert.True(counts[1] < counts[0], $"{counts[1]} quads plain where solid, {counts[0]} all cut");
    }

    const string Shaded = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <defs><linearGradient id="g" x2="1" y2="1"><stop offset="0" stop-color="#f47f72"/><stop offset="1" stop-color="#4fa396"/></linearGradient></defs>
          <rect width="64" height="64" fill="url(#g)"/>
          <circle cx="32" cy="32" r="20" fill="#fbe8c8" fill-opacity="0.6"/>
        </svg>
        """;

    sealed class Vector2Near(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        public int GetHashCode(Vector2 value) => 0;
    }

    [Fact]
    public void A_growing_sprite_takes_few_stamps_and_is_never_much_enlarged()
    {
        var scales = Enumerable.Range(50, 350).Select(percent => percent / 100f).ToList();
        var stamps = scales.ConvertAll(scale => Stamp.For(Art.Disc.Artwork, new Vector2(scale), isSilhouette: false));

        Assert.InRange(stamps.Distinct().Count(), 2, 8);
        Assert.All(scales.Zip(stamps), pair => Assert.InRange(pair.Second.Width / (Art.Disc.Size.X * pair.First), 0.9f, 2));
    }

    /// <summary>
    /// The quick way to a stamp's power of √2 must agree with the logarithm everywhere: over the whole range of scales, and
    /// at every float near the edges of a mantissa and near √2, where a wrong side would give a stamp of the wrong size.
    /// </summary>
    [Fact]
    public void A_stamp_rounds_its_scale_as_the_logarithm_would()
    {
        static float ByLogarithm(float scale) => float.Exp2(MathF.Ceiling(MathF.Log2(scale) * 2) / 2);

        var random = new Random(7);
        var scales = new List<float> { 0, -1, float.Epsilon, float.MaxValue, float.PositiveInfinity, float.NaN, 1, 2, 0.5f };
        scales.AddRange(Enumerable.Range(0, 200_000).Select(_ => MathF.Pow(2, random.NextSingle() * 80 - 40)));
        foreach (var exponent in Enumerable.Range(-30, 61))
        {
            foreach (var edge in new[] { 1, MathF.Sqrt(2), 2 })
            {
                var bits = BitConverter.SingleToInt32Bits(edge * MathF.Pow(2, exponent));
                scales.AddRange(Enumerable.Range(-6000, 12_001).Select(step => BitConverter.Int32BitsToSingle(bits + step)));
            }
        }

        var wrong = scales.Where(scale => BitConverter.SingleToInt32Bits(Stamp.Bucket(scale)) != BitConverter.SingleToInt32Bits(ByLogarithm(scale)));
        Assert.Empty(wrong.Take(5));
    }

    [Fact]
    public void A_remembered_bucket_is_always_the_one_worked_out_afresh()
    {
        // Either side of each edge between buckets, the spare factors' products, odd floats, then a random walk that
        // often repeats itself, as the sprites of a frame do.
        var random = new System.Random(23);
        var scales = new List<float> { 0, -0f, float.Epsilon, -1, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, 1e-30f };
        for (var half = -24; half <= 24; half++)
        {
            var edge = MathF.Pow(2, half / 2f);
            scales.AddRange([edge, edge * 0.93f, edge * 1.4f]);
            for (var (below, above, step) = (edge, edge, 0); step < 4; step++)
                scales.AddRange([below = MathF.BitDecrement(below), above = MathF.BitIncrement(above)]);
        }
        for (var step = 0; step < 2000; step++)
            scales.Add(random.Next(3) == 0 ? scales[^1] : MathF.Pow(2, (float)(random.NextDouble() * 12 - 6)));

        var buckets = default(Stamp.Buckets);
        foreach (var scale in scales.Concat(scales.AsEnumerable().Reverse()))
        {
            var fresh = float.Exp2(MathF.Ceiling(MathF.Log2(scale) * 2) / 2);
            Assert.True(BitConverter.SingleToInt32Bits(fresh) == BitConverter.SingleToInt32Bits(buckets.Round(scale)), $"at {scale:R}");
        }
    }

    [Fact]
    public void A_sprite_gets_the_same_stamp_whatever_its_list_drew_before()
    {
        var random = new System.Random(5);
        var sliced = Sprite.FromSvg("cat", Svg);
        var (kept, text) = (new DrawList(), new TextBlock { Text = "Mittens", FontSize = 12 });
        for (var step = 0; step < 300; step++)
        {
            // Two discs either side of an edge between buckets, a hair apart, turned, now and then pulled out of shape; the
            // small and the large get different spare resolution, so either may be the one that falls on the edge.
            var edge = Sprite.PixelsPerUnit * MathF.Pow(2, random.Next(-6, 7) / 2f) / (random.Next(2) == 0 ? 0.93f : 1.4f);
            var hair = 1 + (float)random.NextDouble() * 2e-6f;
            var stretch = random.Next(4) == 0 ? new Vector2(3, 1) : Vector2.One;
            var turn = Matrix3x2.CreateRotation((float)random.NextDouble()) * Matrix3x2.CreateTranslation(Page.Center);
            var (first, second) = random.Next(2) == 0 ? (edge * hair, edge / hair) : (edge / hair, edge * hair);
            Action<DrawList>[] parts =
            [
                list => list.Sprite(Art.Disc, Art.Disc.Bounds, Matrix3x2.CreateScale(stretch * first) * turn, Color.White),
                list => list.Sprite(Art.Disc, Art.Disc.Bounds, Matrix3x2.CreateScale(stretch * second) * turn, Color.White),
                list => list.Sliced(sliced, new Rect(-30, -20, 60, 40), turn, Color.White, first / Sprite.PixelsPerUnit),
                list => list.Text(text, new Rect(-40, -10, 80, 20), turn, Color.White),
            ];

            // Each part in a list of its own has nothing to remember; the kept list draws them all, one after another.
            var fresh = parts.SelectMany(part =>
            {
                var list = new DrawList();
                list.Begin(Page, 100, 100, Color.Clear);
                part(list);
                return list.Quads.ToArray();
            });
            kept.Begin(Page, 100, 100, Color.Clear);
            foreach (var part in parts)
                part(kept);
            Assert.Equal(fresh.Select(quad => quad.Stamp), kept.Quads.ToArray().Select(quad => quad.Stamp));
            Assert.True(kept.Quads.Length > 2, "Both discs and more are in sight.");
        }
    }

    [Fact]
    public void A_skeleton_slot_showing_a_texture_follows_it_to_another_size()
    {
        // The slot keeps its stamp while the sprite is turned and sized on screen as before, but a texture can take on another
        // size under the same sprite.
        var rig = Rig.Parse("dot", [("dot.json", """
            { "bones": [ { "name": "root" } ], "slots": [ { "name": "dot", "bone": "root", "sprites": { "shown": "" } } ] }
            """)]);
        var (skin, skeleton) = (new Skin(rig, "plain"), new Skeleton(rig));
        skeleton.SetSkin(skin);
        var texture = new Texture(64, 32);
        skin.Set("dot", "shown", new Sprite(texture));
        var list = new DrawList();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(64, 32), (20, 90), (20, 90)])
        {
            if (texture.Width != width)
                texture.Replace(new Texture(width, height));
            list.Begin(Page, 100, 100, Color.Clear);
            skeleton.Draw(list, Matrix3x2.CreateScale(10) * Matrix3x2.CreateTranslation(Page.Center));
            Assert.Equal((width, height), (list.Quads[0].Stamp.Width, list.Quads[0].Stamp.Height));
        }
    }

    [Fact]
    public void Each_corner_shows_the_part_of_the_sprite_under_it()
    {
        var sprite = Sprite.FromSvg("cat", Svg);
        var toWorld = Matrix3x2.CreateScale(1.3f, 0.7f) * Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(20, 30);
        var toPixels = toWorld * (Matrix3x2.CreateTranslation(-Page.Left, -Page.Top) * Matrix3x2.CreateScale(1, -1));
        var (box, tile) = (new Rect(3.3f, 7.1f, 31.7f, 23.9f), new Vector2(13.7f, 9.1f));
        var list = new DrawList();
        list.Begin(Page, 100, 100, Color.Clear);
        list.Sprite(sprite, box, toWorld, Color.White);
        list.Tiled(sprite, box, toWorld, Color.White, tile);

        // The whole sprite over the box, then tiles from its bottom left whose texture runs a tile's length, y down.
        List<(Vector2 Min, Vector2 Max, Vector2 UvSize)> pieces = [(box.Min, box.Max, box.Size)];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var min = box.Min + new Vector2(column, row) * tile;
                var max = Vector2.Min(box.Min + new Vector2(column + 1, row + 1) * tile, box.Max);
                pieces.Add((min, max, tile));
            }
        }
        Assert.Equal(pieces.Count, list.Quads.Length);
        foreach (var ((min, max, uvSize), quad) in pieces.Zip(list.Quads.ToArray()))
        {
            Vector2[] points = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
            Corner[] corners = [quad.A, quad.B, quad.C, quad.D];
            foreach (var (point, corner) in points.Zip(corners))
            {
                var uv = (point - min) / uvSize;
                Assert.Equal(Vector2.Transform(point, toPixels), corner.Position);
                Assert.Equal(new Vector2(uv.X, 1 - uv.Y), corner.Uv, (a, b) => Vector2.Distance(a, b) < 1e-5f);
            }
        }
    }

    [Fact]
    public void Text_wraps_shrinks_and_knows_when_it_still_does_not_fit()
    {
        var text = new TextBlock { Text = "Biscuit would like a word", FontSize = 40 };
        var line = text.Measure();
        var box = new Rect(0, 0, line.X * 0.6f, line.Y);
        Assert.Equal(line.X, text.CaretX(text.Text.Length), 0.01f);
        Assert.True(text.Overflows(box));

        text.Wrap = true;
        Assert.Equal(line, text.Measure(line.X));
        Assert.Equal(line.Y * 2, text.Measure(line.X - 5).Y);

        text.MinFontSize = 10;
        Assert.False(text.Overflows(box));
        Assert.InRange(text.FittedFontSize, 20, 25);

        text.MinFontSize = 35;
        Assert.True(text.Overflows(box));
    }

    [Fact]
    public void Edited_texels_show_once_applied_and_survive_a_png()
    {
        var texture = new Texture(2, 2);
        var sprite = new Sprite(texture);
        Assert.Equal(Color.Clear, BottomLeft());

        texture.SetPixel(0, 0, Green);
        texture.Apply();

        Assert.Equal(Green, BottomLeft());
        Assert.Equal(texture.ToRgba(), Texture.FromPng(texture.ToPng())!.ToRgba());
        Assert.Null(Texture.FromPng([1, 2, 3]));

        Color BottomLeft() => Paint(list => list.Sprite(sprite, Page, Same, Color.White)).GetPixel(5, 5);
    }

    [Fact]
    public void A_list_knows_whether_it_shows_an_editable_texture_itself_or_through_a_mask_and_forgets_on_beginning_again()
    {
        var texture = new Sprite(new Texture(2, 2));
        var drawing = Sprite.FromSvg("cat", Svg);
        (string Name, Action<DrawList> Draw, bool HasTextures)[] cases =
        [
            ("a texture", list => list.Sprite(texture, Page, Same, Color.White), true),
            ("a drawing", list => list.Sprite(drawing, Page, Same, Color.White), false),
            ("a drawing through a texture", list =>
            {
                list.SetMask(texture, Page, Same);
                list.Sprite(drawing, Page, Same, Color.White);
            }, true),
            ("a texture cut by a clip", list =>
            {
                list.SetClip(new Rect(10, 10, 20, 20));
                list.Sprite(texture, Page, Same, Color.White);
            }, true),
            ("a texture out of sight", list => list.Sprite(texture, new Rect(200, 200, 10, 10), Same, Color.White), false),
        ];

        var list = new DrawList();
        foreach (var (name, draw, hasTextures) in cases)
        {
            list.Begin(Page, 100, 100, Color.Clear);
            draw(list);
            Assert.True(hasTextures == list.HasTextures, name);
        }
    }

    /// <summary>
    /// A list writes each frame over the one before last, from the front, and keeps the last as it was for the painter to
    /// compare with. Over frames that grow and shrink, both must be just what fresh lists hold; and what a busier frame held
    /// beyond a quieter one's end must be let go, or an editable texture shown once would live as long as the list.
    /// </summary>
    [Fact]
    public void A_list_keeps_the_last_frame_as_it_was_and_lets_go_of_older_ones()
    {
        var random = new Random(5);
        var list = new DrawList();
        var last = Array.Empty<Quad>();
        for (var frame = 0; frame < 60; frame++)
        {
            var (count, shade) = (random.Next(4) == 0 ? 0 : random.Next(1, 400), frame / 60f);
            var fresh = new DrawList();
            foreach (var each in new[] { fresh, list })
            {
                each.Begin(Page, 100, 100, Color.Clear);
                for (var i = 0; i < count; i++)
                    each.Sprite(Art.White, new Rect(i % 90, i % 7, 10, 10), Same, new Color(shade, 0, 0));
            }

            Assert.Equal(frame + 1, list.Frames);
            Assert.True(fresh.Quads.SequenceEqual(list.Quads), $"Frame {frame} is not what a fresh list draws.");
            Assert.True(last.AsSpan().SequenceEqual(list.EarlierQuads), $"Frame {frame} does not keep the one before as it was.");
            last = list.Quads.ToArray();
        }

        var shown = ShowOnce(list);
        for (var frame = 0; frame < 3; frame++)
        {
            list.Begin(Page, 100, 100, Color.Clear);
            list.Sprite(Art.White, new Rect(10, 10, 20, 20), Same, Red);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(shown.IsAlive, "A texture drawn three frames ago is still held by the list.");

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference ShowOnce(DrawList list)
        {
            var texture = new Texture(8, 8);
            list.Begin(Page, 100, 100, Color.Clear);
            for (var i = 0; i < 500; i++)
                list.Sprite(Art.White, new Rect(i % 90, 0, 10, 10), Same, Green);
            list.Sprite(new Sprite(texture), new Rect(0, 50, 40, 40), Same, Color.White);
            return new WeakReference(texture);
        }
    }

    [Fact]
    public void Particles_burst_stream_and_die_out()
    {
        var emitter = new ParticleEmitter { Burst = 5, Rate = 10, Duration = 1, Life = 2 };
        host.Scene.Add(new Node("Sparkles").With(emitter));

        emitter.Play();
        Assert.Equal(5, emitter.Count);

        host.Run(1.5f);
        Assert.InRange(emitter.Count, 14, 15);

        host.Run(2);
        Assert.False(emitter.IsPlaying);
    }

    static Texture Paint(Action<DrawList> draw)
    {
        var texture = new Texture(100, 100);
        draw(texture.BeginDraw(Page, Color.Clear));
        return texture.Copy();
    }
}
