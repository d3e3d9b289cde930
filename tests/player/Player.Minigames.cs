namespace Pawlour.Testing;

public sealed partial class Player
{
    const int MostMinigameMoves = 200;

    /// <summary>A story that starts from a save is about something else, until it welcomes minigames.</summary>
    bool isSparedMinigames;

    /// <summary>Lets the schedule offer these kinds and no others; by default, all of them.</summary>
    public void WelcomeMinigames(MinigameType[]? only = null)
    {
        isSparedMinigames = only != null;
        foreach (var row in Get<DataManager>().MinigameSettingsDB.Items)
            row.Enabled = only?.Contains(row.Type) ?? true;
    }

    /// <summary>The cat, customer or mess that offers a minigame just now.</summary>
    public BehaviourBase? MinigameHost() => FindAll<BehaviourBase>().Find(thing => thing.IsOnShownMap && thing
        is MinigameInitiator
        or CatBehaviour { CatAI.CurrentAction: CatAction.WaitForMinigame }
        or CustomerBehaviour { CustomerAI.CanRunMinigame: true });

    /// <summary>Has a minigame offered out of turn, serving a customer first if it needs one, and opens it.</summary>
    public MinigameBase OpenMinigame(MinigameType type)
    {
        var minigames = Get<MinigameManager>();
        switch (type)
        {
            case MinigameType.OpenCompartments or MinigameType.RakeLeaves or MinigameType.WaterFlowers:
                minigames.StartBasicMinigame(type);
                break;
            case MinigameType.Coffee or MinigameType.MakeSalad or MinigameType.MakeSundae or MinigameType.MakeSmoothie
                or MinigameType.MakeWaffles or MinigameType.MakeCrepe or MinigameType.GivePastry:
                var customer = WaitForCustomer();
                Serve(customer);
                WaitUntil(() => customer.CustomerAI.CurrentAction == CustomerAction.InteractWithCat);
                minigames.StartMinigame(customer.Customer, type);
                break;
            default:
                minigames.StartCatMinigame(Get<CatManager>().GetAllFreeCats(), type);
                break;
        }

        return AcceptMinigame();
    }

    /// <summary>Waits for an offer, taps it, and waits for the window to open.</summary>
    public MinigameBase AcceptMinigame(float patience = DefaultPatience)
    {
        WaitUntil(() => MinigameHost() != null, patience);
        var host = MinigameHost()!;
        PanTo(host.Node.Position.X);
        Wait(0.5f);

        // Whoever stands in front of the host, its bubble floats free.
        var bubble = FindAll<ThoughtBubbleBase>().Find(bubble => bubble.Owner == host);
        Tap(AimAt(host.Node) != null || bubble == null ? host.Node : bubble.Node);
        WaitUntil(() => Get<MinigameController>() is { IsShowing: true, IsAnimating: false });
        return Find<MinigameBase>();
    }

    /// <summary>Wins whichever minigame is open, taking only the chest's free prize, and waits for the window to close.</summary>
    public void WinMinigame()
    {
        var window = Get<MinigameController>();
        WaitUntil(() => window is { IsShowing: true, IsAnimating: false });
        var game = Find<MinigameBase>();
        for (var moves = 0; !game.GameOver; moves++)
        {
            if (moves == MostMinigameMoves)
                throw new PlayException($"{game.Node.Name} is stuck at {game.CurrentProgress:p0}.");

            MakeMinigameMove(game);
        }

        WaitUntil(() => !window.IsShowing);
    }

    /// <summary>One good gesture in a minigame, at a person's pace.</summary>
    public void MakeMinigameMove(MinigameBase game)
    {
        var middle = game.Node.Position;
        switch (game)
        {
            case ServeCustomerMinigame { IsReady: true } order:
                Drag(order.Holder.Node, game.Node.Child("ServingArea").Position);
                break;
            case ServeCustomerMinigame order:
                AddIngredient(order, order.CustomerOrderCard.Needs[0]);
                break;
            case CatCareMinigame:
                Rub(game.Node.FindInChildren<MinigameDraggable>() is { } tool ? Reach(tool.Node) : middle, middle);
                break;
            case MinigameGiveCatTreat treats:
                GiveTreat(treats);
                break;
            case MinigameThrowCatTreat catching:
                FlickTreat(catching, catching.CatWindow.Position + Vector2.UnitY / 2, 0.2f);
                break;
            case MinigameCleanPawPrints:
                Scrub(middle, upperHalf: game.CurrentProgress > 0);
                break;
            case MinigameWaterFlowers:
                var can = Find<WateringCanMG>();
                var grip = Reach(can.Node);
                PressAt(grip);
                MoveTo(grip + Find<SweetSpot>().Node.Position - can.WateringTarget);
                Wait(3);
                Release();
                break;
            case MinigameOpenCompartments { CanOpenCompartment: > 0 } chest:
                Tap(chest.Compartments.First(compartment => !compartment.IsOpened));
                Wait(1.2f);
                break;
            case MinigameOpenCompartments:
                Tap("ContinueButtonHolder");
                break;
            default:
                TapAt(middle);
                Wait(0.25f);
                break;
        }
    }

    public void AddIngredient(ServeCustomerMinigame order, int ingredient)
    {
        Drag(order.Draggables[ingredient].Node, order.Holder.Node.Position);
        Wait(0.3f);
    }

    /// <summary>Throws the next treat, and waits to see what comes of it.</summary>
    public void FlickTreat(MinigameThrowCatTreat game, Vector2 towards, float seconds)
    {
        WaitUntil(() => game.Treat.IsReady);
        Drag(game.Treat.Node.Position, towards, seconds);
        WaitUntil(() => game.Treat.IsReady || game.GameOver);
    }

    void Rub(Vector2 grip, Vector2 middle)
    {
        PressAt(grip);
        for (var stroke = 0; stroke < 4; stroke++)
            MoveTo(middle + new Vector2(stroke % 2 == 0 ? -1 : 1.2f, 0));

        Release();
    }

    void GiveTreat(MinigameGiveCatTreat game)
    {
        Wait(1.3f);
        if (game.Seats.Find(seat => !seat.Satisfied) is { } hungry)
            Drag(game.Boxes.First(box => !box.TreatGivenSuccessfully && box.BoxTrait == hungry.DesiredTrait).Node, hungry.Node.Position);
    }

    /// <summary>Works up half of the floor in stripes.</summary>
    void Scrub(Vector2 middle, bool upperHalf)
    {
        const float reach = 2.1f;
        var y = upperHalf ? 0 : -reach;
        PressAt(middle + new Vector2(-reach, y));
        for (var side = 1; y <= (upperHalf ? reach : 0); y += 0.35f, side = -side)
        {
            MoveTo(middle + new Vector2(-side * reach, y), 0.05f);
            MoveTo(middle + new Vector2(side * reach, y), 0.4f);
        }

        Release();
    }
}
