using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

/// <summary>Small frames of plain quads in a square view, and the edits between them that play makes.</summary>
static class QuadFrames
{
    public const int Side = 64;

    /// <summary>
    /// The next frame, a few edits from the last: quads move, change tint, come, go, and swap places in the list without
    /// moving, which changes which is drawn over the other.
    /// </summary>
    public static List<Quad> Edit(List<Quad> last, Random random)
    {
        var now = last.ToList();
        for (var edits = random.Next(4); edits > 0; edits--)
        {
            var at = random.Next(now.Count);
            switch (random.Next(5))
            {
                case 0:
                    now[at] = Box(random.Next(Side), random.Next(Side), 1 + random.Next(20), 1 + random.Next(20));
                    break;
                case 1:
                    now[at] = now[at] with { Tint = Color.White.WithAlpha(random.NextSingle()) };
                    break;
                case 2:
                    now.Insert(at, RandomQuad(random));
                    break;
                case 3 when now.Count > 1:
                    now.RemoveAt(at);
                    break;
                default:
                    if (at + 1 < now.Count)
                        (now[at], now[at + 1]) = (now[at + 1], now[at]);
                    break;
            }
        }
        return now;
    }

    public static Quad RandomQuad(Random random) => Box(random.Next(-8, Side), random.Next(-8, Side), 1 + random.Next(24), 1 + random.Next(24));

    public static Quad Box(float x, float y, float width, float height) => new(
        new(new(x, y), default), new(new(x + width, y), default), new(new(x + width, y + height), default), new(new(x, y + height), default),
        Color.White, default, default);

    public static Xna.Rectangle Bounds(Quad quad) => DamageFinder.Bounds(quad, Side, Side);

    /// <summary>The quads with their bounds in a square view, by default of <see cref="Side"/> pixels.</summary>
    public static PaintedQuads Painted(List<Quad> quads, int side = Side) =>
        new(quads.ToArray(), new AtlasSlot?[quads.Count], new AtlasSlot?[quads.Count], quads.Select(quad => DamageFinder.Bounds(quad, side, side)).ToArray());

    /// <summary>The quads that reach a pixel, in the order they are drawn.</summary>
    public static List<Quad> Reaching(IEnumerable<Quad> quads, int x, int y) => quads.Where(quad => Bounds(quad).Contains(x, y)).ToList();
}
