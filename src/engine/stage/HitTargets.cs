using System.Runtime.InteropServices;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Input;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>What takes the pointer, gathered afresh for each hit test as the settings are handed down, with its sort.</summary>
sealed class HitTargets(StageTree tree)
{
    public List<StageEntry> Entries { get; } = [];
    public KeyOrder Order { get; } = new();

    /// <summary>The part a key stands for, and what its node took on.</summary>
    public (Component Component, StageContext Context) EntryAt(long sortKey)
    {
        var entry = Entries[KeyOrder.SlotOf(sortKey)];
        return (tree.Parts[entry.Part], CollectionsMarshal.AsSpan(tree.Items)[entry.Item].Outer);
    }

    /// <summary>A node is hit through its colliders; a rectangle without any, when it handles or blocks the pointer.</summary>
    public void AddTargets(int item, int first, int count, in StageContext context)
    {
        var node = tree.Items[item].Node;
        var parts = tree.Parts;
        var surface = -1;
        var hasCollider = false;
        for (var part = first; part < first + count; part++)
        {
            var component = parts[part];
            if (component is Collider { TakesPointer: true } collider)
            {
                hasCollider = true;
                if (collider.IsActiveAndEnabled)
                    Add(part, item, collider, context, collider.Sorting == null ? collider.SortsWith ?? node.FindInChildren<Renderer>() : null);
            }
            else if (component.IsActiveAndEnabled && component is IPointerHandler or Graphic { BlocksPointer: true })
            {
                surface = part;
            }
        }

        if (surface >= 0 && !hasCollider && node is RectNode && context.Canvas != null)
            Add(surface, item, parts[surface], context, null);
    }

    void Add(int part, int item, Component component, in StageContext context, Renderer? sortsWith)
    {
        var (layer, order) = (component as Collider)?.Sorting
            ?? (context.Canvas is { } canvas && sortsWith is not { OverridesSorting: true } ? (canvas.Layer, canvas.Order)
            : sortsWith != null ? (sortsWith.Layer, sortsWith.Order)
            : (SortingLayer.Default, 0));
        Order.Unsorted.Add(KeyOrder.Of(layer, order, Entries.Count));
        Entries.Add(new StageEntry(part, item));
    }
}
