/*
 * Captures the VIP list, then the info screen for two waiting VIPs with different numbers of known
 * traits.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class VIPTour : ITour
{
    public IReadOnlyList<string> Screens => ["VIPInventoryUI", "VIPInfoUI"];

    public void Play(Album album)
    {
        using var player = Player.WithSave(Saves.Level(10).WithVIPWaiting("VIP_001", traitsKnown: 4)
            .WithVIPWaiting("VIP_002", traitsKnown: 1));
        player.OpenVIPAlbum();
        album.Take(player, "VIPInventoryUI");
        player.Tap("VIPInventoryUI/VIP_001");
        album.Take(player, "VIPInfoUI");
        player.Back();
        player.Tap("VIPInventoryUI/VIP_002");
        // Same screen as the previous shot, but with 1 trait known instead of 4; the suffix keeps
        // the names distinct.
        album.Take(player, "VIPInfoUI-begun");
    }
}
