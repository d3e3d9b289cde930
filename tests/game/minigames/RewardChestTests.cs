/*
 * Plays the compartment minigame through a simulated player and checks what each lid costs and
 * what the opened lids pay. OpenChest fixes rewards and prices, then each test makes one free move
 * and seeks further ones through the Offer button. Payouts are compared with balances read once
 * the chest is open.
 */
namespace Pawlour.Tests.Minigames;

public sealed class RewardChestTests
{
    const string Offer = "VideoButtonHolder";

    [Fact]
    public void One_lid_is_free_one_costs_a_video_and_two_cost_gems()
    {
        using var player = Player.WithSave(Saves.Level(4).Holding(Currency.HC, 7));
        var chest = OpenChest(player, "SC:10", "I_TRAIT_0:2", "FURN_010", "");
        var inventory = player.Get<InventoryManager>();
        var (fish, tokens, hearts, items, seats) = Holdings();

        player.MakeMinigameMove(chest);
        // A tap on a shut lid with no move left must change nothing, so the count stays at one.
        player.TapAt(chest.Compartments.First(compartment => !compartment.IsOpened).Node.Position);
        Assert.Single(chest.Compartments, compartment => compartment.IsOpened);

        player.Tap(Offer);
        player.WatchVideo();
        player.MakeMinigameMove(chest);
        Assert.Equal(7, player.Balance(Currency.HC));

        // Gems go at the tap, before the lid opens: 7 - 3 = 4, then 4 - 4 = 0. The price of 2 is
        // not charged here, because the video paid for that lid.
        foreach (var gemsLeft in (int[])[4, 0])
        {
            player.Tap(Offer);
            Assert.Equal(gemsLeft, player.Balance(Currency.HC));
            player.MakeMinigameMove(chest);
        }

        player.Wait(5);
        Assert.Equal((fish + 10, tokens, hearts, items + 2, seats + 1), Holdings());
        MinigameTests.AssertCafeIsFree(player);

        (long, long, long, long, int) Holdings() => (
            player.Balance(Currency.SC),
            player.Balance(Currency.Tokens),
            player.Balance(Currency.Hearts),
            inventory.GetCatUpgradeItemQuantityForID("I_TRAIT_0"),
            inventory.GetFurnitureQuantityForID("FURN_010"));
    }

    [Fact]
    public void A_skipped_video_leaves_a_price_and_too_few_gems_buy_nothing()
    {
        using var player = Player.WithSave(Saves.Level(4).Holding(Currency.HC, 1));
        var chest = OpenChest(player, "SC:10", "SC:10", "SC:10", "SC:10");
        var (fish, tokens) = (player.Balance(Currency.SC), player.Balance(Currency.Tokens));
        player.MakeMinigameMove(chest);

        player.Tap(Offer);
        player.SkipVideo();
        // After the skipped video the button asks for gems, and the one gem held is below the
        // lowest price, 2.
        player.Tap(Offer);

        Assert.True(player.Sees(LocalizationManager.Instance.GetString("NEED_HC")));
        Assert.Equal((0, 1), (chest.CanOpenCompartment, player.Balance(Currency.HC)));
        player.WinMinigame();
        player.Wait(3);
        Assert.Equal((fish + 10, tokens), (player.Balance(Currency.SC), player.Balance(Currency.Tokens)));
    }

    /// <summary>
    /// Gives all rows the same rewards and prices, so the outcome doesn't hang on which row is
    /// played. The rows must be rewritten before the minigame opens.
    /// </summary>
    static MinigameOpenCompartments OpenChest(Player player, params string[] rewards)
    {
        foreach (var row in player.Get<DataManager>().CompartmentMinigameDataDB.Items)
            (row.Rewards, row.ButtonCost) = ([.. rewards], [2, 3, 4]);

        return (MinigameOpenCompartments)player.OpenMinigame(MinigameType.OpenCompartments);
    }
}
