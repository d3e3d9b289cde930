using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// A frame's boxes cut into the parts that are painted over the background's picture and those painted from its colour,
/// the quads that reach each and the groups that they are painted in, with the draw calls that takes counted before any is
/// sent. A group costs a call for each run of its quads that shares its stamp's texture and its mask's, as the batch sends
/// what it holds whenever either changes, when it is full, and at the group's end; so a box that tall art in a texture of
/// its own crosses takes a call more for it and one more for the page's quads after it. Where the plan passes the calls it
/// is given, the two boxes that waste fewest pixels are made one and it is planned again, until it fits or one box is
/// left: fewer boxes and calls for a few more pixels painted again, which come out as they were, as every pixel outside
/// the damage is made by the same quads in the same order as before. A plan still past them once nothing is left to join
/// says by how many.
/// </summary>
sealed class CallPlan(CacheSwitches caches)
{
    /// <summary>What a frame's plan came to.</summary>
    public enum Fitting
    {
        /// <summary>Its calls keep within those it was given.</summary>
        Fits,

        /// <summary>Nothing is left to join, and its calls still pass those it was given, by <see cref="Over"/>.</summary>
        Over,

        /// <summary>Its boxes grew past the share painted in part: the picture is to be painted whole, unplanned.</summary>
        Whole,
    }

    /// <summary>The most draw calls a frame is to take.</summary>
    public const int MostCalls = 40;

    /// <summary>
    /// Calls kept for after the picture is painted: copying its boxes onto the window, and the mark left in the window's
    /// corner while the window is proved to keep its pixels.
    /// </summary>
    public const int ShowingCalls = 2;

    // Two of the frame's boxes that waste no more than this many pixels between them are painted as one before anything is
    // planned. Each group of boxes costs the main thread its own scissor box, after which the driver works its state out
    // again at the next draw, besides the group's `Begin`, bins and calls: about 30 µs a group in the busy café, where
    // joining so takes two or three groups off a frame for some 7 % more pixels painted again, about half of them only
    // copied from the background's picture, which the rasterisers do off the main thread.
    internal const long JoinSlack = 64 * 64;

    readonly List<Xna.Rectangle> overBackdrop = [];

    // The groups that drawing through their masks would save calls in, and how many, found when a plan passes its calls.
    readonly List<(BoxGroups Groups, int Group, int Calls)> savings = [];
    readonly List<Xna.Rectangle> fromFill = [];

    // The background's quads, when its picture is painted whole.
    readonly List<int> backgroundQuads = [];

    // For each part over the background's picture, the first quad that can show in it, as a cover of the background hides the rest.
    readonly List<int> overFirsts = [];

    // The quads that reach each of those parts, and each box of the background's picture painted again, so that a box goes
    // over only its own.
    readonly BoxBins overBins = new();
    readonly BoxBins fillBins = new();
    readonly BoxBins backgroundBins = new();

    /// <summary>The parts of the frame's boxes painted over a copy of the background's picture.</summary>
    public List<Xna.Rectangle> OverBackdrop => overBackdrop;

    /// <summary>The parts painted from the background colour, with every quad that reaches them.</summary>
    public List<Xna.Rectangle> FromFill => fromFill;

    /// <summary>The groups that the parts over the background's picture are painted in.</summary>
    public BoxGroups OverGroups { get; } = new();

    /// <summary>The groups that the parts from the background colour are painted in.</summary>
    public BoxGroups FillGroups { get; } = new();

    /// <summary>The groups that the background's picture is painted again in, where it changed.</summary>
    public BoxGroups BackgroundGroups { get; } = new();

    /// <summary>How many times this frame made two of its boxes one to keep within its calls.</summary>
    public int Joined { get; private set; }

    /// <summary>How many calls this frame's plan takes past those it was given; 0 when it fits or was not planned.</summary>
    public int Over { get; private set; }

    /// <summary>Starts a frame.</summary>
    public void Clear() => (Joined, Over) = (0, 0);

    /// <summary>
    /// Plans the background's picture painted again in its <paramref name="changes"/> (null when it is not, or painted whole),
    /// in <see cref="BackgroundGroups"/>, or counts its calls painted whole when <paramref name="isBackgroundWhole"/>, and
    /// the frame's <paramref name="damage"/> (null when it is painted whole), its boxes close together made one first
    /// (<see cref="JoinSlack"/>), cut into its parts over the background's picture (when <paramref name="isOverBackdrop"/>)
    /// and from its colour, each part's quads and their groups; and while the two take more than <paramref name="most"/>
    /// calls, joins two boxes of whichever takes more, as long as either has two, and then paints the frame's box from the
    /// background colour. <see cref="Fitting.Whole"/> once the frame's boxes have grown past <paramref name="wholeArea"/>
    /// pixels, where the picture is painted whole instead; <see cref="Fitting.Over"/> when nothing is left to join and the
    /// plan still passes <paramref name="most"/>. <paramref name="drawsCopies"/> when each fill, and the copy of the
    /// background's picture, is a call of its own.
    /// </summary>
    public Fitting Fit(
        in PaintedQuads now, BackgroundQuads background, Damage? changes, bool isBackgroundWhole, Damage? damage, bool isOverBackdrop,
        int most, long wholeArea, bool drawsCopies)
    {
        // The background's picture is painted again, in its groups or whole, whether or not the frame is painted whole.
        var inBackground = changes != null ? PlanBackground(now, background, changes, drawsCopies)
            : isBackgroundWhole ? WholeBackground(now, background) : 0;

        // Boxes close together share one scissor box and one pass; far apart, joining them would paint too much.
        if (damage != null && damage.JoinWithin(JoinSlack) > 0 && damage.Area > wholeArea)
            return Fitting.Whole;

        var inPicture = damage == null ? 0 : PlanPicture(now, background, damage, isOverBackdrop, drawsCopies);
        while (inBackground + inPicture > most)
        {
            // Groups are drawn through their masks as the list's calls are fewest before any boxes are joined: that costs
            // their pixels a second fetch, where joining paints pixels again.
            var (fewerInBackground, fewerInPicture) = Mask(now, inBackground + inPicture - most, changes != null, damage != null);
            (inBackground, inPicture) = (inBackground - fewerInBackground, inPicture - fewerInPicture);
            if (inBackground + inPicture <= most)
                break;

            var canJoinPicture = damage is { Boxes.Count: > 1 };
            var canJoinBackground = changes is { Boxes.Count: > 1 };
            var excess = inBackground + inPicture - most;
            if (canJoinPicture && (inPicture >= inBackground || !canJoinBackground))
            {
                Join(damage!, excess, inPicture);
                if (damage!.Area > wholeArea)
                    return Fitting.Whole;

                inPicture = PlanPicture(now, background, damage, isOverBackdrop, drawsCopies);
            }
            else if (canJoinBackground)
            {
                Join(changes!, excess, inBackground);
                inBackground = PlanBackground(now, background, changes!, drawsCopies);
            }
            else if (isOverBackdrop && damage != null)
            {
                // One box cut about its mixed cells and covers is as many groups as parts; painted from the background colour
                // with every quad, as a frame painted whole is, it is one.
                isOverBackdrop = false;
                inPicture = PlanPicture(now, background, damage, isOverBackdrop, drawsCopies);
            }
            else
                break;
        }

        Over = Math.Max(0, inBackground + inPicture - most);
        return Over > 0 ? Fitting.Over : Fitting.Fits;
    }

    // As many joins at once as the calls past the bound come to at the plan's calls a box, so that a frame far past it is
    // planned again a few times rather than once for each join: each plan goes over the whole list.
    void Join(Damage boxes, int excess, int calls)
    {
        var joins = Math.Max(1, excess * boxes.Boxes.Count / Math.Max(1, calls));
        for (var i = 0; i < joins && boxes.JoinCheapest(); i++)
            Joined++;
    }

    int PlanBackground(in PaintedQuads now, BackgroundQuads background, Damage changes, bool drawsCopies)
    {
        backgroundBins.Sort(now, changes.Boxes, background, QuadLayer.Background);
        BackgroundGroups.Gather(changes.Boxes, backgroundBins, now.Bounds, joins: caches.Groups);
        return Calls(BackgroundGroups, now) + (drawsCopies ? changes.Boxes.Count : 0);
    }

    // The calls that the background's quads take painted whole, in list order as the feed adds them.
    int WholeBackground(in PaintedQuads now, BackgroundQuads background)
    {
        backgroundQuads.Clear();
        for (var i = 0; i < now.Length; i++)
        {
            if (now.Stamps[i] is not null && background.Holds(i))
                backgroundQuads.Add(i);
        }
        return Calls(CollectionsMarshal.AsSpan(backgroundQuads), now, now.Through);
    }

    int PlanPicture(
        in PaintedQuads now, BackgroundQuads background, Damage damage, bool isOverBackdrop, bool drawsCopies)
    {
        overBackdrop.Clear();
        fromFill.Clear();
        if (isOverBackdrop)
        {
            for (var i = 0; i < damage.Boxes.Count; i++)
                background.Split(damage.Boxes[i], overBackdrop, fromFill);
            background.Hide(overBackdrop, overFirsts);
        }
        else
            fromFill.AddRange(damage.Boxes);

        overBins.Sort(now, overBackdrop, background, QuadLayer.Rest, isOverBackdrop ? CollectionsMarshal.AsSpan(overFirsts) : default);
        fillBins.Sort(now, fromFill, background, QuadLayer.Every);
        OverGroups.Gather(overBackdrop, overBins, now.Bounds, joins: caches.Groups);
        FillGroups.Gather(fromFill, fillBins, now.Bounds, joins: caches.Groups);
        return Calls(OverGroups, now) + Calls(FillGroups, now)
            + (drawsCopies ? (overBackdrop.Count > 0 ? 1 : 0) + fromFill.Count : 0);
    }

    /// <summary>Makes the whole picture the one part, over the background's picture or from its colour.</summary>
    public void Whole(Xna.Rectangle whole, bool isOverBackdrop)
    {
        overBackdrop.Clear();
        fromFill.Clear();
        (isOverBackdrop ? overBackdrop : fromFill).Add(whole);
    }

    /// <summary>
    /// Has the groups that save most calls drawn through their masks, as the list's calls are fewest, until they save
    /// <paramref name="excess"/> or none is left that saves any; the calls saved in the background's groups and the frame's.
    /// </summary>
    (int Background, int Picture) Mask(in PaintedQuads now, int excess, bool inBackground, bool inPicture)
    {
        savings.Clear();
        if (inBackground)
            Savings(BackgroundGroups, now);
        if (inPicture)
        {
            Savings(OverGroups, now);
            Savings(FillGroups, now);
        }
        savings.Sort((a, b) => b.Calls.CompareTo(a.Calls));
        var (background, picture) = (0, 0);
        for (var i = 0; i < savings.Count && background + picture < excess; i++)
        {
            var (groups, group, calls) = savings[i];
            groups.Mask(group);
            (background, picture) = groups == BackgroundGroups ? (background + calls, picture) : (background, picture + calls);
        }
        return (background, picture);
    }

    void Savings(BoxGroups groups, in PaintedQuads now)
    {
        for (var group = 0; group < groups.Count; group++)
        {
            if (groups.IsMasked(group))
                continue;

            var calls = Calls(groups.Quads(group), now, now.Through) - Calls(groups.Quads(group), now, now.Masked);
            if (calls > 0)
                savings.Add((groups, group, calls));
        }
    }

    /// <summary>
    /// The calls that painting each group's quads takes, each through the mask that it is drawn through; masked quads
    /// without their mask are left out, as they are when painted.
    /// </summary>
    public static int Calls(BoxGroups groups, in PaintedQuads painted)
    {
        var calls = 0;
        for (var group = 0; group < groups.Count; group++)
            calls += Calls(groups.Quads(group), painted, groups.IsMasked(group) ? painted.Masked : painted.Through);
        return calls;
    }

    static int Calls(ReadOnlySpan<int> quads, in PaintedQuads painted, ReadOnlySpan<AtlasSlot?> through)
    {
        var (calls, texture, mask, run) = (0, (Texture2D?)null, (Texture2D?)null, 0);
        foreach (var i in quads)
        {
            if (painted.Quads[i].IsMasked && painted.Masks[i] is null)
                continue;

            var (quadTexture, quadMask) = (painted.Stamps[i]!.Texture, through[i]?.Texture);
            if (run == 0 || quadTexture != texture || quadMask != mask || run == QuadBatch.MostQuads)
                (calls, run) = (calls + 1, 0);
            (texture, mask, run) = (quadTexture, quadMask, run + 1);
        }
        return calls;
    }
}
