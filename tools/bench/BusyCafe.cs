using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// The busiest café there is: every expansion open and furnished, as many cats as the room allows and as many customers as
/// it holds, most of them already sitting with a cat, a VIP among them; then a cat with a minigame to offer, and the
/// player dragging a cat up from the open tray, for the least choosy customer in line, so that the tray offers every free
/// cat on every run.
/// </summary>
public sealed class BusyCafe : IDisposable
{
    const int LargestCafeLevel = 46;
    const float LongestFilling = 600;
    const float LongestWalk = 60;
    const string VisitingVIP = "VIP_001";
    const MinigameType OfferedMinigame = MinigameType.Brush;
    const int MinigameOffers = 20;
    const float MinigameOfferSeconds = 3;

    // Long enough for a flourish that closes itself, such as a basket earned, to play out before the next screen opens.
    const float FlourishSeconds = 10;

    // Out to the greeted customer and back, so that the held cat keeps moving as a player's hand would, and what the
    // customer shows while a cat is held over them comes and goes on every run, wherever the line put them.
    public const float DragSwaySeconds = 2;

    // Over the middle of a customer's body, where a held cat is over them wherever they stand; and far enough to the side
    // to be clear of them, as their reach is about a body's width.
    static readonly Vector2 OverCustomer = new(0, 1);
    const float AsideOfCustomer = 2;

    // How far from the edge of the view a customer's middle is for the whole of them to be seen.
    const float WholeInView = 0.5f;

    /// <param name="screenSize">The game area, unless a window that is opened on the runtime sets it.</param>
    /// <param name="utcNow">
    /// When the café is played; the real time for a save that the real game is then started on, which reads the machine's
    /// clock, so that the two meet the same day's events. The tests' usual day otherwise.
    /// </param>
    public BusyCafe(Vector2? screenSize = null, DateTime? utcNow = null)
    {
        Player.WindowSize.Value = screenSize;
        try
        {
            Player = Player.WithSave(
                Saves.Level(LargestCafeLevel).Furnished().InAnyEvent().WithVIPWaiting(VisitingVIP, traitsKnown: 1).WithRules(StayAtLevel),
                utcNow: utcNow);
        }
        finally
        {
            Player.WindowSize.Value = null;
        }
    }

    public Player Player { get; }

    public HeadlessHost Host => Player.Host;

    /// <summary>
    /// Where <see cref="Sway"/> takes the held cat from, in world units, beside the greeted customer and towards the middle
    /// of the view, and where it takes it to: over the customer.
    /// </summary>
    Vector2 dragFrom, dragTo;

    CatBehaviour? held;
    bool wasPreviewShown;

    /// <summary>
    /// How often the held cat has shown what a visit with the greeted customer would pay, as the game decides it, since
    /// the count was last set back.
    /// </summary>
    public int PreviewShowings { get; set; }

    /// <summary>Whether the held cat shows what a visit with the greeted customer would pay, as the game has it now.</summary>
    public bool IsPreviewShown => held?.RewardHeartsRenderer.WantsToShow ?? false;

    /// <summary>Serves whoever waits until every place is taken and the line has filled again. Tells what the café holds.</summary>
    public string Fill()
    {
        var (customers, world) = (Player.Get<CustomerManager>(), Player.Get<WorldManager>());
        var target = customers.GetTargetCustomerCount();
        var seated = target - CustomerManager.MaxWaitingCustomerCount;
        var isFull = Player.TryWaitUntil(
            () =>
            {
                var inCafe = world.GetAllCustomersInWorld();
                // The choosiest is seated first, so that whoever would take the most cats is still in line for Crowd.
                if (inCafe.Count(customer => customer.HasPaired) < seated && Line() is [_, .., var choosiest])
                {
                    Player.Serve(choosiest);
                    Player.ClearDialogues();
                }

                return inCafe.Count == target && inCafe.Count(customer => customer.HasPaired) >= seated;
            },
            LongestFilling);
        Player.PanTo(BusiestView());
        var contents = $"{world.GetAllCustomersInWorld().Count} of {target} customers, "
            + $"{Player.FindAll<CatBehaviour>().Count} of {Player.Get<CatManager>().CatLimit} cats, "
            + $"{Player.FindAll<FurnitureBehaviour>().Count} pieces of furniture";
        return isFull ? contents : throw new PlayException($"The café never filled: {contents}.");
    }

    /// <summary>
    /// Brings the roaming cats into view, has one offer a minigame, and greets a waiting customer so that the tray opens
    /// and a cat comes up out of it, held by the pointer. Tells what the view holds.
    /// </summary>
    public string Crowd()
    {
        // Greeting brings the door into view, so the view goes back to the crowd before a cat comes up.
        // Everybody in line is let reach their place first, or the least choosy could still be on the way.
        Player.WaitForCustomer();
        Player.TryWaitUntil(
            () => Player.FindAll<CustomerBehaviour>().TrueForAll(customer => !customer.CustomerAI.IsWaitingForService || customer.HasReachedTarget),
            LongestWalk);
        var greeted = Line()[0];
        Player.Greet(greeted);
        Player.PanTo(BusiestView(keepInView: greeted.Node.Position.X));
        (held, wasPreviewShown) = (Player.PullOutCat(), false);
        var view = Camera.Main.View;
        dragTo = greeted.Node.Position + OverCustomer;
        dragFrom = dragTo + new Vector2(view.Center.X < dragTo.X ? -AsideOfCustomer : AsideOfCustomer, 0);
        Player.MoveTo(dragFrom);
        OfferMinigame();

        var inView = (Func<Node, bool>)(node => view.Contains(node.Position));
        var vip = Player.FindAll<CustomerBehaviour>().Count(customer => customer.Customer.IsVIPInstance);
        return $"in view {Player.FindAll<CustomerBehaviour>().Count(customer => inView(customer.Node))} customers "
            + $"({vip} VIP), {Player.FindAll<CatBehaviour>().Count(cat => inView(cat.Node))} cats, a minigame offered, "
            + $"the cat tray open with {Player.CatCards.Count} cards ({Wish(Greeted)}), "
            + $"{Player.FindAll<CatBehaviour>().Count(cat => cat.IsDragging)} cat held";
    }

    /// <summary>
    /// Lets go of the held cat and closes the tray, as before <see cref="Crowd"/>. The cat is put back over the tray: let go
    /// over the greeted customer, it would seat them, and the next filling would seat one customer too many and greet
    /// whoever else was left in line.
    /// </summary>
    public void Calm()
    {
        if (Player.CatCards is [var card, ..] && Player.FindAll<CatBehaviour>().Exists(cat => cat.IsDragging))
            Player.MoveTo(card.Node.Position);
        Player.Release();
        var tray = Player.Get<CatSelectionUIController>();
        for (var presses = 0; presses < 5 && tray.IsShowing; presses++)
        {
            Player.Back();
            Player.Wait(1);
        }
    }

    /// <summary>
    /// The café as <see cref="Fill"/> and <see cref="Crowd"/> left it, again: over a long warm-up the sittings end and the
    /// people go home, and nobody serves the ones who come in after them.
    /// </summary>
    public void Refill()
    {
        Calm();
        Fill();
        Crowd();
    }

    /// <summary>
    /// Who is in the café now, and how many of them sit with a cat. Also the cards in the tray, which hang on what the
    /// greeted customer wants (one cat, a trait, or any cat of a level), and the notes that earlier customers left lying
    /// unread, which differ from one filling to the next.
    /// </summary>
    public string Census()
    {
        var (customers, cats) = (Player.Get<WorldManager>().GetAllCustomersInWorld(), Player.FindAll<CatBehaviour>());
        return $"{customers.Count} of {Player.Get<CustomerManager>().GetTargetCustomerCount()} customers, "
            + $"{customers.Count(customer => customer.HasPaired)} of them with a cat, {cats.Count} cats, "
            + $"{cats.Count(cat => cat.IsDragging)} held, a minigame {(Player.MinigameHost() == null ? "not " : "")}offered, "
            + $"the tray offering {Player.CatCards.Count} cards of {Player.Get<CatManager>().GetAllFreeCats().Count} free cats ({Wish(Greeted)}), "
            + $"{Player.Get<CollectibleManager>().CustomerNotes.Count} notes unread";
    }

    /// <summary>Gathers the cats into view and has a minigame offered, unless one already is.</summary>
    void OfferMinigame()
    {
        GatherCats();

        // The host is drawn at random from the free cats, and one that is busy, such as the held one, declines.
        for (var tries = 0; Player.MinigameHost() == null; tries++)
        {
            if (tries == MinigameOffers)
                throw new PlayException($"No cat would offer a minigame in {MinigameOffers} tries.");

            var free = Player.Get<CatManager>().GetAllFreeCatsInWorld().FindAll(cat => cat.Behaviour is CatBehaviour { IsDragging: false });
            Player.Get<MinigameManager>().StartCatMinigame(free, OfferedMinigame);
            Player.TryWaitUntil(() => Player.MinigameHost() != null, MinigameOfferSeconds);
        }
    }

    /// <summary>
    /// Moves the pointer that holds the cat a frame's worth, for frames that are stepped by someone else. It is never let
    /// go here: only a release over the customer would seat them.
    /// </summary>
    public void Sway()
    {
        var shown = held?.RewardHeartsRenderer.WantsToShow ?? false;
        PreviewShowings += shown && !wasPreviewShown ? 1 : 0;
        wasPreviewShown = shown;
        var phase = (float)Host.Clock.Realtime * MathF.Tau / DragSwaySeconds;
        Player.Runtime.Input.Move(Camera.Main.WorldToScreen(Maths.Lerp(dragFrom, dragTo, (1 - MathF.Cos(phase)) / 2)));
    }

    /// <summary>
    /// Opens each screen that the player can reach from the café, once, holds it open for <paramref name="held"/> seconds of
    /// play and closes it again. Names each as it opens.
    /// </summary>
    public void OpenEveryScreen(Action<string> opening, float held = 0)
    {
        (string Name, Action Open)[] screens =
        [
            ("cat tray", () => Player.Greet(Player.WaitForCustomer())),
            ("settings", () =>
            {
                Player.Tap("SettingsButton");
                Player.WaitForScreen<SettingsUIController>();
            }),
            ("shop", Player.OpenShop),
            // A plain card grows into its page; the others sell by a popup of their own.
            ("shop card's page", () =>
            {
                Player.OpenShop();
                Player.OpenShopCard(Player.ShopCards().First(card => card.GetType() == typeof(ShopCard) && Player.AimAt(card.Node.Child("Card")) != null).Pack.ID);
            }),
            ("goals", Player.OpenGoals),
            ("collection", Player.OpenCollection),
            ("cat page", () => Player.OpenCatPage(Player.World.CatInstanceDB.Items.First(cat => cat.Level > 0).ItemID)),
            ("VIP album", Player.OpenVIPAlbum),
            // Only a VIP who has called opens a page.
            ("VIP's page", () =>
            {
                Player.OpenVIPAlbum();
                Player.Tap(Player.Find<VIPInventoryCard>(card => card.Node.Get<CustomButton>()!.Interactable && Player.AimAt(card.Node) != null));
                Player.WaitForScreen<VIPInfoUIController>();
            }),
            ("basket rack", Player.OpenRack),
            ("decorating", Player.StartDecorating),
            ("photo mode", Player.OpenPhotoMode),
            ("lounge", Player.GoToLounge),
            ("lucky cat", Player.OpenLuckyCat),
            ("station list", () =>
            {
                Player.Tap(Player.Find<StationInventoryButtonDisplay>());
                Player.WaitForScreen<StationInventoryUIController>();
            }),
            ("station page", () => Player.OpenStationPage()),
            ("café", Player.GoToCafe),
        ];
        var shown = Player.Get<UIManager>().ShownScreens;
        var resting = shown.ToList();
        foreach (var (name, open) in screens)
        {
            AwaitRest(resting);
            opening(name);
            open();
            Player.Wait(held);
            opening($"{name}, closing");
            BackOut(resting);
        }
    }

    /// <summary>
    /// Gains a level, whose sign is a first opening of its own, waits for it to arrive and sends it away. Only the hitches
    /// take it, last: the café is a level up after it.
    /// </summary>
    public void LevelUp()
    {
        var dialogues = Player.Get<ModalDialogueController>();
        Player.GainLevel();
        Player.WaitUntil(() => dialogues.IsShowingDialogueOfType<LevelUpModalBase>() && !dialogues.IsAnimatingIn);
        Player.Back();
        Player.WaitUntil(() => !dialogues.IsShowing);
    }

    /// <summary>Lets a flourish that closes itself finish, until only the screens that were <paramref name="resting"/> are shown.</summary>
    public void AwaitRest(IReadOnlyCollection<UISceneController> resting)
    {
        var shown = Player.Get<UIManager>().ShownScreens;
        Player.TryWaitUntil(() => shown.All(resting.Contains), FlourishSeconds);
    }

    /// <summary>
    /// Closes by the back key, as a player backs out, whatever has opened over the screens that were <paramref name="resting"/>.
    /// A flourish that closes itself, such as a basket earned meanwhile, is left to finish: a back press with nothing else
    /// open would send the game to the background.
    /// </summary>
    public void BackOut(IReadOnlyCollection<UISceneController> resting)
    {
        var shown = Player.Get<UIManager>().ShownScreens;
        for (var presses = 0; presses < 5 && shown.Exists(screen => screen.IsClosedByBack && !resting.Contains(screen)); presses++)
        {
            Player.Back();
            Player.Wait(1);
        }
    }

    public void Dispose() => Player.Dispose();

    /// <summary>
    /// Who waits to be served, the least choosy first: who would take any cat of a level before whoever wants a trait or one
    /// particular cat, and the lower the level, the sooner. Greeting the first raises the tray with the most cards there can
    /// be, the same on every run, rather than whatever the luck of the line offers.
    /// </summary>
    List<CustomerBehaviour> Line() =>
    [
        .. Player.FindAll<CustomerBehaviour>()
            .Where(customer => customer.CustomerAI.IsWaitingForService && customer.HasReachedTarget)
            .OrderBy(customer => customer.Customer is { IsPicky: false, DesiresSpecificCat: false } ? 0 : 1)
            .ThenBy(customer => customer.Customer.DesiredLevel)
            .ThenBy(customer => customer.Node.Position.X),
    ];

    /// <summary>The customer whose tray is open.</summary>
    public CustomerBehaviour? Greeted => Player.FindAll<CustomerBehaviour>().Find(customer => customer.IsSelected);

    static string Wish(CustomerBehaviour? greeted) => greeted?.Customer switch
    {
        null => "nobody greeted",
        { IsPicky: true } => "for a customer who wants a trait",
        { DesiresSpecificCat: true } => "for a customer who wants one cat",
        var customer => $"for a customer who would take any cat of level {customer.DesiredLevel} or more",
    };

    /// <summary>Cats roam the whole café; the player's view should hold every one that the room lets in.</summary>
    void GatherCats()
    {
        var view = Camera.Main.View;
        var free = Player.Get<CatManager>().GetAllFreeCatsInWorld();
        for (var i = 0; i < free.Count; i++)
        {
            if (free[i].Behaviour is CatBehaviour cat)
                cat.Node.Position = new Vector2(view.Left + view.Width * (i + 0.5f) / free.Count, -0.8f - i % 3 * 0.7f);
        }
    }

    /// <summary>
    /// Where the view takes in the most customers and cats; with whoever stands at <paramref name="keepInView"/> among
    /// them, whole, if there is one, as a cat can only be held over someone on the screen.
    /// </summary>
    float BusiestView(float? keepInView = null)
    {
        var halfWidth = Camera.Main.View.Width / 2;
        var people = Player.FindAll<CustomerBehaviour>().Select(customer => customer.Node.Position.X)
            .Concat(Player.FindAll<CatBehaviour>().Select(cat => cat.Node.Position.X)).ToList();
        var middles = keepInView is { } kept ? people.FindAll(middle => MathF.Abs(kept - middle) < halfWidth - WholeInView) : people;
        return middles.DefaultIfEmpty(keepInView ?? 0).MaxBy(middle => people.Count(x => MathF.Abs(x - middle) < halfWidth));
    }

    /// <summary>A level's window would stand in front of the café.</summary>
    static void StayAtLevel(DataManager data) => data.PlayerLevelDB.Items.ForEach(row => row.XPRequired = int.MaxValue);
}
