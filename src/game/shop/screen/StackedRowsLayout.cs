namespace Pawlour.UI;

/// <summary>A column of rows that are filled one after the other, each with as many cards as fit.</summary>
public sealed class StackedRowsLayout : Component
{
    readonly List<ShopRow> rows = [];

    public ShopRow? FirstOf(ShopPackType section) => rows.Find(row => row.Section == section);

    /// <summary>Opens a row with a title, which the next cards go into.</summary>
    public ShopRow StartSection(ShopPackType section, string titleKey)
    {
        var row = CreateRow(section);
        row.SetLocalisedTitle(titleKey);
        return row;
    }

    /// <summary>Puts a card at the end of the newest row, or of a new one when it is full, and answers which row took it.</summary>
    public ShopRow Add(RectNode card)
    {
        var row = rows[^1].HasRoomFor(card) ? rows[^1] : CreateRow(rows[^1].Section);
        row.Add(card);
        return row;
    }

    public void RemoveAll()
    {
        // Put away as well, or they would take up room until the end of the frame.
        foreach (var row in rows)
            row.Node.Inactive().Destroy();

        rows.Clear();
    }

    ShopRow CreateRow(ShopPackType section)
    {
        var row = new ShopRow(section);
        Node.AddChild(ShopLayout.Row().With(row));
        rows.Add(row);
        return row;
    }
}
