using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Decides which quads of a frame make up the kept background: each that has stayed the same for a while and reaches no
/// pixel of an earlier quad outside it, or only a few cells of its own. Painting the background's quads in order and then
/// every other quad in order comes to the same picture as painting the list in order wherever the background's quads that
/// reach a pixel all come before the others that do; so a damaged box starts from a copy of the background and blends only
/// the rest, except in the cells where a quad of the background lies over an earlier one outside it, which are painted with
/// every quad from the background colour.
/// </summary>
sealed class BackgroundQuads
{
    /// <summary>
    /// A still quad as large as this share of the view, such as a page's middle or a card on it, joins although an earlier quad outside the
    /// background reaches as many as one in <see cref="MixedCellsShare"/> of its cells, which are then mixed: so the long
    /// strips of a page's frame beside a café that moves under their edges do not keep the page, and everything on it, out
    /// of the background by the cells that its middle shares with them. A smaller quad, such as a chair over a customer,
    /// mostly shares with what moves the cells in which it would be painted again anyway, and stays out; and so does a large
    /// one that carries fewer still quads than it shares cells, unless it is part of a cover (see <see cref="IsCarrying"/>). A
    /// quad of a cover that stands still, with all the rest of it, joins whatever it shares (see <see cref="Joins"/>).
    /// </summary>
    public const int LargeShare = 64;

    /// <summary>See <see cref="LargeShare"/>.</summary>
    public const int MixedCellsShare = 8;

    /// <summary>How many times a damaged box is cut about a gap between its mixed cells, so few of its pixels are painted whole.</summary>
    const int MostCuts = 3;

    /// <summary>Frames a quad must stay the same before it first joins, so that a panning camera never pays for a repaint.</summary>
    public const int FewestStillFrames = 3;

    /// <summary>
    /// The longest a quad waits to join again: something that stirs now and then where it stands, like a dozing cat's tail
    /// or a countdown's digit, waits twice as long each time it leaves soon after joining, and one that had stayed this long
    /// starts over from the shortest. Other art that takes its place elsewhere on the screen starts from the shortest.
    /// </summary>
    public const int MostStillFrames = 900;

    /// <summary>
    /// How many of the background's quads at the fewest must change in one frame, more than half of them, for the frame to
    /// be taken as a change of the whole scene, as photo mode's dim coming or going over every quad of the room: no quad's
    /// own stirring, so none of them waits longer for it.
    /// </summary>
    public const int FewestSceneWide = 16;

    /// <summary>How many covers at most hide the quads before them in the cells they are solid in, so that a box is cut only so often.</summary>
    const int MostHiding = 4;

    readonly CellMarks others = new();
    readonly CellMarks mixed = new();

    // The mixed cells about the edges of still covers, where what moves under a page or a tray shows beside it.
    readonly CellMarks edges = new();
    Member[] members = [];
    Member[] lastMembers = [];
    bool[] stays = [];

    // The quads that went lately, and for each of this frame's that follows none the wait it carries back, or none.
    readonly ReturningQuads returns = new();
    int[] returned = [];
    int lastCount;
    int largeCells;

    // Whether most of the background's quads changed this frame together, when none of them doubles its wait.
    bool isSceneWide;

    // The cells in which a cover of the background is solid paint, with its first quad, where it hid quads drawn before it.
    readonly List<(Xna.Rectangle Cells, int First)> hiding = [];

    /// <summary>Where the background's picture differs from the last frame's: the bounds of the quads that joined or left.</summary>
    public Damage Changes { get; } = new();

    /// <summary>How many of this frame's quads are in it.</summary>
    public int Count { get; private set; }

    /// <summary>Whether some cells are mixed, where the background's picture is no start for the rest.</summary>
    public bool HasMixed { get; private set; }

    /// <summary>
    /// Whether some cover of the background hides quads outside it drawn before it, in whose cells the background's picture
    /// is a start for the rest only when those quads are left out.
    /// </summary>
    public bool Hides => hiding.Count > 0;

    /// <summary>
    /// Whether a quad that comes back just as one that went within the last few seconds carries that one's wait (see
    /// <see cref="ReturningQuads"/>); off, it starts from the shortest, as any quad that follows none.
    /// </summary>
    public bool RemembersReturns { get; set; } = true;

    /// <summary>Whether the quad at this place of the frame is in the background.</summary>
    public bool Holds(int quad) => members[quad].IsIn;

    /// <summary>Forgets every quad, as when the frame before is not known: none is in it until they have stayed still again.</summary>
    public void Clear()
    {
        Array.Clear(members);
        Array.Clear(lastMembers);
        (Count, lastCount) = (0, 0);
        HasMixed = false;
        hiding.Clear();
        Changes.Clear();
        returns.Clear();
    }

    /// <summary>
    /// Cuts a box into the parts that start from the background's picture and those that hold mixed cells, to be painted with
    /// every quad from the background colour. The parts never overlap and cover the box.
    /// </summary>
    public void Split(Xna.Rectangle box, List<Xna.Rectangle> overBackground, List<Xna.Rectangle> whole) =>
        Split(box, overBackground, whole, MostCuts);

    void Split(Xna.Rectangle box, List<Xna.Rectangle> overBackground, List<Xna.Rectangle> whole, int cuts)
    {
        var part = HasMixed ? mixed.Bounds(box) : default;
        if (part.IsEmpty)
        {
            overBackground.Add(box);
            return;
        }

        // Above and below the mixed cells' bounds, and beside them between.
        Add(box.Left, box.Top, box.Right, part.Top);
        Add(box.Left, part.Bottom, box.Right, box.Bottom);
        Add(box.Left, part.Top, part.Left, part.Bottom);
        Add(part.Right, part.Top, box.Right, part.Bottom);

        // Mixed cells far apart, as the two edges of a page, are painted whole each in a part of its own, the cells between
        // them over the background.
        var gap = cuts == 0 ? default : mixed.WidestGap(part);
        if (gap.IsEmpty)
        {
            whole.Add(part);
            return;
        }
        overBackground.Add(gap);
        var (before, after) = gap.Width == part.Width
            ? (new Xna.Rectangle(part.Left, part.Top, part.Width, gap.Top - part.Top), new Xna.Rectangle(part.Left, gap.Bottom, part.Width, part.Bottom - gap.Bottom))
            : (new Xna.Rectangle(part.Left, part.Top, gap.Left - part.Left, part.Height), new Xna.Rectangle(gap.Right, part.Top, part.Right - gap.Right, part.Height));
        Split(before, overBackground, whole, cuts - 1);
        Split(after, overBackground, whole, cuts - 1);

        void Add(int left, int top, int right, int bottom)
        {
            if (right > left && bottom > top)
                overBackground.Add(new Xna.Rectangle(left, top, right - left, bottom - top));
        }
    }

    /// <summary>
    /// Cuts the parts of boxes that start from the background's picture about the cells where a cover of the background hides
    /// what was drawn before it, and gives each part the first quad to be painted in it: in those cells, the cover's first.
    /// </summary>
    public void Hide(List<Xna.Rectangle> parts, List<int> firsts)
    {
        firsts.Clear();
        for (var i = 0; i < parts.Count; i++)
            firsts.Add(0);
        foreach (var (cells, first) in hiding)
        {
            for (int i = 0, count = parts.Count; i < count; i++)
            {
                var part = parts[i];
                var inside = Xna.Rectangle.Intersect(part, cells);
                if (inside.Width <= 0 || inside.Height <= 0)
                    continue;

                Add(part.Left, part.Top, part.Right, inside.Top, firsts[i]);
                Add(part.Left, inside.Bottom, part.Right, part.Bottom, firsts[i]);
                Add(part.Left, inside.Top, inside.Left, inside.Bottom, firsts[i]);
                Add(inside.Right, inside.Top, part.Right, inside.Bottom, firsts[i]);
                (parts[i], firsts[i]) = (inside, Math.Max(firsts[i], first));
            }
        }

        void Add(int left, int top, int right, int bottom, int first)
        {
            if (right <= left || bottom <= top)
                return;
            parts.Add(new Xna.Rectangle(left, top, right - left, bottom - top));
            firsts.Add(first);
        }
    }

    /// <summary>
    /// Takes this frame's quads, each with the place it took in the last frame's; <see cref="Changes"/> then says where the
    /// background's picture must be painted again.
    /// </summary>
    public void Follow(in PaintedQuads now, in PaintedQuads last, ReadOnlySpan<Place> places, int width, int height) =>
        Follow(now, last, places, width, height, default);

    /// <inheritdoc cref="Follow(in PaintedQuads, in PaintedQuads, ReadOnlySpan{Place}, int, int)"/>
    /// <param name="covers">The opaque covers among the quads, in list order.</param>
    public void Follow(in PaintedQuads now, in PaintedQuads last, ReadOnlySpan<Place> places, int width, int height, ReadOnlySpan<CoverQuads> covers)
    {
        Changes.Clear();
        (members, lastMembers) = (lastMembers, members);
        var known = Math.Min(last.Length, lastCount);
        if (members.Length < now.Length)
            Array.Resize(ref members, Math.Max(now.Length, 2 * members.Length));
        if (stays.Length < known)
            stays = new bool[Math.Max(known, 2 * stays.Length)];
        stays.AsSpan(0, known).Clear();
        isSceneWide = IsSceneWide(places, known);
        Returned(now, places);
        others.Begin(width, height);
        mixed.Begin(width, height);
        edges.Begin(width, height);
        HasMixed = false;
        hiding.Clear();
        largeCells = CellMarks.CellsOf(new Xna.Rectangle(0, 0, width, height)) / LargeShare;
        var (cover, coverJoined, coverOut) = (0, 0, Xna.Rectangle.Empty);
        while (cover < covers.Length && covers[cover].End > now.Length)
            cover = covers.Length;
        var isCoverStill = false;

        // In list order, so that each quad is tested against the earlier ones already left out.
        Count = 0;
        for (var i = 0; i < now.Length; i++)
        {
            var place = places[i];
            var was = Was(place, known);
            var member = Start(i, was, place);
            var bounds = now.Bounds[i];
            var isCover = cover < covers.Length && i >= covers[cover].First;
            if (isCover && i == covers[cover].First)
                isCoverStill = IsStill(covers[cover], places, known);
            if (member.Still >= member.Wait && Joins(i, bounds, isCover, isCover && isCoverStill, now, places, known))
            {
                member = member with { IsIn = true };
                Count++;
                if (was.IsIn && place.IsSame)
                    stays[place.Last] = true;
                else
                    Changes.Add(bounds);
            }
            else
            {
                others.Mark(bounds);
            }
            members[i] = member;

            // Once a cover's quads have joined, what was drawn before it shows nowhere in the cells it is solid in; where a
            // quad of it stays out, as one that changes, in those away from that quad.
            if (isCover)
            {
                if (member.IsIn)
                    coverJoined++;
                else
                    coverOut = coverOut.IsEmpty ? bounds : Xna.Rectangle.Union(coverOut, bounds);
                if (i == covers[cover].End - 1)
                {
                    if (coverJoined > 0)
                        Hide(covers[cover], width, height, coverOut);
                    (cover, coverJoined, coverOut) = (cover + 1, 0, Xna.Rectangle.Empty);
                }
            }
        }
        lastCount = now.Length;
        for (var j = 0; j < known; j++)
        {
            if (lastMembers[j].IsIn && !stays[j])
                Changes.Add(last.Bounds[j]);
        }
        NoteGone(last, places, known);
    }

    /// <summary>Whether more than half of the last frame's background, and at least <see cref="FewestSceneWide"/> of its quads, is not drawn the same again.</summary>
    bool IsSceneWide(ReadOnlySpan<Place> places, int known)
    {
        var wasIn = 0;
        for (var j = 0; j < known; j++)
            wasIn += lastMembers[j].IsIn ? 1 : 0;
        if (wasIn < FewestSceneWide)
            return false;
        var stayed = 0;
        foreach (var place in places)
            stayed += place.IsSame && place.Last < known && lastMembers[place.Last].IsIn ? 1 : 0;
        var changed = wasIn - stayed;
        return changed >= FewestSceneWide && 2 * changed > wasIn;
    }

    /// <summary>Finds, for each quad of this frame that follows none, the wait it carries back from one just like it that went lately.</summary>
    void Returned(in PaintedQuads now, ReadOnlySpan<Place> places)
    {
        if (returned.Length < now.Length)
            returned = new int[Math.Max(now.Length, 2 * returned.Length)];
        if (!RemembersReturns)
            returns.Clear();
        returns.Begin();
        for (var i = 0; i < now.Length; i++)
            returned[i] = places[i].Last < 0 ? returns.WaitOf(now, i) : 0;
    }

    /// <summary>Notes the last frame's quads whose place none of this frame's took, with the wait each would carry had it changed.</summary>
    void NoteGone(in PaintedQuads last, ReadOnlySpan<Place> places, int known)
    {
        if (!RemembersReturns)
            return;
        var taken = returns.Taken(places, known);
        for (var j = 0; j < known; j++)
        {
            if (!taken[j])
                returns.Went(last, j, Next(lastMembers[j], new Place(j, IsSame: false), isSceneWide).Wait);
        }
    }

    /// <summary>What a quad carries from the one whose place it took, or from one just like it that went lately.</summary>
    Member Start(int quad, Member was, Place place) =>
        returned[quad] > 0 ? Next(was, place, isSceneWide) with { Wait = returned[quad] } : Next(was, place, isSceneWide);

    /// <summary>
    /// Forgets the marks of quads outside the background, and the mixed cells, in the cells where a cover that has joined
    /// is solid paint: whatever was drawn there before it is painted over by it. Where some of its quads stayed out, only
    /// the widest band of those cells that none of them reaches is taken, so that every quad of it that reaches a forgotten
    /// cell is in the background, as when the whole cover is.
    /// </summary>
    void Hide(in CoverQuads cover, int width, int height, Xna.Rectangle stayedOut)
    {
        const int side = CellMarks.CellSide;
        var (left, top) = ((int)MathF.Ceiling(cover.Solid.Min.X / side) * side, (int)MathF.Ceiling(cover.Solid.Min.Y / side) * side);
        var (right, bottom) = ((int)MathF.Floor(cover.Solid.Max.X / side) * side, (int)MathF.Floor(cover.Solid.Max.Y / side) * side);
        var cells = Xna.Rectangle.Intersect(new Xna.Rectangle(left, top, right - left, bottom - top), new Xna.Rectangle(0, 0, width, height));
        if (!stayedOut.IsEmpty)
            cells = Away(cells, stayedOut);
        if (cells.Width <= 0 || cells.Height <= 0 || hiding.Count == MostHiding || others.Count(cells) == 0 && mixed.Count(cells) == 0)
            return;

        others.Clear(cells);
        mixed.Clear(cells);
        edges.Clear(cells);
        hiding.Add((cells, cover.First));
    }

    /// <summary>The widest band of whole cells of a box that keeps clear of every cell that another box reaches.</summary>
    static Xna.Rectangle Away(Xna.Rectangle cells, Xna.Rectangle other)
    {
        const int side = CellMarks.CellSide;
        if (other.Width <= 0 || other.Height <= 0)
            return cells;

        // The cells that the other reaches, from the first to just past the last.
        var (left, top) = (other.Left / side * side, other.Top / side * side);
        var (right, bottom) = (((other.Right - 1) / side + 1) * side, ((other.Bottom - 1) / side + 1) * side);
        if (right <= cells.Left || left >= cells.Right || bottom <= cells.Top || top >= cells.Bottom)
            return cells;

        Span<Xna.Rectangle> bands =
        [
            new(cells.Left, cells.Top, left - cells.Left, cells.Height),
            new(right, cells.Top, cells.Right - right, cells.Height),
            new(cells.Left, cells.Top, cells.Width, top - cells.Top),
            new(cells.Left, bottom, cells.Width, cells.Bottom - bottom),
        ];
        var widest = Xna.Rectangle.Empty;
        foreach (var band in bands)
        {
            if (band.Width > 0 && band.Height > 0 && (long)band.Width * band.Height > (long)widest.Width * widest.Height)
                widest = band;
        }
        return widest;
    }

    /// <summary>
    /// Whether a still quad can join: when earlier quads outside the background reach few of the cells of a large one, and
    /// the still quads after it reach at least as many, those are marked mixed. A quad of a cover whose every quad stands
    /// still joins whatever it shares, its shared cells mixed: the whole cover then joins and hides what lies under its solid
    /// cells, which leaves mixed only the cells about its edge, where what moves under it shows. Left out, as a page's
    /// frame's strip over the café moving beside it was, it kept out every card that lies over it, and all on those cards.
    /// Any still quad whose shared cells all lie so along a still cover's edge joins too, those cells being mixed already.
    /// </summary>
    bool Joins(int quad, Xna.Rectangle bounds, bool isCover, bool isStillCover, in PaintedQuads now, ReadOnlySpan<Place> places, int known)
    {
        var shared = others.Count(bounds);
        if (shared == 0)
            return true;

        // Where every cell it shares with them lies along the edge of a still cover, as a card's star over the edge of the
        // cat tray with a customer walking under it, those cells are mixed already, painted with every quad from the
        // background colour whether it is in or out, so it joins as if it shared none.
        if (HasMixed && edges.HoldsAll(others, bounds))
            return true;
        if (isStillCover)
        {
            mixed.MarkShared(others, bounds);
            edges.MarkShared(others, bounds);
            HasMixed = true;
            return true;
        }
        var cells = CellMarks.CellsOf(bounds);
        if (cells < largeCells || shared * MixedCellsShare > cells || (!isCover && !IsCarrying(quad, bounds, shared, now, places, known)))
            return false;

        mixed.MarkShared(others, bounds);
        HasMixed = true;
        return true;
    }

    /// <summary>
    /// Whether the quads after a large one that stand still enough to join reach at least <paramref name="shared"/> of its
    /// cells, counted once for each quad: a page carries its cards and is worth its mixed cells, painted whole in every box
    /// that reaches them, while a see-through shade over the room with little on it costs less left out, blended over a copy
    /// of the room in a damaged box, than its mixed cells would painted with every quad under it from the background colour.
    /// </summary>
    bool IsCarrying(int quad, Xna.Rectangle bounds, int shared, in PaintedQuads now, ReadOnlySpan<Place> places, int known)
    {
        var reached = 0;
        for (var i = quad + 1; i < now.Length && reached < shared; i++)
        {
            var over = Xna.Rectangle.Intersect(bounds, now.Bounds[i]);
            if (over.Width <= 0 || over.Height <= 0)
                continue;
            var place = places[i];
            var member = Start(i, Was(place, known), place);
            if (member.Still >= member.Wait)
                reached += CellMarks.CellsOf(over);
        }
        return reached >= shared;
    }

    /// <summary>Whether every quad of a cover has stood still long enough to join.</summary>
    bool IsStill(in CoverQuads cover, ReadOnlySpan<Place> places, int known)
    {
        for (var i = cover.First; i < cover.End; i++)
        {
            var place = places[i];
            var member = Start(i, Was(place, known), place);
            if (member.Still < member.Wait)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The last frame's membership of the quad whose place this one took, or none when it took none or that quad is past the
    /// <paramref name="known"/> whose memberships were kept.
    /// </summary>
    Member Was(Place place, int known) => place.Last >= 0 && place.Last < known ? lastMembers[place.Last] : default;

    /// <summary>
    /// What a quad carries from the one whose place it took, before it is tested against the quads before it: a quad that
    /// changed where it stands keeps that one's wait, doubled when it had only just joined; one that shows other art
    /// elsewhere is a new thing, as a page's frame taking the places of the café's scenery as it opens, and carries nothing,
    /// or it would wait out the scenery's long waits. In a frame in which most of the background changed at once, a quad
    /// that changed keeps its wait undoubled: the change was the scene's, not its own.
    /// </summary>
    static Member Next(Member was, Place place, bool isSceneWide)
    {
        if (place.Last < 0 || place.IsOther)
            return new Member(IsIn: false, Still: 0, Wait: FewestStillFrames, Held: 0);
        var waited = Math.Max(was.Wait, FewestStillFrames);
        if (place.IsSame)
            return new Member(IsIn: false, Math.Min(was.Still + 1, MostStillFrames), waited, was.IsIn ? Math.Min(was.Held + 1, MostStillFrames) : 0);

        var wait = !was.IsIn ? waited : was.Held >= MostStillFrames ? FewestStillFrames : isSceneWide ? waited : Math.Min(2 * waited, MostStillFrames);
        return new Member(IsIn: false, Still: 0, wait, Held: 0);
    }

    /// <summary>A quad's place in the background: whether it is in, how long it has stayed the same, how long it must, and how long it has been in.</summary>
    readonly record struct Member(bool IsIn, int Still, int Wait, int Held);
}
