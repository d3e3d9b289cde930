namespace Pawlour.Desktop;

/// <summary>
/// Decides which quads of a frame make up the kept background: each that has stayed the same for a while and reaches no
/// pixel of an earlier quad outside it. Painting the background's quads in order and then every other quad in order comes
/// to the same picture as painting the list in order, since at every pixel the background's quads that reach it all come
/// before the others that do; so a damaged box starts from a copy of the background and blends only the rest.
/// </summary>
sealed class BackgroundQuads
{
    /// <summary>Frames a quad must stay the same before it first joins, so that a panning camera never pays for a repaint.</summary>
    public const int FewestStillFrames = 3;

    /// <summary>
    /// The longest a quad waits to join again: something that stirs now and then, like a dozing cat's tail, waits twice as
    /// long each time it leaves soon after joining, and one that had stayed this long starts over from the shortest.
    /// </summary>
    public const int MostStillFrames = 900;

    readonly CellMarks others = new();
    Member[] members = [];
    Member[] lastMembers = [];
    bool[] stays = [];
    int lastCount;

    /// <summary>Where the background's picture differs from the last frame's: the bounds of the quads that joined or left.</summary>
    public Damage Changes { get; } = new();

    /// <summary>How many of this frame's quads are in it.</summary>
    public int Count { get; private set; }

    /// <summary>Whether the quad at this place of the frame is in the background.</summary>
    public bool Holds(int quad) => members[quad].IsIn;

    /// <summary>Forgets every quad, as when the frame before is not known: none is in it until they have stayed still again.</summary>
    public void Clear()
    {
        Array.Clear(members);
        Array.Clear(lastMembers);
        (Count, lastCount) = (0, 0);
        Changes.Clear();
    }

    /// <summary>
    /// Takes this frame's quads, each with the place it took in the last frame's; <see cref="Changes"/> then says where the
    /// background's picture must be painted again.
    /// </summary>
    public void Follow(in PaintedQuads now, in PaintedQuads last, ReadOnlySpan<Place> places, int width, int height)
    {
        Changes.Clear();
        (members, lastMembers) = (lastMembers, members);
        var known = Math.Min(last.Length, lastCount);
        if (members.Length < now.Length)
            Array.Resize(ref members, Math.Max(now.Length, 2 * members.Length));
        if (stays.Length < known)
            stays = new bool[Math.Max(known, 2 * stays.Length)];
        stays.AsSpan(0, known).Clear();
        others.Begin(width, height);

        // In list order, so that each quad is tested against the earlier ones already left out.
        Count = 0;
        for (var i = 0; i < now.Length; i++)
        {
            var place = places[i];
            var was = place.Last >= 0 && place.Last < known ? lastMembers[place.Last] : default;
            var member = Next(was, place);
            var bounds = now.Bounds[i];
            if (member.Still >= member.Wait && !others.Overlaps(bounds))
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
        }
        lastCount = now.Length;
        for (var j = 0; j < known; j++)
        {
            if (lastMembers[j].IsIn && !stays[j])
                Changes.Add(last.Bounds[j]);
        }
    }

    /// <summary>What a quad carries from the one whose place it took, before it is tested against the quads before it.</summary>
    static Member Next(Member was, Place place)
    {
        if (place.Last < 0)
            return new Member(IsIn: false, Still: 0, Wait: FewestStillFrames, Held: 0);
        var waited = Math.Max(was.Wait, FewestStillFrames);
        if (place.IsSame)
            return new Member(IsIn: false, Math.Min(was.Still + 1, MostStillFrames), waited, was.IsIn ? Math.Min(was.Held + 1, MostStillFrames) : 0);

        var wait = !was.IsIn ? waited : was.Held >= MostStillFrames ? FewestStillFrames : Math.Min(2 * waited, MostStillFrames);
        return new Member(IsIn: false, Still: 0, wait, Held: 0);
    }

    /// <summary>A quad's place in the background: whether it is in, how long it has stayed the same, how long it must, and how long it has been in.</summary>
    readonly record struct Member(bool IsIn, int Still, int Wait, int Held);
}
