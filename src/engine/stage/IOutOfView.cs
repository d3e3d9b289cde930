namespace Tovarin.Engine;

/// <summary>
/// A part that can tell when its node, and all below it, cannot be seen, as a card scrolled out of its list's window: the
/// stage leaves that subtree out of the picture, though not out of hit tests. It calls <see cref="Stage.ViewChanged"/>
/// whenever the answer changes.
/// </summary>
public interface IOutOfView
{
    bool IsOutOfView { get; }
}
