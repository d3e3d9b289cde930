/*
 * Photographs the collection, then cats' pages through adoption, a tooltip, paging and a level-up.
 * It is all one session, so each step starts on the page and with the items that the step before
 * left behind.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class CollectionTour : ITour
{
    public IReadOnlyList<string> Screens => ["CatInventoryUI", "CatInfoUI"];

    public void Play(Album album)
    {
        using var player = Player.WithSave(Saves.Level(5)
            .WithCat("CAT_001", 2, hearts: 40)
            .WithCat("CAT_002", 3, hearts: 30)
            .WithCat("CAT_003", 10)
            .WithCat("CAT_005", 0)
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_0", 6))
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_1", 4))
            .With(world => world.InventoryInstance.ModifyItem("I_RARITY_C1", 2)));
        player.OpenCollection();
        album.Take(player, "CatInventoryUI");

        player.OpenCatPage("CAT_005");
        album.Take(player, "CatInfoUI-adoption");
        // CAT_005 was saved at level 0, so here the button adopts it; further down the same button
        // raises a cat's level.
        player.Tap("LevelUpButton");
        player.Wait(1.5f);
        album.Take(player, "CatInfoUI-adopted");

        player.Tap("CatInfoUI/CloseButton");
        player.OpenCatPage("CAT_002");
        album.Take(player, "CatInfoUI");
        player.Tap("FirstItem");
        album.Take(player, "CatInfoUI-tooltip");
        player.TapAt(Camera.Main!.Node.Position);

        player.Tap("NextButton");
        album.Take(player, "CatInfoUI-top");
        // The first tap undoes the NextButton step and the second goes one cat beyond CAT_002,
        // which is the one levelled up.
        player.Tap("PreviousButton");
        player.Tap("PreviousButton");
        player.Tap("LevelUpButton");
        player.Wait(1.5f);
        album.Take(player, "CatInfoUI-levelled");
    }
}
