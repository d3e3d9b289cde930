using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Tovarin.Engine;

/// <summary>
/// Asks the processor to bring an object into its cache ahead of its use. A pass over hundreds of objects that lie all
/// over the heap, as the stage's drawing pass is, waits on memory at each one it first reads; asked a few ahead, those
/// reads overlap. Only a hint: it changes nothing that the program sees, and where the processor has no such hint it is none.
/// </summary>
static class Prefetch
{
    /// <summary>The first two cache lines of the object, where its type and the fields read first lie.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? target)
    {
        if (!Sse.IsSupported || target is null)
            return;

        // The reference is the object's address; should the collector move the object meanwhile, a hint for the old place
        // only goes unused.
        var address = (byte*)Unsafe.As<object, nint>(ref target);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + 64);
    }
}
