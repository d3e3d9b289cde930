using System.Runtime.InteropServices;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// A frame's boxes gathered into groups, each painted in one pass through one scissor box, the bounds of its boxes, so that
/// boxes whose quads share textures share draw calls too. A box joins a group only where no quad that reaches the group's
/// boxes reaches a pixel of that scissor box outside them. Every pixel of a box is then blended by the same quads in the
/// same order as when the box is painted on its own, and no pixel between the boxes is touched: the boxes never overlap, and
/// a quad that reaches a pixel of a box is in that box's bin.
/// </summary>
sealed class BoxGroups
{
    /// <summary>The places in the list of the quads that reach each box, in list order.</summary>
    public interface IBins
    {
        ReadOnlySpan<int> this[int box] { get; }
    }

    Group[] groups = [];
    Xna.Rectangle[] places = [];

    /// <summary>How many groups the boxes were gathered into.</summary>
    public int Count { get; private set; }

    /// <summary>The bounds of a group's boxes, which its quads are cut to.</summary>
    public Xna.Rectangle Scissor(int group) => groups[group].Scissor;

    /// <summary>The places in the list of the quads that reach a group's boxes, in list order, each once.</summary>
    public ReadOnlySpan<int> Quads(int group) => CollectionsMarshal.AsSpan(groups[group].Quads);

    /// <summary>
    /// Whether a group is drawn with its masks as the list's calls are fewest (<see cref="PaintedQuads.Masked"/>), to keep
    /// the frame within its draw calls, rather than plain wherever a mask changes nothing; set afresh with every gathering.
    /// </summary>
    public bool IsMasked(int group) => groups[group].IsMasked;

    public void Mask(int group) => groups[group].IsMasked = true;

    /// <summary>
    /// Gathers boxes that never overlap into groups, given the quads that reach each (<paramref name="bins"/>) and every quad's
    /// bounds; with <paramref name="joins"/> false each box is a group of its own, as it was painted before groups.
    /// </summary>
    public void Gather(IReadOnlyList<Xna.Rectangle> boxes, IBins bins, ReadOnlySpan<Xna.Rectangle> bounds, bool joins = true)
    {
        Count = 0;
        if (groups.Length < boxes.Count)
        {
            var size = Math.Max(boxes.Count, 2 * groups.Length);
            var grown = new Group[size];
            groups.CopyTo(grown, 0);
            for (var i = groups.Length; i < size; i++)
                grown[i] = new Group();
            groups = grown;
        }

        if (places.Length < boxes.Count)
            places = new Xna.Rectangle[groups.Length];
        for (var box = 0; box < boxes.Count; box++)
        {
            places[box] = boxes[box];
            groups[Count++].Start(box, boxes[box], bins[box], bounds);
        }

        // Two groups are tried together as often as one has grown, since a box cut in three may join the first only once the
        // other two are one: what reaches over all three reaches into the gap that either leaves.
        for (var hasJoined = joins; hasJoined;)
        {
            hasJoined = false;
            for (var first = 0; first < Count; first++)
            {
                for (var other = first + 1; other < Count; other++)
                {
                    if (!groups[first].TryTake(groups[other], places, bounds))
                        continue;

                    // The groups are painted in any order, as no two paint the same pixel.
                    (groups[other], groups[Count - 1]) = (groups[Count - 1], groups[other]);
                    (Count, other, hasJoined) = (Count - 1, first, true);
                }
            }
        }
        for (var group = 0; group < Count; group++)
            groups[group].Gather(bins);
    }

    sealed class Group
    {
        public Xna.Rectangle Scissor;
        public bool IsMasked;
        public readonly List<int> Quads = [];
        readonly List<int> boxes = [];
        long area;

        // The quads of the group's bins that reach past their own box, each of which must stay within the group's boxes.
        readonly List<int> crossing = [];

        public void Start(int box, Xna.Rectangle place, ReadOnlySpan<int> bin, ReadOnlySpan<Xna.Rectangle> bounds)
        {
            (Scissor, area, IsMasked) = (place, AreaOf(place), false);
            boxes.Clear();
            crossing.Clear();
            boxes.Add(box);
            AddCrossing(place, bin, bounds);
        }

        /// <summary>Takes in another group's boxes when every quad that reaches its boxes then stays within them inside the scissor box.</summary>
        public bool TryTake(Group other, ReadOnlySpan<Xna.Rectangle> places, ReadOnlySpan<Xna.Rectangle> bounds)
        {
            var scissor = PixelBoxes.Around(Scissor, other.Scissor);
            var (had, hadBoxes) = (crossing.Count, boxes.Count);
            boxes.AddRange(other.boxes);
            crossing.AddRange(other.crossing);

            // Where the boxes fill the scissor box there is no gap for a quad to reach.
            var isFilled = AreaOf(scissor) == area + other.area;
            var fits = true;
            for (var i = 0; !isFilled && fits && i < crossing.Count; i++)
                fits = IsWithinBoxes(PixelBoxes.Shared(bounds[crossing[i]], scissor), places);
            if (fits)
            {
                (Scissor, area) = (scissor, area + other.area);
                return true;
            }

            boxes.RemoveRange(hadBoxes, boxes.Count - hadBoxes);
            crossing.RemoveRange(had, crossing.Count - had);
            return false;
        }

        /// <summary>Makes the list of the group's quads: its bins, merged in list order.</summary>
        public void Gather(IBins bins)
        {
            Quads.Clear();
            foreach (var box in boxes)
            {
                foreach (var quad in bins[box])
                    Quads.Add(quad);
            }
            if (boxes.Count == 1)
                return;

            Quads.Sort();
            var kept = 0;
            for (var i = 0; i < Quads.Count; i++)
            {
                if (kept == 0 || Quads[i] != Quads[kept - 1])
                    Quads[kept++] = Quads[i];
            }
            Quads.RemoveRange(kept, Quads.Count - kept);
        }

        void AddCrossing(Xna.Rectangle place, ReadOnlySpan<int> bin, ReadOnlySpan<Xna.Rectangle> bounds)
        {
            foreach (var quad in bin)
            {
                if (!PixelBoxes.Holds(place, bounds[quad]))
                    crossing.Add(quad);
            }
        }

        // The boxes never overlap, so a part lies within them when they cover as many of its pixels as it has.
        bool IsWithinBoxes(Xna.Rectangle part, ReadOnlySpan<Xna.Rectangle> places)
        {
            var covered = 0L;
            foreach (var box in boxes)
                covered += PixelBoxes.AreaOf(PixelBoxes.Shared(part, places[box]));
            return covered == AreaOf(part);
        }

        static long AreaOf(Xna.Rectangle box) => (long)box.Width * box.Height;
    }
}
