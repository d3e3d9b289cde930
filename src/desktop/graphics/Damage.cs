using System.Runtime.CompilerServices;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// The pixels to paint again, as a few boxes that never overlap: each is painted on its own with every quad that reaches
/// it, so a pixel in two of them would be blended twice. A box that overlaps another is made one with it only where that
/// wastes few pixels; else it keeps just its parts outside the other, so that two damaged regions crossing like an L are
/// not painted as the whole square around them.
/// </summary>
sealed class Damage(int mostBoxes = Damage.MostBoxes)
{
    /// <summary>Each box is one more pass over the quads, so past this many the two that waste least are made one.</summary>
    public const int MostBoxes = 8;

    // Two boxes whose bounding box covers no more than this many pixels besides theirs are cheaper painted as one. Each box
    // costs the main thread a draw call, a copy and their state changes; merging within 128 × 128 pixels halved the busy
    // café's draw calls and took a twentieth off its main thread, but painted more pixels again (a third more under the
    // collection), which the driver's threads pay for.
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

        Absorb(box, cuts: true);
        while (boxes.Count > mostBoxes)
            JoinCheapest();
    }

    /// <summary>
    /// Makes the two boxes that waste least one, together with any box that the one around them overlaps; false when there
    /// are fewer than two. A pixel painted again that did not change comes out as it was, so joining costs only pixels.
    /// </summary>
    public bool JoinCheapest() => JoinCheapest(long.MaxValue);

    /// <summary>
    /// Makes boxes one, the two that waste least first, while the two waste no more than <paramref name="slack"/> pixels;
    /// tells how many times it did.
    /// </summary>
    public int JoinWithin(long slack)
    {
        var joins = 0;
        while (JoinCheapest(slack))
            joins++;
        return joins;
    }

    bool JoinCheapest(long slack)
    {
        if (boxes.Count < 2)
            return false;

        var (first, second, waste) = CheapestPair();
        if (waste > slack)
            return false;

        var merged = PixelBoxes.Around(boxes[first], boxes[second]);
        RemoveAt(second);
        RemoveAt(first);
        // Made one with whatever it overlaps, so that the boxes only grow fewer.
        Absorb(merged, cuts: false);
        return true;
    }

    /// <summary>What two boxes painted as one cost in pixels that neither needed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static long Waste(in Xna.Rectangle a, in Xna.Rectangle b)
    {
        var union = PixelBoxes.Around(a, b);
        var overlap = PixelBoxes.Shared(a, b);
        return AreaOf(union) - AreaOf(a) - AreaOf(b) + AreaOf(overlap);
    }

    static long AreaOf(in Xna.Rectangle box) => PixelBoxes.AreaOf(box);

    // The box grows over every box that it lies close to or overlaps cheaply, until none is left, and then takes its place
    // among them; one that overlaps a box dearly to merge with leaves it whole and goes on as its parts outside it.
    void Absorb(Xna.Rectangle box, bool cuts)
    {
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            var other = boxes[i];
            if (PixelBoxes.Holds(other, box))
                return;

            if (Waste(other, box) > MergeSlack)
            {
                if (cuts && PixelBoxes.Overlap(other, box))
                {
                    AddOutside(box, other);
                    return;
                }
                if (!PixelBoxes.Overlap(other, box))
                    continue;
            }

            box = PixelBoxes.Around(other, box);
            RemoveAt(i);
            i = boxes.Count;
        }
        Keep(box);
    }

    // A part cut from a box joins no other, so that the cutting ends: it is cut again by each box it overlaps.
    void AddPiece(Xna.Rectangle piece)
    {
        foreach (var other in boxes)
        {
            if (PixelBoxes.Holds(other, piece))
                return;

            if (PixelBoxes.Overlap(other, piece))
            {
                AddOutside(piece, other);
                return;
            }
        }
        Keep(piece);
    }

    // The parts of a box outside one it overlaps: the bands above and below it, and between them the parts either side.
    void AddOutside(Xna.Rectangle box, Xna.Rectangle other)
    {
        var (top, bottom) = (Math.Max(box.Top, other.Top), Math.Min(box.Bottom, other.Bottom));
        Piece(box.Left, box.Top, box.Right, top);
        Piece(box.Left, bottom, box.Right, box.Bottom);
        Piece(box.Left, top, other.Left, bottom);
        Piece(other.Right, top, box.Right, bottom);

        void Piece(int left, int pieceTop, int right, int pieceBottom)
        {
            if (right > left && pieceBottom > pieceTop)
                AddPiece(new Xna.Rectangle(left, pieceTop, right - left, pieceBottom - pieceTop));
        }
    }

    void Keep(Xna.Rectangle box)
    {
        boxes.Add(box);
        Area += AreaOf(box);
    }

    void RemoveAt(int index)
    {
        Area -= AreaOf(boxes[index]);
        boxes.RemoveAt(index);
    }

    (int First, int Second, long Waste) CheapestPair()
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
        return (first, second, best);
    }
}
