namespace Pawlour.Desktop;

/// <summary>Which quad of the last frame a quad of this frame follows, and whether it is drawn just as that one was.</summary>
readonly record struct Place(int Last, bool IsSame)
{
    /// <summary>A quad that follows none: it came, or the frame before is not known.</summary>
    public static readonly Place New = new(-1, IsSame: false);
}
