namespace Pawlour.Testing;

public static partial class Saves
{
    /// <summary>The newsletter is the only one of the maker's pages left for the shelf to offer.</summary>
    public static Save OfferingTheNewsletter(this Save save) => save.With(world =>
        world.InventoryInstance.VisitedShelfItems = [ShelfItemType.Facebook, ShelfItemType.Twitter, ShelfItemType.Instagram]);

    /// <summary>Each of the maker's games and pages has a web page of its own, as a settings table could give them.</summary>
    public static Save WithShelfPages(this Save save) => save.WithRules(data =>
        data.TovarinShelfDataDB.Items.ForEach(row => row.URL = $"https://example.org/{row.ShelfItemType}"));
}
