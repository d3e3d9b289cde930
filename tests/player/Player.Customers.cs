namespace Pawlour.Testing;

public sealed partial class Player
{
    const float ArrivalPatience = 40;
    const float ViewMargin = 1.4f;
    const int PanTries = 3;
    const float WindDownPatience = 15;

    // A tray comes up in well under this; a player who sees nothing happen taps again.
    const float GreetingPatience = 5;
    const int GreetingTaps = 3;

    /// <summary>The thank-you notes that lie unread in the café.</summary>
    public List<CollectibleBehaviour> Notes =>
        FindAll<CollectibleBehaviour>().FindAll(pickup => pickup.CollectibleInstance.IsNote && !pickup.CollectibleAI.IsCollected);

    /// <summary>A list that gains the amount of every hearts payment from now on.</summary>
    public List<long> WatchHeartsPaid()
    {
        List<long> paid = [];
        Get<InventoryManager>().OnCurrencyModified += receipt =>
        {
            if (receipt.TransactionInstance is { Currency: Currency.Hearts, Delta: > 0 and var hearts })
                paid.Add(hearts);
        };
        return paid;
    }

    /// <summary>Waits until somebody stands in line wishing for a cat.</summary>
    public CustomerBehaviour WaitForCustomer() =>
        Find<CustomerBehaviour>(customer => customer.CustomerAI.IsWaitingForService && customer.HasReachedTarget, ArrivalPatience);

    /// <summary>
    /// Taps a waiting customer, which raises the cat tray for them. As a player does, it waits for whatever would take the tap
    /// instead (a tray on its way, a screen still closing) and taps again if the tray stays down; a tap on the customer the
    /// tray is already up for would put it away, so none is made then.
    /// </summary>
    public void Greet(CustomerBehaviour customer)
    {
        var (tray, menus) = (Get<CatSelectionUIController>(), Get<MenuManager>());
        for (var tap = 1; !IsTrayUpFor(customer); tap++)
        {
            if (tap > GreetingTaps)
                throw new PlayException($"The cat tray did not come up for {customer.Node.Name} after {GreetingTaps} taps: {GreetingState(customer)}.");

            BringIntoView(customer.Node);
            WaitUntil(() => !tray.IsAnimating && menus.AreAllMenusClosed, what: $"the tray to stop and every screen to close ({GreetingState(customer)})");
            Tap(customer);
            TryWaitUntil(() => IsTrayUpFor(customer), GreetingPatience);
        }
    }

    bool IsTrayUpFor(CustomerBehaviour customer) => customer.IsSelected && Get<CatSelectionUIController>() is { IsShowing: true, IsAnimating: false };

    string GreetingState(CustomerBehaviour customer)
    {
        var tray = Get<CatSelectionUIController>();
        return $"{customer.Node.Name} is {(customer.CustomerAI.IsWaitingForService ? "" : "not ")}waiting and {(customer.IsSelected ? "" : "not ")}chosen, "
            + $"the tray {(tray.IsShowing ? "up" : "down")}{(tray.IsAnimating ? " and moving" : "")}, "
            + $"{(Get<MenuManager>().AreAllMenusClosed ? "no screen" : "a screen")} open";
    }

    /// <summary>Greets a customer and holds a cat over them: the one named, or else the first that they would take.</summary>
    public CatBehaviour OfferCat(CustomerBehaviour customer, string? catID = null)
    {
        Greet(customer);

        var free = Get<CatManager>().GetAllFreeCats();
        catID ??= CatCards.Find(card => customer.CanAssignCat(card.Cat) && free.Contains(card.Cat))?.Cat.ItemID
            ?? throw new PlayException($"No free cat suits {customer.Node.Name}.");
        var cat = PullOutCat(catID);
        MoveTo(() => customer.Node.Position + Vector2.UnitY);
        return cat;
    }

    /// <summary>Gives a customer a cat, and waits for the tray to go down.</summary>
    public CatInteractionInstance Serve(CustomerBehaviour customer, string? catID = null)
    {
        OfferCat(customer, catID);
        Release();
        var visit = customer.CustomerAI.InteractionInstance ?? throw new PlayException($"{customer.Node.Name} did not take the cat.");
        WaitUntil(() => Get<CatSelectionUIController>() is { IsShowing: false, IsAnimating: false });
        return visit;
    }

    /// <summary>Lets a visit run its course, and waits for its note to land.</summary>
    public CollectibleBehaviour WaitForNote(CatInteractionInstance visit)
    {
        var secondsLeft = (float)Math.Max(0, visit.GetTimeLeftInInteraction().TotalSeconds);
        WaitUntil(() => visit.InteractionHasConcluded, secondsLeft + WindDownPatience);
        return Find<CollectibleBehaviour>(note => note.CollectibleInstance is { IsNote: true, FreshThisSession: false } record
            && record.CatID == visit.CatID);
    }

    /// <summary>Opens every note that lies in the café, waits until they have paid, and answers how many there were.</summary>
    public int CollectNotes()
    {
        var notes = Notes;
        WaitUntil(() => notes.TrueForAll(note => note.IsDestroyed || !note.CollectibleInstance.FreshThisSession));

        // Notes can lie on top of each other, so the one that a tap opens need not be the one aimed at.
        while (notes.Find(note => !note.IsDestroyed) is { } next)
        {
            BringIntoView(next.Node);
            Tap(Find<CollectibleBehaviour>(note => note.CollectibleInstance.IsNote && AimAt(note.Node) is not null));
            Step();
        }

        var open = FindAll<CustomerNote>();
        WaitUntil(() => open.TrueForAll(note => note.IsDestroyed));
        return notes.Count;
    }

    public void BringIntoView(Node thing)
    {
        // A swipe can be caught by something that walks under the pointer just as it lands.
        for (var tries = 0; tries < PanTries && !IsWellInView(); tries++)
            PanTo(thing.Position.X);

        bool IsWellInView() => MathF.Abs(thing.Position.X - Camera.Main.View.Center.X) < Camera.Main.View.Extents.X - ViewMargin;
    }
}
