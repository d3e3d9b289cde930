namespace Pawlour.Tests.Journeys;

public sealed class LevelledCatJourney
{
    const int MostGuests = 12;

    /// <summary>
    /// Biscuit goes up to level 2, and then serves guests as they come: the one who wishes for a level 2 cat gets the
    /// visit that the page promised, and one who wishes for less, who pays less, was promised nothing.
    /// </summary>
    [Fact]
    public void A_levelled_cat_gives_the_visit_its_page_promised_to_the_guests_it_named()
    {
        // Guests wish for levels from player level 6; the other cats are too high for Biscuit's guests to want them.
        using var player = Player.WithSave(Saves.Level(7).WithoutInterruptions().WithFirstVisitBehind()
            .WithCat("CAT_001", 1, hearts: 10)
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_0", 2)));
        player.OpenCatPage("CAT_001");
        var gain = player.Find("HeartIncrease/Amount").Get<Label>()!.Text;
        player.Tap("LevelUpButton");
        var promise = player.Find("UpgradeConfirmationText/Text").Get<Label>()!.Text;
        player.Tap("CatInfoUI/CloseButton");
        player.Tap("CatInventoryUI/CloseButton");
        player.WaitUntil(() => player.Get<MenuManager>().AreAllMenusClosed && !Player.IsAnyScreenMoving(player.Runtime));

        Dictionary<int, (string Time, long Hearts)> notes = [];
        for (var guests = 0; guests < MostGuests && !(notes.ContainsKey(1) && notes.ContainsKey(2)); guests++)
        {
            var customer = player.WaitForCustomer();
            var wish = customer.Customer.DesiredLevel;
            var byBiscuit = wish <= 2 && !notes.ContainsKey(wish) && customer.Customer is { IsPicky: false, DesiresSpecificCat: false };
            if (!byBiscuit)
            {
                // Somebody else serves, so that Biscuit is free for the guests that the test is after.
                player.Greet(customer);
                var free = player.Get<CatManager>().GetAllFreeCats();
                player.Serve(customer, player.CatCards.Find(card => card.Cat.ItemID != "CAT_001" && free.Contains(card.Cat)
                    && customer.CanAssignCat(card.Cat))?.Cat.ItemID);
                continue;
            }

            var visit = player.Serve(customer, "CAT_001");

            // A visit may end out of sight, where a guest found room of their own, so the player looks for the note.
            var left = player.WaitForNote(visit);
            player.BringIntoView(left.Node);
            player.Tap(left);
            var note = player.Find<CustomerNote>();
            notes[wish] = (note.Node.Child<Label>("TimerText").Text, long.Parse(note.Node.Child<Label>("AmountText").Text));
            player.WaitUntil(() => note.IsDestroyed);
        }

        Assert.True(notes.ContainsKey(1) && notes.ContainsKey(2), $"Biscuit served guests wishing for {string.Join(", ", notes.Keys)}.");
        var (time, hearts) = notes[2];
        Assert.Contains("level 2", promise);
        Assert.Contains($"{time} with Biscuit", promise);
        Assert.Contains($"{hearts} hearts", promise);
        Assert.DoesNotContain($"{notes[1].Hearts} hearts", promise);
        Assert.Equal($"+{hearts - notes[1].Hearts} a level 2 visit", gain);
    }
}
