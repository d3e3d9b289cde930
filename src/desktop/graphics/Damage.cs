using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// The pixels to paint again, as a few boxes that never overlap: each is painted on its own with every quad that reaches
/// it, so a pixel in two of them would be blended twice.
/// </summary>
sealed class Damage
{
    /// <summary>Each box is one more pass over the quads, so past this many the two that waste least are made one.</summary>
    public const int MostBoxes = 8;

    // Two boxes whose bounding box covers no more than this many pixels besides theirs are cheaper painted as one.
    const int MergeSlack = 48 * 48;

    readonly List<Xna.Rectangle> boxes = [];

    public IReadOnlyList<Xna.Rectangle> Boxes => boxes;

    /// <summary>How many pixels the boxes cover, which never overlap.</summary>
    public long Area { get; private set; }

    public void Clear()
    {
        boxes.Clear();
        Area = 0;
    }

    /// <summary>Adds the pixels of a box, merging it with those it overlaps or lies close to.</summary>
    public void Add(Xna.Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;

        Absorb(box);
        while (boxes.Count > MostBoxes)
        {
            var (first, second) = CheapestPair();
            var merged = Xna.Rectangle.Union(boxes[first], boxes[second]);
            RemoveAt(second);
            RemoveAt(first);
            Absorb(merged);
        }
    }

    /// <summary>What two boxes painted as one cost in pixels that neither needed.</summary>
    internal static long Waste(Xna.Rectangle a, Xna.Rectangle b)
    {
        var union = Xna.Rectangle.Union(a, b);
        var overlap = Xna.Rectangle.Intersect(a, b);
        return AreaOf(union) - AreaOf(a) - AreaOf(b) + AreaOf(overlap);
    }

    static long AreaOf(Xna.Rectangle box) => (long)box.Width * box.Height;

    // The box grows over every box it overlaps or lies close to, until none is left, and then takes its place among them.
    void Absorb(Xna.Rectangle box)
    {
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            if (!boxes[i].Intersects(box) && Waste(boxes[i], box) > MergeSlack)
                continue;

            box = Xna.Rectangle.Union(boxes[i], box);
            RemoveAt(i);
            i = boxes.Count;
        }
        boxes.Add(box);
        Area += AreaOf(box);
    }

    void RemoveAt(int index)
    {
        Area -= AreaOf(boxes[index]);
        boxes.RemoveAt(index);
    }

    (int First, int Second) CheapestPair()
    {
        var (best, first, second) = (long.MaxValue, 0, 1);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (Waste(boxes[i], boxes[j]) is var waste && waste < best)
                    (best, first, second) = (waste, i, j);
            }
        }
        return (first, second);
    }
}
