/*
 * Takes customers out of the café and settles what they still owe. Loading and the regular check
 * both look for visits that ran out unwatched, close them and leave a note before the customer
 * goes. Waiting customers are also sent off once no free cat suits them. All these ways out end in
 * RemoveCustomer, which clears the world list, the scene and, for a VIP, the state of the stay.
 */
namespace Pawlour.Managers;

public sealed partial class CustomerManager
{
    /// <summary>Brings back the saved customers, but for those who gave up or finished while the game was closed.</summary>
    public IEnumerator CreateLoadedCustomerInstancesInWorld()
    {
        foreach (var customer in world.GetAllCustomersInWorld())
        {
            // Only customers without a cat can give up. With a patience of 30 minutes, someone who
            // came at 10:00 stays at 10:30 sharp and is gone a moment later.
            var gaveUp = !customer.HasPaired && time.GetTime() - customer.ArriveTime > customer.MaxWaitTime;
            if (gaveUp || CreateCollectibleIfCustomerShouldLeave(customer))
                RemoveCustomer(customer);
            else
                SpawnCustomer(customer);

            yield return null;
        }

        // Set once everyone is back, since loading spends a frame on each customer.
        lastArrivalCheckTime = time.GetTime();
    }

    public void CheckAllCustomersShouldBeInGame()
    {
        foreach (var customer in world.GetAllCustomersInWorld())
        {
            // A paired customer without a visit has nothing left to wait for, and goes without a
            // note.
            var hasLostVisit = customer.HasPaired && interactions.GetInteractionFor(customer) is null;
            if (hasLostVisit || CreateCollectibleIfCustomerShouldLeave(customer))
                RemoveCustomer(customer);
        }

        CheckSpawnedCustomersStillCanBeAssignedCats();
    }

    /// <summary>
    /// Without a visit the time left is null, and comparing null gives false, so waiting customers
    /// are not sent off here.
    /// </summary>
    public bool ShouldCustomerLeave(CustomerInstance customer) =>
        interactions.GetInteractionFor(customer)?.GetTimeLeftInInteraction() <= TimeSpan.Zero;

    /// <summary>Settles a visit whose time ran out unwatched, and answers whether its customer must go.</summary>
    public bool CreateCollectibleIfCustomerShouldLeave(CustomerInstance customer)
    {
        if (!ShouldCustomerLeave(customer) || interactions.GetInteractionFor(customer) is not { } interaction)
            return false;

        // A visit that had concluded already is not reverted a second time.
        if (!interaction.InteractionHasConcluded)
            interaction.Visit?.RevertBehaviourStatus();

        interaction.InteractionHasConcluded = true;
        // The visit is taken down first, but the local reference still supplies the cat and
        // session time for the note.
        interactions.DestroyCatInteractionInstance(interaction);

        // Without the cat, what the visit was last known to be worth has to do.
        var hearts = world.GetCatForItemID(interaction.CatID) is { Data: not null } cat
            ? interactions.GetFinalBaseRewardForInteraction(customer, cat)
            : interaction.InteractionBaseReward;
        LeaveNote(customer, interaction, hearts);
        return true;
    }

    /// <summary>Has a customer leave the thank-you note for a visit, unless they have paid already.</summary>
    public void LeaveNote(CustomerInstance customer, CatInteractionInstance interaction, int hearts)
    {
        if (customer.Paid)
            return;

        // Marked before the note is made, so a later call returns early and the visit is paid
        // once.
        customer.Paid = true;
        // While saves are loading, the customer may have no scene object yet, so the stored
        // position is used.
        var position = customer.Behaviour.Exists() ? customer.Behaviour.Node.Position : new(customer.PositionX, customer.PositionY);
        var note = collectibles.CreateNote(
            hearts,
            GetCustomerParts(customer),
            interaction.CatID,
            GetCustomerName(customer),
            interaction.SessionTime,
            position,
            ShouldAwardDoubleBonusHearts(customer));
        if (customer.Behaviour is CustomerBehaviour { IsDestroyed: false } guest)
            note.CollectibleAI.RiseBehind(guest.Animator.Animation.Pieces[0]);
    }

    /// <summary>Sends away the waiting customers whom no free cat would suit.</summary>
    public void CheckSpawnedCustomersStillCanBeAssignedCats()
    {
        // If no cat is free, this list is empty and everyone in the waiting list is removed.
        var freeCats = cats.GetAllFreeCats();
        foreach (var customer in GetWaitingCustomers())
        {
            if (!freeCats.Exists(cat => Suits(customer, cat)))
                RemoveCustomer(customer);
        }
    }

    public void RemoveCustomer(CustomerInstance customer)
    {
        world.RemoveCustomer(customer);
        if (customer.Behaviour is CustomerBehaviour { IsDestroyed: false } behaviour)
        {
            // Release needs the body, its animator and its widgets, so it has to run before the
            // node is destroyed.
            behaviour.CustomerAI.Release();
            behaviour.Node.Destroy();
        }

        customer.Behaviour = null;
        if (customer is VIPCustomerInstance vip)
            VIPCustomerLeft(vip);
    }

    /// <summary>
    /// Clears the marks of this stay so that GetVIPCustomerInstance can hand out the same VIP
    /// again. The first-session mark is only ever raised, so it survives a later stay.
    /// </summary>
    static void VIPCustomerLeft(VIPCustomerInstance vip)
    {
        vip.IsInWorld = vip.Arrived = vip.HasPaired = vip.Paid = vip.PaidBonus = false;
        vip.HasDoneFirstSession |= vip.NoParagraphsUnlocked > 0;
    }

    /// <summary>
    /// An ordinary customer goes by level alone: a level 4 cat suits a wish for 3, whatever its
    /// traits. Picky customers and those set on one cat use the same test as a dragged cat.
    /// </summary>
    bool Suits(CustomerInstance customer, CatInstance cat) => customer.IsPicky || customer.DesiresSpecificCat
        ? CustomerDesiresDraggingCat(customer, cat)
        : cat.Level >= customer.DesiredLevel;
}
