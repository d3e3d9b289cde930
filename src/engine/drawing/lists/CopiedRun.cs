namespace Tovarin.Engine.Drawing;

/// <summary>
/// Quads of a list's frame copied whole from the frame before: <see cref="Count"/> of them from <see cref="At"/> on, which
/// lay from <see cref="From"/> on there.
/// </summary>
public readonly record struct CopiedRun(int At, int From, int Count)
{
    /// <summary>Just past the last of them in this frame.</summary>
    public int End => At + Count;
}
