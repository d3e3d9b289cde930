namespace Pawlour.Desktop;

/// <summary>
/// Which quad of the last frame a quad of this frame follows, whether it is drawn just as that one was, and whether it is
/// something else altogether: other art, standing elsewhere, as a page's frame that slides in over the counter whose
/// place in the list it takes.
/// </summary>
readonly record struct Place(int Last, bool IsSame, bool IsOther = false)
{
    /// <summary>A quad that follows none: it came, or the frame before is not known.</summary>
    public static readonly Place New = new(-1, IsSame: false);
}
