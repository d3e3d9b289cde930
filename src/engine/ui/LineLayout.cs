/*
 * Lays items out one after another along one axis, with the other axis as breadth. The base
 * class's Arrange calls Measure, which settles the items' sizes in two passes, fixed ones before
 * flexed ones, and then Place, which walks a cursor over them in the same order. Both share the
 * axis indices, 0 across and 1 up.
 */
namespace Tovarin.Engine.UI;

/// <summary>A row, left to right, or a column, top to bottom. Children with a flex share the room that is left.</summary>
public sealed class LineLayout : LayoutGroup
{
    public bool IsVertical { get; init; }
    public float Spacing { get; set => Layouts.Change(this, ref field, value); }

    int Along => IsVertical ? 1 : 0;
    int Across => 1 - Along;

    protected override Vector2 Measure()
    {
        var (length, flex, breadth) = (Spacing * Math.Max(0, Items.Count - 1), 0f, 0f);
        foreach (var item in Items)
        {
            flex += item.Flex;
            // The breadth is set before the rebuild, so that a wrapping label in a column measures
            // its height at its final width.
            if (IsStretched(item))
                Resize(item, Across, Inner.Size[Across]);

            if (item.Flex > 0)
                continue;

            Layouts.Rebuild(item);
            length += item.Size[Along];
        }

        var spare = MathF.Max(0, Inner.Size[Along] - length);
        foreach (var item in Items)
        {
            if (item.Flex > 0)
            {
                // Shares come from the spare room fixed before this loop, though length keeps
                // growing: with 180 to spare, flexes of 1 and 2 get 60 and 120.
                Resize(item, Along, spare * item.Flex / flex);
                Layouts.Rebuild(item);
                length += item.Size[Along];
            }

            breadth = MathF.Max(breadth, item.Size[Across]);
        }

        return IsVertical ? new Vector2(breadth, length) : new Vector2(length, breadth);
    }

    protected override void Place(Rect content)
    {
        var cursor = IsVertical ? content.Top : content.Left;
        foreach (var item in Items)
        {
            var corner = content.Min + (content.Size - item.Size) * Alignment;
            // Alignment decides only the breadth; y runs up, so a column's item hangs its height
            // below the cursor.
            corner[Along] = IsVertical ? cursor - item.Height : cursor;
            cursor += (item.Size[Along] + Spacing) * (IsVertical ? -1 : 1);
            Put(item, corner);
        }
    }

    static void Resize(RectNode item, int axis, float size)
    {
        Layouts.Release(item, axis);
        if (axis == 0)
            item.Width = size;
        else
            item.Height = size;
    }

    /// <summary>A child whose anchors span the group's breadth fills it, inside the padding.</summary>
    bool IsStretched(RectNode item) => item.AnchorMin[Across] != item.AnchorMax[Across];
}
