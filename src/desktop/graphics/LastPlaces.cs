namespace Pawlour.Desktop;

/// <summary>
/// What each place of the last frame's list found for its stamp, for as long as nothing found has been let go. A frame
/// nearly always repeats the last one place for place, or copies whole runs of it to other places, and comparing a stamp
/// with the one in the place it follows costs far less than looking it up among everything kept.
/// </summary>
sealed class LastPlaces<T>
    where T : class
{
    // The last frame's places, asked, and this frame's, noted as they are found; taken in turn, so that a place asked after
    // the same place of this frame was noted still answers for the last frame.
    Stamp[] stamps = [];
    T?[] found = [];
    Stamp[] noted = [];
    T?[] notedFound = [];
    int count;
    bool isStale = true;

    /// <summary>What a place of the last frame found, if it showed the same stamp; else null, and the caller looks it up.</summary>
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
        if (noted.Length < places)
            (noted, notedFound) = (new Stamp[Math.Max(places, noted.Length * 2)], new T?[Math.Max(places, noted.Length * 2)]);
    }

    /// <summary>What a place of this frame found, by <see cref="Find"/> or by a look-up; every place is noted.</summary>
    public void Note(int place, in Stamp stamp, T? what) => (noted[place], notedFound[place]) = (stamp, what);

    /// <summary>This frame's places are all noted, and are what the next frame compares with.</summary>
    public void End(int places)
    {
        (stamps, found, noted, notedFound) = (noted, notedFound, stamps, found);
        (count, isStale) = (places, false);
    }

    /// <summary>Something that may have been found is let go, so no place is to be trusted until a frame has noted them all again.</summary>
    public void Forget() => isStale = true;
}
