using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class CatTrayTour : ITour
{
    public IReadOnlyList<string> Screens => ["CatSelectionUI", "Cafe"];

    public void Play(Album album)
    {
        using var player = Player.WithSave(Saves.Level(8).WithFirstVisitBehind());
        var customer = player.WaitForCustomer();
        player.Greet(customer);
        album.Take(player, "CatSelectionUI");

        player.PullOutCat();
        player.MoveTo(customer.Node.Position + new Vector2(0.55f, 1));
        album.Take(player, "Cafe-dragging");
    }
}
