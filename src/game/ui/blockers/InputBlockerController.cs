/*
 * Hands each request unchanged to the injected factory; the manager chooses layer and order, and
 * keeps track of the blocker it gets back.
 */
namespace Pawlour.UI;

/// <summary>Makes blockers for the manager.</summary>
public sealed class InputBlockerController
{
    [Inject] readonly InputBlocker.Factory factory = null!;

    public InputBlocker CreateInputBlocker(
        SortingLayer layer, int order, bool blockAllBehind, bool fade, bool tapToClose, Action? handle, bool visible, Node? parent) =>
        factory.Create(layer, order, blockAllBehind, fade, tapToClose, handle, visible, parent);
}
