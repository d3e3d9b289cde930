/*
 * Opens the kit gallery instead of a save and photographs it after tapping Toys.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class KitTour : ITour
{
    public IReadOnlyList<string> Screens => ["Kit"];

    public void Play(Album album)
    {
        using var player = new Player(KitGallery.Open);
        player.Tap("Toys");
        album.Take(player, "Kit");
    }
}
