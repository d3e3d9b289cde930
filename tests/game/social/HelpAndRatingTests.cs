/*
 * Checks when the game asks for a rating, where each answer leads, and that the help pages open
 * and close. The rating tests adopt cats one at a time through AdoptAnother and answer two
 * dialogues in a row: whether the player is happy, then the offer that follows. The help test that
 * never finishes loading replaces the help centre before the game starts, since the game takes up
 * its services at that point.
 */
using Pawlour.StandIns;
using Pawlour.Testing;

namespace Pawlour.Tests.Social;

public sealed class HelpAndRatingTests
{
    static readonly LaunchOptions WithStorePage = new("""{"AppStoreURL":"https://store.example/apps"}""");

    static Save NeverAsked => Saves.Level(4).With(world => world.InventoryInstance.RatePromptAccepted = false);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_prompt_comes_at_each_milestone_until_an_offer_is_taken_up_and_never_without_a_store_page(bool hasStorePage)
    {
        using var player = Player.WithSave(NeverAsked, hasStorePage ? WithStorePage : null);
        List<int> asked = [];

        // AdoptAnother returns the new number of cats, so the loop asks once for each count and
        // ends after the first one above 26.
        for (var cats = AdoptAnother(player); cats <= 26; cats = AdoptAnother(player))
        {
            if (!player.Get<ModalDialogueController>().IsShowing)
                continue;

            asked.Add(cats);
            // At 8 cats both answers are no, at 14 the player is happy but declines the offer, and
            // at 25 both are yes. Only the last opens the store, so one page is expected and no
            // prompt follows at 26.
            player.Answer(ModalDialogueType.RatePrompt, accept: cats > 8);
            player.Answer(ModalDialogueType.RatePrompt, accept: cats == 25);
            player.Wait(0.2f);
        }

        Assert.Equal(hasStorePage ? [8, 14, 25] : [], asked);
        Assert.Equal(hasStorePage ? ["https://store.example/apps/details?id=com.tovarin.pawlour"] : [], player.Opened);
        Assert.Equal(hasStorePage, player.Get<InventoryManager>().HasAcceptedRatePrompt());
    }

    [Fact]
    public void An_unhappy_player_is_shown_the_answers()
    {
        using var player = Player.WithSave(NeverAsked, WithStorePage);
        player.Get<RatePromptManager>().DebugForceShowRatePrompt();
        // Being unhappy leads to a second dialogue that offers help, and accepting it opens the
        // help centre.
        player.Answer(accept: false);
        player.Answer(accept: true);

        player.Tap(player.Find("HelpCentre/Articles/Content").Children[0]);

        Assert.True(player.Sees("Tap a waiting customer"));
        Assert.False(player.IsShown("LoadingPage"));
    }

    [Fact]
    public void Help_that_never_starts_can_be_closed()
    {
        using var player = new Player(runtime =>
        {
            runtime.Provide<IHelpCentre>(new StuckHelpCentre());
            DesktopGame.Start(runtime, new LaunchOptions());
        });
        Saves.Level(4).WriteFile(player.Get<DataManager>());
        player.Consent();
        player.Tap("SettingsButton");
        player.Tap("SettingsUI/Help");
        player.Wait(3);
        // The page must still be loading after three seconds, so that closing is tried in the
        // stuck state.
        Assert.True(player.IsShown("LoadingPage"));

        player.Tap("HelpCentre/CloseButton");
        player.Tap("SettingsUI/CloseButton");

        // A blocker left behind by the loading page would keep the café from taking taps.
        player.WaitUntil(() => !player.Get<InputBlockerManager>().IsBlocking);
    }

    /// <summary>
    /// Adopts the first cat not yet owned while the hub is open, checks that no prompt appears over
    /// it, then closes the hub so that a prompt can come. Throws if no cat is left.
    /// </summary>
    static int AdoptAnother(Player player)
    {
        var cats = player.Get<CatManager>();
        var row = player.Get<DataManager>().CatsDB.Items.First(row => !player.Get<WorldManager>().HasPlayerUnlockedCat(row.ID));
        player.OpenGoals();
        player.World.CatInstanceDB.AddInstance(new CatInstance(row) { Level = 1 });
        cats.TriggerOnNewCatAdopted();
        Assert.False(player.Get<ModalDialogueController>().IsShowing);
        player.Tap("HubPanel/CloseButton");
        player.Wait(1);
        return cats.GetAllAdoptedCats().Count;
    }

    sealed class StuckHelpCentre : IHelpCentre
    {
        public bool IsInitialised => false;

        public IReadOnlyList<HelpCategory> Categories => [];

        public void SetHiddenTicketField(long id, string value)
        {
        }
    }
}
