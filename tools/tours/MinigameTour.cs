/*
 * Photographs the minigames in play, then the offers that start them and the two kinds of mess.
 * Each minigame has its own player, and the serving games go on from the half-made order to a
 * finished one through ShowServing. ShowRoom and ShowMess create their initiators directly rather
 * than waiting for the café to do so.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class MinigameTour : ITour
{
    public IReadOnlyList<string> Screens => ["MinigameUI"];

    public void Play(Album album)
    {
        foreach (var type in Enum.GetValues<MinigameType>().Where(type => type != MinigameType.ScrubHairball))
        {
            // Deriving the seed from the type keeps it the same on each run and different for each
            // game; the value 0 gets seed 1.
            using var player = Player.WithSave(Saves.Level(12), seed: (int)type + 1);
            var game = player.OpenMinigame(type);
            player.Wait(0.6f);
            // One ingredient shows an order half made, unless it is all the order asks for; other games need a little
            // progress to look begun.
            if (game is not ServeCustomerMinigame { CustomerOrderCard.Needs.Count: 1 })
            {
                // There is at least one move, whatever the progress. A serving game stops after
                // that one, while another game goes on until it reaches 0.2.
                do
                {
                    player.MakeMinigameMove(game);
                }
                while (game.CurrentProgress < 0.2f && game is not ServeCustomerMinigame);
            }

            album.Take(player, $"MinigameUI-{type}", settle: 0.2f);
            if (game is ServeCustomerMinigame order && type != MinigameType.GivePastry)
                ShowServing(album, player, order);
        }

        ShowRoom(album);
        ShowMess(album, CleaningMGType.CoffeeSpill, "MinigameUI-spill");
        ShowMess(album, CleaningMGType.Paws, "MinigameUI-pawprints");
    }

    static void ShowServing(Album album, Player player, ServeCustomerMinigame order)
    {
        // Each move brings the order nearer to ready; an order already complete skips the loop.
        while (!order.IsReady)
            player.MakeMinigameMove(order);

        album.Take(player, $"MinigameUI-{order.Request.Type}-ready");
        if (order is not MinigameMakeCoffee)
            return;

        // With the order ready, one more move hands it over. Only coffee goes this far, so the
        // success picture has a single source.
        player.MakeMinigameMove(order);
        album.Take(player, "MinigameUI-success", settle: 1.7f);
    }

    static void ShowRoom(Album album)
    {
        using var player = Player.WithSave(Saves.Level(4));
        var initiators = player.Get<MinigameInitiatorManager>();
        var x = Camera.Main.View.Left;
        // The position grows before it is used, so the four stand 1.1, 2.2, 3.3 and 4.4 from the
        // view's left edge.
        foreach (var type in (MinigameType[])[MinigameType.FillHole, MinigameType.RakeLeaves, MinigameType.PickUpPoop, MinigameType.WaterFlowers])
            initiators.CreateMinigameInitiator(null, type)!.PlaceAt(new Vector2(x += 1.1f, -3));

        initiators.CreateMinigameInitiator(null, MinigameType.OpenCompartments);
        album.Take(player, "MinigameUI-offers");
    }

    /// <summary>Either mess may turn up in the walk above, so both are shown here as well, before a stroke of the sponge.</summary>
    static void ShowMess(Album album, CleaningMGType kind, string name)
    {
        using var player = Player.WithSave(Saves.Level(4));
        var initiators = player.Get<MinigameInitiatorManager>();
        MinigameInitiator mess;
        // The same minigame type yields either mess, so one is created again and again until the
        // wanted kind turns up. The others are destroyed, which keeps them out of the picture.
        while ((mess = initiators.CreateMinigameInitiator(null, MinigameType.CleanPawPrints)!).CleaningMGType != kind)
            mess.Node.Destroy();

        mess.Click();
        album.Take(player, name, settle: 6);
    }
}
