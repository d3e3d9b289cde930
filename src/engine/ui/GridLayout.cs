/*
 * Gives the items one cell size and sets them out in rows: the base class's Arrange calls Measure,
 * which sizes and rebuilds them, then Place, which positions them in the measured area.
 */
namespace Tovarin.Engine.UI;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => Layouts.Change(this, ref field, value); } = 1;
    public Vector2 CellSize { get; set => Layouts.Change(this, ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Layouts.Change(this, ref field, value); }

    /// <summary>Centres a row that is not full.</summary>
    public bool CentersLastRow { get; set => Layouts.Change(this, ref field, value); }

    Vector2 Pitch => CellSize + Spacing;

    protected override Vector2 Measure()
    {
        foreach (var item in Items)
        {
            // Both sides are released first, or the item's own layout could fit it to its contents
            // and undo the cell size.
            Layouts.Release(item, 0);
            Layouts.Release(item, 1);
            item.Size = CellSize;
            Layouts.Rebuild(item);
        }

        var rows = (Items.Count + Columns - 1) / Columns;
        return Vector2.Max(Vector2.Zero, new Vector2(Columns, rows) * Pitch - Spacing);
    }

    protected override void Place(Rect content)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // With 7 items in 3 columns the last row has 9 - 7 = 2 empty cells and moves right by
            // one pitch; full rows come out at or below 0.
            var empty = CentersLastRow ? Math.Max(0, (row + 1) * Columns - Items.Count) : 0;
            Put(Items[i], new Vector2(content.Left + (column + empty / 2f) * Pitch.X, content.Top - row * Pitch.Y - CellSize.Y));
        }
    }
}
