/*
 * Runs a café for an hour of the game's clock, serving whoever can be served, then empties it and
 * checks what was paid and what is left in the world. The abstract class holds the test, and the
 * nested classes run it by passing in a seed and a level. The visit watcher and the list of
 * payments are hooked up before the first wait, fill as the frames pass, and are read only after
 * the last visit and note should be gone.
 */
namespace Pawlour.Tests;

/// <summary>Each café is a class of its own, so that their hours pass side by side.</summary>
public abstract class ServingHourTests(int seed, int level)
{
    [Fact]
    public void An_hour_of_serving_is_smooth_pays_everything_once_and_leaves_nothing_behind()
    {
        using var player = Player.WithSave(Saves.Level(level).WithFirstVisitBehind().WithoutInterruptions(), seed: seed);
        var (customers, cats) = (player.Get<CustomerManager>(), player.Get<CatManager>());
        var watcher = new VisitWatcher(player);
        var paid = player.WatchHeartsPaid();
        List<CatInteractionInstance> visits = [];
        var closingTime = Time.UtcNow.AddHours(1);
        while (Time.UtcNow < closingTime)
        {
            player.Wait(2);
            player.CollectNotes();
            if (player.FindAll<CustomerBehaviour>().Find(CanBeServed) is { } next)
                visits.Add(player.Serve(next));

            // Time left may drop below zero while a visit winds up, but not to 45 seconds over:
            // -44 passes and -45 fails.
            Assert.All(player.World.CatInteractionInstanceDB.Items,
                visit => Assert.True(visit.GetTimeLeftInInteraction().TotalSeconds > -45));
        }

        // Arrivals stop before the line is emptied, or newcomers could take the places just
        // cleared. Visits under way are left to finish in the loop below, whose own hour keeps a
        // stuck visit from looping for ever and lets the checks report it.
        customers.CheckForCustomerArrival = false;
        customers.GetWaitingCustomers().ForEach(customers.RemoveCustomer);
        while (player.World.CatInteractionInstanceDB.Items.Count + player.Notes.Count > 0 && Time.UtcNow < closingTime.AddHours(1))
        {
            player.Wait(5);
            player.CollectNotes();
        }

        player.Wait(5);
        Assert.Empty(watcher.Glitches);
        Assert.Equal(Enum.GetValues<CatInteractionState>(), watcher.StatesSeen.Order());
        // Hearts are paid in another order than guests are served, so both sides are sorted and
        // compared as bags of sums. A visit worth 5 with no bonus adds just the 5, and a sum paid
        // twice or not at all makes the lengths differ.
        Assert.Equal(
            visits.SelectMany(visit => new long[] { visit.InteractionBaseReward, visit.InteractionBonusReward })
                .Where(hearts => hearts > 0).Order(),
            paid.Order());
        Assert.Empty(player.Get<CustomersRoot>().Node.Children);
        Assert.Empty(player.Get<CollectableCanvas>().Node.Children);
        Assert.Empty(player.World.CollectibleInstanceDB.Items);
        Assert.DoesNotContain(player.FindAll<ThoughtBubbleBase>(), bubble => bubble.Owner is CustomerBehaviour);
        Assert.DoesNotContain(player.FindAll<FurnitureInteraction>(),
            place => place.Occupied && $"{place.InteractionType}".StartsWith("Customer"));

        var cells = player.Get<MapBoundsManager>().GetCurrentNavigationGrid().NavigationCells.Cast<NavigationCell>();
        Assert.Empty(cells.SelectMany(cell => cell.Owners).Intersect(visits.Select(visit => visit.Visit!.Customer.Node.Id)));

        bool CanBeServed(CustomerBehaviour customer) => customer is { CustomerAI.IsWaitingForService: true, HasReachedTarget: true }
            && cats.GetAllFreeCats().Exists(cat =>
                customer.CustomerAI.DoesCatMeetsLevelRequirement(cat) && customers.CustomerDesiresDraggingCat(customer.Customer, cat));
    }

    public sealed class SmallCafe() : ServingHourTests(seed: 1, level: 4);

    public sealed class GrowingCafe() : ServingHourTests(seed: 2, level: 11);

    public sealed class BusyCafe() : ServingHourTests(seed: 3, level: 22);
}
