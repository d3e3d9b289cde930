namespace Pawlour.Desktop;

/// <summary>
/// What each place of the last frame's list found for its stamp, for as long as nothing found has been let go. A frame
/// nearly always repeats the last one place for place, and comparing a stamp with the one in the same place costs far
/// less than looking it up among everything kept.
/// </summary>
sealed class LastPlaces<T>
    where T : class
{
    Stamp[] stamps = [];
    T?[] found = [];
    int count;
    bool isStale = true;

    /// <summary>What the place found last frame, if it showed the same stamp; else null, and the caller looks it up.</summary>
    public T? Find(int place, in Stamp stamp)
    {
        if (isStale || place >= count)
            return null;

        // A miss here only means a look-up.
        return IsSame(stamps[place], stamp) ? found[place] : null;
    }

    /// <summary>Whether two stamps are the same, comparing their artworks by identity as the keeper's look-up does.</summary>
    public static bool IsSame(in Stamp stamp, in Stamp other) => ReferenceEquals(stamp.Artwork, other.Artwork)
        && stamp.Width == other.Width && stamp.Height == other.Height && stamp.IsSilhouette == other.IsSilhouette;

    /// <summary>Makes room for a frame of this many places, before they are noted one by one.</summary>
    public void Begin(int places)
    {
        if (stamps.Length >= places)
            return;

        var size = Math.Max(places, stamps.Length * 2);
        (stamps, found, count) = (new Stamp[size], new T?[size], 0);
    }

    /// <summary>What a place of this frame found, after <see cref="Find"/> had no answer for it; a place it answered holds that still.</summary>
    public void Note(int place, in Stamp stamp, T? what) => (stamps[place], found[place]) = (stamp, what);

    /// <summary>This frame's places are all found or noted, and are what the next frame compares with.</summary>
    public void End(int places) => (count, isStale) = (places, false);

    /// <summary>Something that may have been found is let go, so no place is to be trusted until a frame has noted them all again.</summary>
    public void Forget() => isStale = true;
}
