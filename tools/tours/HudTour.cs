/*
 * Photographs the HUD and the screens opened from it, in two sessions. TakeDock goes from a quiet
 * HUD through the hub and settings to a busy HUD and the lounge, and its later pictures build on
 * the currency and hints set before them. TakeSideButtons uses an event save with boosts running.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class HudTour : ITour
{
    public IReadOnlyList<string> Screens => ["HUDUI", "HubUI", "SettingsUI"];

    public void Play(Album album)
    {
        TakeDock(album);
        TakeSideButtons(album);
    }

    static void TakeDock(Album album)
    {
        using var player = Player.WithSave(Saves.Level(7).Holding(Currency.SC, 1250).Holding(Currency.Hearts, 7).Holding(Currency.XP, 120));
        album.Take(player, "HUDUI");
        player.Tap("StatusPanel/Hearts");
        album.Take(player, "HUDUI-hearts");
        player.Tap("StatusPanel/XP");
        album.Take(player, "HUDUI-level");
        player.Back();

        player.Tap("ToDoButton");
        album.Take(player, "HubUI");
        player.Tap("NewsTab");
        album.Take(player, "HubUI-news");
        player.Back();

        player.Tap("SettingsButton");
        album.Take(player, "SettingsUI");
        // The wheel turns with the pointer at the view's centre, over the settings, to bring up
        // their end.
        player.Wheel(Camera.Main.View.Center, -30);
        album.Take(player, "SettingsUI-end");
        player.Back();

        var (inventory, maps) = (player.Get<InventoryManager>(), player.Get<MapContextManager>());
        inventory.ModifyCurrency(Currency.SC, 47500);
        inventory.ModifyCurrency(Currency.Tokens, 12000);
        inventory.ModifyCurrency(Currency.HC, 1200);
        player.Get<HUDUIController>().GetStatusPanel()!.ShowHeartIconHint();
        player.Get<HUDUIController>().ShowFurnitureHint(true);
        player.Wait(9);
        // The alert is raised after the long wait rather than before it, so it is fresh when the
        // picture is taken 0.4 seconds later.
        player.Get<MenuManager>().HubButton!.SetButtonAlertStatus(true);
        album.Take(player, "HUDUI-busy", settle: 0.4f);

        maps.RequestContextSwitch(MapID.Lounge);
        // The context alone is not enough: it may already read Lounge while the transition is
        // still running.
        player.WaitUntil(() => maps.CurrentMapContext == MapID.Lounge && !maps.IsMapContextTransitionInProgress());
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        album.Take(player, "HUDUI-lounge");
    }

    static void TakeSideButtons(Album album)
    {
        using var player = Player.WithSave(Saves.Level(20).PastStarterOffer().InEvent(), utcNow: Saves.EventDay);
        // Starts each boost in the database directly, without buying or tapping.
        foreach (var boost in player.Get<DataManager>().BoostInfoDB.Items)
            player.Get<BoostManager>().StartBoost(boost.ID);

        player.Wait(3);
        // Closes whatever opened by itself, one screen at a time, until a single screen is left.
        // The pause lets each one go before the count is read again.
        while (player.Get<UIManager>().ShownScreens.Count > 1)
        {
            player.Back();
            player.Wait(1);
        }

        album.Take(player, "HUDUI-sides");
    }
}
