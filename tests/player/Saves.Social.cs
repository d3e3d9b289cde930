namespace Pawlour.Testing;

public static partial class Saves
{
    /// <summary>The newsletter is the only one of the maker's pages left for the shelf to offer.</summary>
    public static Save OfferingTheNewsletter(this Save save) => save.With(world =>
        world.InventoryInstance.VisitedShelfItems = [ShelfItemType.Facebook, ShelfItemType.Twitter, ShelfItemType.Instagram]);
}
