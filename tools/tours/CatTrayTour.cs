/*
 * Photographs the cat tray, then a cat card held over the café, in one play-through. The greeting
 * comes first, and the drag depends on the greeted customer's wish.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class CatTrayTour : ITour
{
    public IReadOnlyList<string> Screens => ["CatSelectionUI", "Cafe"];

    public void Play(Album album)
    {
        using var player = Player.WithSave(Saves.Level(8).WithFirstVisitBehind().With((world, data) =>
        {
            foreach (var (index, item) in data.UpgradeItemDB.Items.Index())
                world.InventoryInstance.ModifyItem(item.ID, index % 4);

            // The remainder runs 0, 1, 2, 3 and round again, so neighbouring cats get hearts for
            // levels 0, 3, 6 and 9.
            foreach (var (index, cat) in world.CatInstanceDB.Items.Index())
                cat.UpdateHeartsForLevel(index % 4 * 3);
        }));
        var customer = player.WaitForCustomer();
        player.Greet(customer);
        album.Take(player, "CatSelectionUI");

        // A cat with the wished-for trait, so that the preview shows the bonus heart as well.
        var wish = player.Get<CustomerManager>().GetDesiredTraitsForCustomer(customer.Customer)[0];
        // Find yields null if no cat both has the wish as its first trait and can be assigned.
        player.PullOutCat(player.CatCards.Find(card => card.Cat.Info.Traits[0] == wish && customer.CanAssignCat(card.Cat))?.Cat.ItemID);
        player.MoveTo(customer.Node.Position + new Vector2(0.55f, 1));
        album.Take(player, "Cafe-dragging");
    }
}
