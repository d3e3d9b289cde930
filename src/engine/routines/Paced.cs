using System.Collections;

namespace Tovarin.Engine;

/// <summary>
/// Lets a routine of many small steps take a frame only once a slice of real time is spent, instead of one for each
/// step: a loop that waits a frame after every item, so that no frame grows long, would otherwise take a frame even
/// for items that cost next to nothing.
/// </summary>
public static class Paced
{
    /// <summary>
    /// Runs <paramref name="steps"/>, and the iterators it yields, with each frame they wait for skipped while the slice
    /// that began when this frame's share started is not yet spent. Any other wait is kept, and begins a new slice.
    /// </summary>
    public static IEnumerator Steps(IEnumerator steps, double sliceSeconds)
    {
        var nested = new Stack<IEnumerator>();
        nested.Push(steps);
        var sliceEnds = Time.WorkSinceStart + sliceSeconds;
        while (nested.Count > 0)
        {
            var current = nested.Peek();
            if (!current.MoveNext())
            {
                nested.Pop();
                continue;
            }

            if (current.Current is IEnumerator inner)
            {
                nested.Push(inner);
            }
            else if (current.Current != null || Time.WorkSinceStart >= sliceEnds)
            {
                yield return current.Current;
                sliceEnds = Time.WorkSinceStart + sliceSeconds;
            }
        }
    }
}
