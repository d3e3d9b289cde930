/*
 * Forwards to the wrapped enumerator and keeps no position of its own, so moving, resetting or
 * disposing either one affects both.
 */
using System.Collections;

namespace Tovarin.Lists;

/// <summary>Presents an enumerator as one of a base type.</summary>
public sealed class CastedEnumerator<TTo, TFrom>(IEnumerator<TFrom> baseEnumerator) : IEnumerator<TTo> where TFrom : TTo
{
    public IEnumerator<TFrom> BaseEnumerator { get; } = baseEnumerator;
    public TTo Current => BaseEnumerator.Current;
    object? IEnumerator.Current => BaseEnumerator.Current;

    public bool MoveNext() => BaseEnumerator.MoveNext();

    public void Reset() => BaseEnumerator.Reset();

    public void Dispose() => BaseEnumerator.Dispose();
}
